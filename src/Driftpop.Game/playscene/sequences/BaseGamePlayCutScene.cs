/*
 * Wraps a coroutine in a task whose start and finish call OnStart and OnFinish. Init must come
 * before StartCutScene, because it creates the task; a subclass supplies the steps in _cutScene,
 * and OnFinish tells the listeners.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A scripted sequence that takes over the play scene for a while: the start of a level or one of its endings.</summary>
public abstract class BaseGamePlayCutScene : BaseGameService
{
    private TaskManager.TaskState m_taskState = null!;

    public event Action<BaseGamePlayCutScene>? m_OnCutSceneFinishEvent;

    public abstract PlaySceneCutSceneManager.CutSceneType type { get; }

    public virtual bool CanBlockPlayerAction { get; set; }

    public int RunningCount { get; private set; }

    /// <summary>
    /// The pattern also covers a null task, so this is false before Init.
    /// </summary>
    public bool IsRunning => m_taskState is { Running: true };

    protected GamePlayScene playScene { get; private set; } = null!;

    public override void Init(EventDispatcher e)
    {
        base.Init(e);
        RunningCount = 0;
        CanBlockPlayerAction = true;
        m_taskState = new TaskManager.TaskState(null);
        m_taskState.OnStartEvent += OnStart;
        m_taskState.OnFinishedEvent += OnFinish;
    }

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        playScene = GamePlayScene.Instance;
    }

    public virtual void StartCutScene()
    {
        // Each start needs a new enumerator, as a finished one cannot be run again.
        m_taskState.SetRoutine(_cutScene());
        m_taskState.Start();
    }

    protected static IEnumerator Until(Func<bool> condition)
    {
        // Tested before the first yield, so a condition that already holds adds no wait of its
        // own.
        while (!condition())
        {
            yield return null;
        }
    }

    protected virtual IEnumerator _cutScene()
    {
        yield break;
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>
    /// An override must call this, or the listeners never hear of the end. They are told whatever
    /// the value of stopped.
    /// </summary>
    protected virtual void OnFinish(bool stopped) => m_OnCutSceneFinishEvent?.Invoke(this);
}
