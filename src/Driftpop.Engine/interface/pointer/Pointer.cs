namespace Driftpop.Engine;

/// <summary>The state of a touch, as its listeners are told it.</summary>
/// <param name="Position">On the <see cref="Screen"/>; it may lie outside.</param>
/// <param name="Delta">The movement since the last report, in screen pixels.</param>
/// <param name="IsDragging">The touch has moved further than a click's jitter.</param>
/// <param name="IsCancelled">The touch was lost to a drag listener or with the focus, and not let go.</param>
/// <param name="Camera">The camera through which the touch began.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, bool IsDragging, bool IsCancelled, Camera Camera)
{
    /// <summary>The movement in a node's own units.</summary>
    public Vector2 DeltaIn(Node node) => Delta / Camera.PixelsPerUnit / node.Scale;
}

/// <summary>
/// A component that takes the touches that begin on its node's <see cref="Box"/> or <see cref="Collider"/>, or on a child
/// without a listener. It keeps the touch until the release, wherever that happens.
/// </summary>
public interface IPointerListener
{
    void OnPointerDown(Pointer pointer) { }

    void OnPointerMove(Pointer pointer) { }

    void OnPointerUp(Pointer pointer) { }

    /// <summary>After <see cref="OnPointerUp"/>, when the touch was let go where it began and was not cancelled.</summary>
    void OnPointerClick(Pointer pointer) { }
}

/// <summary>A component that takes over a touch that began on or below its node, once that touch becomes a drag.</summary>
public interface IDragListener
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}
