namespace Driftpop.Engine;

/// <summary>An upright orthographic view, centred on its node, that fills the screen.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "main";

    /// <summary>The enabled camera whose node is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Runtime.Current.Cameras.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>A camera draws over those of smaller depth.</summary>
    public int Depth { get; set; }

    /// <summary>One bit for each node layer whose world objects get the pointer through this camera.</summary>
    public int PointerMask { get; set; } = ~0;

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.Around(Node.XY, new Vector2(Screen.Aspect, 1) * 2 * Size);

    public float PixelsPerUnit => Screen.Height / (2 * Size);

    internal Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.XY)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 world) => (world - Node.XY) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerUnit + Node.XY;

    protected override void OnEnabled() => Runtime.Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Cameras.Remove(this);
}
