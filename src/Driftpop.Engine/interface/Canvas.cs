namespace Driftpop.Engine;

/// <summary>
/// The root of a tree of boxes, which fills one camera's view. It is sorted among other visuals by its order and z,
/// and draws its subtree in tree order. Canvases don't nest.
/// </summary>
public sealed class Canvas : DrawGroup
{
    /// <summary>Without one, the canvas takes the main camera.</summary>
    public Camera? Camera
    {
        get => field.OrNull() ?? (field = Camera.Main);
        set;
    }

    /// <summary>The canvas is scaled so that at least this many units are in view.</summary>
    public Vector2 ReferenceSize { get; set; } = Screen.Size;

    /// <summary>When false, the pointer passes through the whole canvas.</summary>
    public bool TakesPointer { get; set; } = true;

    public override bool IsSeenBy(Camera camera) => camera == Camera;

    /// <summary>Follows the camera now, as the canvas does by itself at the end of every frame.</summary>
    public void Fit()
    {
        if (Camera is not { } camera)
        {
            return;
        }

        float pixelsPerUnit = MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
        Node.XY = camera.Node.XY;
        Node.Scale = new Vector2(pixelsPerUnit / camera.PixelsPerUnit);
        Node.Box.Size = Screen.Size / pixelsPerUnit;
    }

    internal override void OnPlaced(bool keepWorld)
    {
        if (Node.Get<Box>() is null)
        {
            Node.Add(new Box { Size = ReferenceSize });
        }
    }

    protected override void OnEnabled()
    {
        Runtime.State<PointerTargets>().Canvases.Add(this);
        Fit();
    }

    protected override void OnFirstFrame() => Fit();

    protected override void OnLateUpdate() => Fit();

    protected override void OnDisabled() => Runtime.State<PointerTargets>().Canvases.Remove(this);
}
