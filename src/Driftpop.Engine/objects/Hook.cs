using System.Runtime.CompilerServices;

namespace Driftpop.Engine;

/// <summary>The three per-frame hooks come first: they index <see cref="HookSlots"/>.</summary>
internal enum Hook
{
    FixedStep,
    Update,
    LateUpdate,
    Created,
    Enabled,
    FirstFrame,
    Disabled,
    Destroyed,
    FocusChanged,
    Quit,
}

/// <summary>A component's place in each per-frame list, counted from 1; 0 where it is not listed.</summary>
[InlineArray(Count)]
internal struct HookSlots
{
    public const int Count = 3;

    private int _first;
}
