/*
 * Runs a list of steps in the order they were added, each one waiting for the step before it.
 * AddAction initialises a step, RunActions starts the routine unless one is running, and the index
 * marks the current step.
 */
namespace ZorvikGame.SeqAction;

/// <summary>Plays its steps one after another.</summary>
public sealed class SequenceActionManager : Component
{
    private readonly List<BaseSequenceAction> _actionList = [];

    public event Action? m_eventOnComplete;

    /// <summary>-1 while idle.</summary>
    public int RunningActionIndex { get; private set; } = -1;

    public BaseSequenceAction? RunningAction => RunningActionIndex < 0 ? null : _actionList[RunningActionIndex];

    public void AddAction(BaseSequenceAction action)
    {
        // A step keeps its completed state, so one that was already initialised is refused rather
        // than played again.
        if (action.m_isInit)
        {
            Log.Error("error");
            return;
        }

        action.Init(this);
        _actionList.Add(action);
    }

    public void RunActions()
    {
        if (RunningActionIndex < 0)
        {
            StartRoutine(_runAction());
        }
    }

    public void Reset()
    {
        m_eventOnComplete = null;
        RunningActionIndex = -1;
        _actionList.Clear();
    }

    protected override void OnCreated() => Reset();

    private IEnumerator _runAction()
    {
        for (int i = 0; i < _actionList.Count; i++)
        {
            RunningActionIndex = i;
            yield return _actionList[i].RunWraper();
        }

        // With steps in the list, handlers run while the index still points at the last one, so
        // RunActions is ignored there unless Reset came first.
        m_eventOnComplete?.Invoke();
        RunningActionIndex = -1;
    }
}
