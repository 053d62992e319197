namespace Driftpop.Engine;

/// <summary>
/// The pointer, the back key and the focus as they stand in this frame. Events are queued, and a frame takes at most
/// one that is not a move, so the quickest click is still a press in one frame and a release in the next.
/// </summary>
public sealed class Input
{
    private readonly Queue<InputEvent> _events = new();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The button is down, which counts as a touch.</summary>
    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    /// <summary>The touch ended in this frame, by a release or by a loss of focus.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The touch was ended by a loss of focus, so it is no click.</summary>
    public bool PointerCancelled => PointerReleased && FocusChanged;

    public bool BackPressed { get; private set; }
    public bool HasFocus { get; private set; } = true;

    internal bool FocusChanged { get; private set; }

    public void Enqueue(InputEvent input) => _events.Enqueue(input);

    internal void BeginFrame()
    {
        PointerPressed = PointerReleased = BackPressed = FocusChanged = false;
        while (_events.TryDequeue(out var input))
        {
            Apply(input);
            if (input.Kind != InputKind.PointerMove)
            {
                break;
            }
        }
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                PointerPosition = input.Position;
                break;
            case InputKind.PointerDown or InputKind.PointerUp:
                PointerPosition = input.Position;
                Hold(input.Kind == InputKind.PointerDown);
                break;
            case InputKind.Back:
                BackPressed = true;
                break;
            case InputKind.FocusGained or InputKind.FocusLost:
                FocusChanged = HasFocus != (input.Kind == InputKind.FocusGained);
                HasFocus = input.Kind == InputKind.FocusGained;
                if (!HasFocus)
                {
                    Hold(false);
                }

                break;
        }
    }

    private void Hold(bool held)
    {
        PointerPressed = held && !PointerHeld;
        PointerReleased = !held && PointerHeld;
        PointerHeld = held;
    }
}
