namespace ZorvikGame.Bubble.Play;

/// <summary>
/// The captive at the hub of a wheel. Nothing hurts it and it never falls; it is free when it is the last bubble.
/// </summary>
public sealed class GhostBubbleLogic : BubbleLogicEntity
{
    private BeetleVisualEffect? _beetle;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.GhostBubble;

    public override void Hang()
    {
    }

    public override void OnBubbleDestroy()
    {
        m_playScene.gameLevel.onRemoveBubbleEvent -= OnBubbleRemoved;
        m_playScene.OnEvent<OnLevelReloadEvent>().Unsubscribe(OnLevelReloaded);
        if (_beetle is not null)
        {
            _beetle.OnCompleteEvent -= OnBeetleArrived;
            _beetle.Despawn();
            _beetle = null;
        }

        base.OnBubbleDestroy();
    }

    protected override void DoInit()
    {
        base.DoInit();
        m_playScene.gameLevel.onRemoveBubbleEvent += OnBubbleRemoved;
    }

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, OnKill);

    private void OnBubbleRemoved(BubbleItem item)
    {
        if (m_playScene.bubbleTracker.stockBubbleCount == 1)
        {
            m_playScene.gameLevel.onRemoveBubbleEvent -= OnBubbleRemoved;
            OnSave();
        }
    }

    private void OnSave()
    {
        m_killable.IsInvincible = false;
        m_killable.kill(BubbleHitType.Any, 0.1f);
    }

    private void OnKill()
    {
        _beetle = m_playScene.entityFactory.SpawnEntity<BeetleVisualEffect>(EntityType.Type.VisualEffect_Beetle);
        _beetle.m_spawnPosition = Node.XY;
        _beetle.m_parent = m_playScene.objectRoot;
        _beetle.OnCompleteEvent += OnBeetleArrived;
        _beetle.TriggerEffect();
        m_playScene.OnEvent<OnLevelReloadEvent>().Subscribe(OnLevelReloaded);
        Node.SetActive(false);
    }

    // Off the grid, the freed ghost is no part of the board that a retry clears, yet its beetle must not win the new play.
    private void OnLevelReloaded(OnLevelReloadEvent e) => DestroyAtOnce();

    private void OnBeetleArrived()
    {
        _beetle = null;

        // The player may have given up while the beetle flew.
        if (m_playScene.gameMode.IsPlaying)
        {
            m_playScene.gameMode.m_gamePlayTarget.OnDropToTarget();
        }

        DestroyAtOnce();
    }
}

public sealed class GhostBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.GhostBubble;
}
