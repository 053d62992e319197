/*
 * Turns a frame's input into listener calls, taking press, move and release in that order. Begin
 * fixes the camera and both listeners for the whole touch. A non-null _camera marks a touch in
 * progress, so after a press that hits nothing, moves and the release have no effect. Once a touch
 * becomes a drag, it can pass from _pressed to _dragged.
 */
namespace Driftpop.Engine;

/// <summary>Hands each touch to the listeners under its first point, and follows it to its end.</summary>
internal sealed class PointerRouter
{
    /// <summary>A touch that stays within this many pixels is still a click.</summary>
    private const float Jitter = 10;

    private Camera? _camera;
    private IPointerListener? _pressed;
    private IDragListener? _dragged;
    private Vector2 _start;
    private Vector2 _last;
    private bool _dragging;

    private static PointerTargets Targets => Runtime.Current.State<PointerTargets>();

    public void Route(Input input)
    {
        try
        {
            if (input.PointerPressed)
            {
                Begin(input.PointerPosition);
            }

            if (_camera is not null && input.PointerPosition != _last)
            {
                Move(input.PointerPosition);
            }

            if (_camera is not null && !input.PointerHeld)
            {
                End(input.PointerCancelled);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Null for a listener that was switched off or destroyed during the touch.</summary>
    private static T? Live<T>(T? listener) where T : class => listener is Component { IsActive: true } ? listener : null;

    private void Begin(Vector2 position)
    {
        _camera = null;
        if (Targets.At(position) is not var (node, camera))
        {
            return;
        }

        (_camera, _start, _last, _dragging) = (camera, position, position, false);
        _pressed = PointerTargets.ListenerOf<IPointerListener>(node);
        _dragged = PointerTargets.ListenerOf<IDragListener>(node);
        _pressed?.OnPointerDown(new Pointer(position, Vector2.Zero, false, false, camera));
    }

    private void Move(Vector2 position)
    {
        // True at most once per touch: 10 pixels from the start is still a click, 11 begins a
        // drag, and going back doesn't undo it.
        bool begins = !_dragging && Vector2.Distance(position, _start) > Jitter;
        _dragging |= begins;
        var pointer = new Pointer(position, position - _last, _dragging, false, _camera!);
        _last = position;

        if (begins && Live(_dragged) is { } dragged)
        {
            if (_pressed != dragged)
            {
                var loser = Live(_pressed);
                // Forgotten before the call, so the loser gets no more moves, release or click,
                // even if its handler throws.
                _pressed = null;
                loser?.OnPointerUp(pointer with { IsCancelled = true });
            }

            dragged.OnBeginDrag(pointer);
        }

        Live(_pressed)?.OnPointerMove(pointer);
        if (_dragging)
        {
            Live(_dragged)?.OnDrag(pointer);
        }
    }

    private void End(bool cancelled)
    {
        var pointer = new Pointer(_last, Vector2.Zero, _dragging, cancelled, _camera!);
        // Cleared before any listener runs, so one that throws can't leave the touch open.
        _camera = null;
        Live(_pressed)?.OnPointerUp(pointer);
        if (_dragging && _dragged is not null)
        {
            Live(_dragged)?.OnEndDrag(pointer);
        }
        else if (!cancelled && IsOverPressed(_dragging ? _last : _start))
        {
            _pressed!.OnPointerClick(pointer);
        }
    }

    /// <summary>
    /// Looks again after OnPointerUp, so a listener switched off there gets no click. Without a
    /// drag, End passes the start point, so slipping a few pixels off an edge still clicks.
    /// </summary>
    private bool IsOverPressed(Vector2 position) =>
        _pressed is not null && PointerTargets.ListenerOf<IPointerListener>(Targets.At(position)?.Node) == _pressed;
}
