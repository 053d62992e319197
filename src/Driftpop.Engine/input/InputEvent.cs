namespace Driftpop.Engine;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Back,
    FocusGained,
    FocusLost,
}

/// <param name="Position">Where the pointer is on the <see cref="Screen"/>; it may lie outside.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default);
