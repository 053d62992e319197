namespace Driftpop.Engine;

/// <summary>
/// Clicks the interface by name, through real pointer input. A path is a node's name, after the names of any of its
/// ancestors: "Close", or "Pause/Close".
/// </summary>
public static class Taps
{
    /// <summary>Waits until the node is at rest, switched on and not covered, and clicks its centre.</summary>
    public static void Tap(this HeadlessRuntime runtime, string path, float limit = 60) =>
        Tap(runtime, () => runtime.FindTappable(path), limit, $"'{path}' to take a tap");

    /// <inheritdoc cref="Tap(HeadlessRuntime, string, float)"/>
    public static void Tap(this HeadlessRuntime runtime, Node node, float limit = 60) =>
        Tap(runtime, () => CanTap(node) ? node : null, limit, $"'{node}' to take a tap");

    /// <summary>The first node of that path that a click at its centre would reach now.</summary>
    public static Node? FindTappable(this Runtime runtime, string path) => runtime.FindShown(path).FirstOrDefault(CanTap);

    /// <summary>Every listener that a click at its centre would reach now, in tree order.</summary>
    public static IEnumerable<Node> Tappable(this Runtime runtime) =>
        runtime.Scenes.ActiveNodes().Where(node => node.Get<IPointerListener>() is not null && CanTap(node));

    /// <summary>The active nodes of that path, in tree order.</summary>
    public static IEnumerable<Node> FindShown(this Runtime runtime, string path)
    {
        string[] names = path.Split('/');
        return runtime.Scenes.ActiveNodes().Where(node => node.Name == names[^1] && LiesBelow(node, names.AsSpan(..^1)));
    }

    /// <summary>
    /// Where a person would click the node: at its centre if nothing covers that, or else at the point nearest to it of a grid
    /// over its box that a click would reach. Null when nothing of it can take a click now.
    /// </summary>
    public static Vector2? VisiblePoint(this Node node)
    {
        const int Steps = 8;
        if (CameraOf(node) is not { } camera || !node.IsActiveInTree)
        {
            return null;
        }

        var bounds = node.Get<Box>()?.WorldBounds ?? new Rect(node.XY.X, node.XY.Y, 0, 0);
        var grid = from i in Enumerable.Range(1, Steps - 1)
                   from j in Enumerable.Range(1, Steps - 1)
                   let offset = (new Vector2(i, j) / Steps - new Vector2(0.5f)) * bounds.Size
                   orderby offset.LengthSquared()
                   select camera.WorldToScreen(bounds.Center + offset);
        return grid.Prepend(node.ScreenCentre()).Cast<Vector2?>().FirstOrDefault(point => CanTapAt(node, point!.Value));
    }

    /// <summary>Where the centre of the node's box is on the screen.</summary>
    public static Vector2 ScreenCentre(this Node node) =>
        CameraOf(node)!.WorldToScreen(node.Get<Box>()?.WorldBounds.Center ?? node.XY);

    private static Camera? CameraOf(Node node) => node.GetInParents<Canvas>()?.Camera ?? Camera.Main;

    private static void Tap(HeadlessRuntime runtime, Func<Node?> find, float limit, string what)
    {
        Vector2? place = null;
        runtime.RunUntil(IsAtRest, limit, what);
        runtime.Click(place!.Value);

        // A widget may sway a little for ever.
        bool IsAtRest()
        {
            var before = place;
            place = find()?.ScreenCentre();
            return (place - before)?.Length() < 1;
        }
    }

    private static bool CanTap(Node node) =>
        node.IsActiveInTree && CameraOf(node) is not null && CanTapAt(node, node.ScreenCentre());

    private static bool CanTapAt(Node node, Vector2 screen) =>
        node.Runtime.State<PointerTargets>().At(screen) is var (hit, _)
        && PointerTargets.ListenerOf<IPointerListener>(hit) is Component listener and not Button { Interactable: false }
        && (listener.Node.IsWithin(node) || node.IsWithin(listener.Node));

    private static bool LiesBelow(Node node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node.Parent is { } parent && LiesBelow(parent, parent.Name == names[^1] ? names[..^1] : names));
}
