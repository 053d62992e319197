namespace ZorvikGame.Bubble.Play;

/// <summary>The goal of a level. It announces once that it has been met.</summary>
public abstract class GamePlayTarget : BaseGameService
{
    public enum TargetType
    {
        SaveGhost,
        DestroyDevil,
        SaveAnim,
        Collection,
    }

    public abstract TargetType type { get; }

    public virtual bool isTargetAcquired => _targetAquired;

    protected GamePlayScene playScene { get; private set; } = null!;

    protected bool _targetAquired { get; set; }

    public override void Init(EventDispatcher e)
    {
        base.Init(e);
        playScene = GamePlayScene.Instance;
    }

    public override void OnFinishSetup()
    {
        OnEvent<OnLevelReloadEvent>().Subscribe(OnLevelReloaded);
        base.OnFinishSetup();
    }

    public virtual void SetupTarget()
    {
    }

    /// <summary>Something collected has arrived at the goal counter.</summary>
    public virtual void OnDropToTarget()
    {
    }

    /// <summary>The level has been laid, for the first time or for a retry. An override calls this first.</summary>
    protected virtual void OnLevelReloaded(OnLevelReloadEvent e) => _targetAquired = false;

    protected void OnTargetAcquired()
    {
        if (!isTargetAcquired)
        {
            _targetAquired = true;
            Publish(new OnGameTargetComplete(this));
        }
    }
}
