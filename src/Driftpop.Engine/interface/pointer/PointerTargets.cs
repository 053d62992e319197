/*
 * Resolves a screen point to a node and the camera it was seen through. At asks the canvases first
 * and turns to the world's colliders only if none is hit; a box with BlocksPointer is a hit even
 * without a listener, so it shields the world. Canvases add themselves to the list when enabled
 * and leave it when disabled. ListenerOf then tells who takes the touch on the node found.
 */
namespace Driftpop.Engine;

/// <summary>Finds what lies under a point of the screen: the interface from front to back, then the world.</summary>
internal sealed class PointerTargets
{
    /// <summary>
    /// Reused by each lookup; at most 16 colliders per camera are considered.
    /// </summary>
    private readonly Collider[] _colliders = new Collider[16];

    public List<Canvas> Canvases { get; } = [];

    public (Node Node, Camera Camera)? At(Vector2 screen) =>
        Screen.Bounds.Contains(screen) ? InInterface(screen) ?? InWorld(screen) : null;

    /// <summary>The nearest active listener at or above a node, unless a fade group has switched that one off.</summary>
    public static T? ListenerOf<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T listener && component.IsActive)
                {
                    // A fade group that is not interactable ends the search; listeners further up
                    // aren't tried.
                    return IsInteractable(node) ? listener : null;
                }
            }
        }

        return null;
    }

    private static bool IsInteractable(Node? node) =>
        node is null || (node.Get<FadeGroup>() is not { IsActive: true, Interactable: false } && IsInteractable(node.Parent));

    private static bool Listens(Node node) => node.Get<IPointerListener>() is not null || node.Get<IDragListener>() is not null;

    /// <summary>
    /// Compared item by item: depth, then order, then z, negated so that z 1 (-1) beats z 2 (-2).
    /// </summary>
    private static (int, int, float) Nearness(Canvas canvas) => (canvas.Camera!.Depth, canvas.Order, -canvas.Node.Position.Z);

    private static Node? FrontmostBox(Node node, Vector2 world)
    {
        if (!node.IsActiveInTree || node.Get<FadeGroup>() is { IsActive: true, BlocksPointer: false })
        {
            return null;
        }

        var box = node.Get<Box>();
        // A node scaled to zero has no inverse to bring the point into its space, so it counts as
        // missed.
        bool inside = box is not null && node.World.GetDeterminant() != 0 && box.Rect.Contains(node.ToLocal(world));
        // Without a clip area, children can be hit outside their parent's box.
        if (!inside && node.Get<ClipArea>() is { IsActive: true })
        {
            return null;
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (FrontmostBox(node.Children[i], world) is { } found)
            {
                return found;
            }
        }

        return inside && (box!.BlocksPointer || Listens(node)) ? node : null;
    }

    private (Node, Camera)? InInterface(Vector2 screen)
    {
        (Node, Camera)? best = null;
        Canvas? front = null;
        foreach (var canvas in Canvases)
        {
            if (canvas is not { TakesPointer: true, Camera: { IsActive: true } camera })
            {
                continue;
            }

            // Only a hit sets front, so a canvas with nothing under the point hides none behind
            // it. At equal nearness the later one wins.
            if (front is not null && Nearness(canvas).CompareTo(Nearness(front)) < 0)
            {
                continue;
            }

            if (FrontmostBox(canvas.Node, camera.ScreenToWorld(screen)) is { } node)
            {
                (best, front) = ((node, camera), canvas);
            }
        }

        return best;
    }

    private (Node, Camera)? InWorld(Vector2 screen)
    {
        (Node Node, Camera Camera)? best = null;
        foreach (var camera in Runtime.Current.Cameras)
        {
            int count = Physics.OverlapCircle(camera.ScreenToWorld(screen), 0, _colliders, camera.PointerMask);
            foreach (var collider in _colliders.AsSpan(0, count))
            {
                var node = collider.Node;
                bool nearer = best is not var (other, through)
                    || (camera.Depth, -node.Position.Z).CompareTo((through.Depth, -other.Position.Z)) > 0;
                // A collider without a listener doesn't cover those behind it.
                if (nearer && (ListenerOf<IPointerListener>(node) is not null || ListenerOf<IDragListener>(node) is not null))
                {
                    best = (node, camera);
                }
            }
        }

        return best;
    }
}
