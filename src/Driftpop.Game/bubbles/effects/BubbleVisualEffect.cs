namespace ZorvikGame.Bubble.Play;

/// <summary>A short show over the board. Its caller sets it up and triggers it; it reports its end and returns itself.</summary>
public abstract class BubbleVisualEffect : EntityBase
{
    public event Action? OnCompleteEvent;

    public enum State
    {
        None,
        Playing,
    }

    public virtual State CurState { get; set; }
    public bool IsPlaying => CurState == State.Playing;

    protected static GamePlayScene PlayScene => GamePlayScene.Instance;

    public virtual void TriggerEffect() { }

    public override void Reset()
    {
        base.Reset();
        CurState = State.None;
        OnCompleteEvent = null;
    }

    protected virtual void OnComplete() => OnCompleteEvent?.Invoke();
}
