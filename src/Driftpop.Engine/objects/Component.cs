using System.Collections;

namespace Driftpop.Engine;

/// <summary>Behaviour on a <see cref="Engine.Node"/>. An exception in a hook is logged and ends only that call.</summary>
public abstract class Component : Destroyable
{
    internal HookSlots Slots;

    private bool _enabled = true;
    private bool _created;

    /// <summary>Set when the component is added, so not yet in a constructor.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame hooks; its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in the tree: between the enabled and the disabled hook.</summary>
    public bool IsActive { get; private set; }

    internal bool IsBeingDestroyed { get; private set; }
    internal bool HadFirstFrame { get; set; }
    internal int RoutineCount { get; set; }

    /// <summary>
    /// Runs the first step inside this call. The routine ends with this component, or when its node is deactivated;
    /// on an inactive node it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    public void StopRoutines() => Runtime.Routines.StopAll(this);

    public override void DestroyNow()
    {
        if (IsBeingDestroyed)
        {
            return;
        }

        IsBeingDestroyed = true;
        Refresh();
        if (_created)
        {
            Call(Hook.Destroyed);
        }

        IsDestroyed = true;
        Node.Forget(this);
    }

    /// <summary>Once, inside the call that first makes the node active, even if the component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first fixed step, update or late update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnQuit() { }

    /// <summary>
    /// The component was added, or its node got a new parent or a new place among its siblings. Also on loose nodes.
    /// </summary>
    internal virtual void OnPlaced(bool keepWorld) { }

    /// <summary>Runs the hooks that bring the component in line with its node. Safe to repeat and to re-enter.</summary>
    internal void Refresh()
    {
        if (Node is null)
        {
            return;
        }

        if (!_created && !IsBeingDestroyed && Node.IsActiveInTree)
        {
            _created = true;
            Call(Hook.Created);
        }

        bool hosted = Node.IsActiveInTree && !IsBeingDestroyed;
        if (!hosted)
        {
            StopRoutines();
        }

        bool active = hosted && _enabled;
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        if (active)
        {
            Runtime.Lifecycle.Add(this);
        }
        else
        {
            Runtime.Lifecycle.Remove(this);
        }

        Call(active ? Hook.Enabled : Hook.Disabled);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.FocusChanged: OnFocusChanged(Runtime.Input.HasFocus); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
