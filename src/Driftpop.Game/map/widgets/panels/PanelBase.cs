/*
 * Tracks where a panel stands between hidden and open, and mirrors each change into a state
 * machine. Init has to run first, since it builds the machine and enters None. Show and Hide only
 * start a passage; the update hooks then carry it on, from Openning to Open, or from Closing
 * through Close back to None.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>A panel that opens and closes through a state machine; a subclass can fill the passing states with clips.</summary>
public abstract class PanelBase : Component
{
    private FiniteStateMachine? _fsm;

    /// <summary>A member's name is also its state's name in the machine.</summary>
    public enum State
    {
        None,
        Openning,
        Open,
        Closing,
        Close,
    }

    public abstract DialogTemplateType type { get; }
    public State CurrentState { get; private set; }

    public virtual void Init()
    {
        _fsm = new FiniteStateMachine("Panel", this);
        foreach (string state in Enum.GetNames<State>())
        {
            _fsm.AddState(state);
        }

        TriggerState(State.None);
    }

    /// <summary>
    /// CurrentState is set before the machine is told, so code that the machine runs on the change
    /// already sees the new state.
    /// </summary>
    public virtual void TriggerState(State state)
    {
        CurrentState = state;
        _fsm?.TriggerState(state.ToString());
    }

    public virtual bool IsShow() => CurrentState is State.Openning or State.Open;

    public virtual bool IsHide() => CurrentState is State.None or State.Closing or State.Close;

    public virtual void Show()
    {
        if (IsHide())
        {
            TriggerState(State.Openning);
        }
    }

    public virtual void Hide()
    {
        if (IsShow())
        {
            TriggerState(State.Closing);
        }
    }

    public virtual void Toggle()
    {
        if (IsShow())
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnPause()
    {
    }

    /// <summary>
    /// An override that plays a clip has to trigger Open itself when done, or the panel stays in
    /// Openning.
    /// </summary>
    protected virtual void Openning_OnUpdate() => TriggerState(State.Open);

    protected virtual void Closing_OnUpdate() => TriggerState(State.Close);

    protected virtual void Close_OnUpdate() => TriggerState(State.None);

    protected override void OnUpdate() => _fsm?.Update();

    protected override void OnLateUpdate() => _fsm?.LateUpdate();
}
