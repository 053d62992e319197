namespace ZorvikGame;

/// <summary>A long-lived part of the game, bound to one event bus and brought up in order of priority.</summary>
public class BaseGameService : Component
{
    public bool SetupIsComplete { get; protected set; }
    public EventDispatcher EventDispatcher { get; private set; } = null!;

    /// <summary>Lower starts earlier.</summary>
    public virtual int InitPriority => 0;

    /// <summary>Called on every service of a start-up before any of them begins a stage.</summary>
    public virtual void Init(EventDispatcher e) => EventDispatcher = e;

    /// <summary>An override ends by calling <see cref="OnFinishSetup"/>, or the start-up waits for good.</summary>
    public virtual IEnumerator SetupAsync()
    {
        OnFinishSetup();
        yield break;
    }

    public virtual void OnFinishSetup() => SetupIsComplete = true;

    public EventDispatcher.EventCallback<T> OnEvent<T>() => EventDispatcher.OnEvent<T>();

    public void Publish<T>(T eventMessage, bool post = false, bool immediately = false) =>
        EventDispatcher.Publish(eventMessage, post, immediately);
}
