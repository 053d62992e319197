namespace ZorvikGame.Bubble.Play;

/// <summary>One change to the board. <see cref="LevelModifyManager"/> runs them strictly one after another.</summary>
public abstract class LevelModifyAction
{
    public event Action? onEventComplete;
    public event Action? onEventFail;
    public event Action? onEventSuccess;

    public GamePlayScene bubbleGame { get; set; } = null!;
    public LevelModifyManager levelModifyManager { get; set; } = null!;
    public virtual string ActionName => GetType().Name;
    public virtual bool IsSuccess { get; set; }

    /// <summary>Has no effect: each action asks for its own hang check.</summary>
    public bool doFindHang { get; set; }

    public virtual bool Condition() => true;

    public virtual void OnStart() => IsSuccess = true;

    public virtual void DoAction()
    {
    }

    public virtual void OnComplete() => onEventComplete?.Invoke();

    public virtual void OnFail() => onEventFail?.Invoke();

    public virtual void OnSuccess() => onEventSuccess?.Invoke();
}
