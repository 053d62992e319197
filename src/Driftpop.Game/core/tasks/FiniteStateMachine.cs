/*
 * Runs named states whose handlers are plain delegates. AddState finds the handlers by reflection
 * and AddEmptyState leaves them doing nothing; either must register a name before TriggerState can
 * enter it. TriggerState runs the old state's exit and the new state's enter handler, and the
 * update methods pass the owner's calls on to the current state. Until a state is set, they do
 * nothing.
 */
using System.Reflection;

namespace ZorvikGame.Core;

public sealed class FSMState(string name)
{
    public Action OnEnter = DoNothing;
    public Action OnExit = DoNothing;
    public Action OnLateUpdate = DoNothing;
    public Action OnUpdate = DoNothing;

    public string Name { get; set; } = name;

    public static void DoNothing()
    {
    }
}

/// <summary>
/// Named states whose handlers are the target's methods named after them, such as <c>Idle_OnEnter</c>.
/// Without a target the machine looks on itself. The owner calls the updates.
/// </summary>
public class FiniteStateMachine(string name, object? target = null)
{
    private readonly Dictionary<string, FSMState> m_states = [];

    public string m_name { get; set; } = name;

    /// <summary>Writing it runs no handler.</summary>
    public FSMState? CurrentState { get; set; }

    public FSMState? LastState { get; private set; }

    public FSMState AddState(string stateName)
    {
        var state = new FSMState(stateName)
        {
            OnEnter = ConfigureAction(stateName + "_OnEnter"),
            OnExit = ConfigureAction(stateName + "_OnExit"),
            OnUpdate = ConfigureAction(stateName + "_OnUpdate"),
            OnLateUpdate = ConfigureAction(stateName + "_OnLateUpdate"),
        };
        // Throws on a name that is already registered, so a state can't be replaced by adding it
        // again.
        m_states.Add(stateName, state);
        return state;
    }

    public FSMState AddEmptyState(string stateName)
    {
        var state = new FSMState(stateName);
        m_states.Add(stateName, state);
        return state;
    }

    public void TriggerState(string stateName)
    {
        if (IsInState(stateName))
        {
            return;
        }

        // The lookup comes before any change, so an unknown name throws with the machine still in
        // its old state.
        var (previous, next) = (CurrentState, m_states[stateName]);
        previous?.OnExit();
        LastState = previous;
        // Set between the two handlers: OnExit still sees the old state as current, and OnEnter
        // sees the new one.
        CurrentState = next;
        next.OnEnter();
    }

    public bool IsInState(string stateName) => CurrentState?.Name is { } current && current == stateName;

    public void Update() => CurrentState?.OnUpdate();

    public void LateUpdate() => CurrentState?.OnLateUpdate();

    private Action ConfigureAction(string methodName)
    {
        object owner = target ?? this;
        // A missing method leaves the state with DoNothing, but one that takes parameters or
        // returns a value makes CreateDelegate throw. Private methods declared in a base class of
        // the owner are not found.
        var method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method?.CreateDelegate<Action>(owner) ?? FSMState.DoNothing;
    }
}
