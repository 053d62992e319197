namespace Driftpop.Engine;

/// <summary>The one fixed screen that the game sees, with y from the bottom. The window scales it.</summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The size in real pixels at which the window shows the screen; zero while it is minimised.</summary>
    public static Vector2 ShownSize
    {
        get => Runtime.Current.State<Window>().Size;
        set => Runtime.Current.State<Window>().Size = value;
    }

    /// <summary>Asks the window to save the next frame it draws as a PNG file.</summary>
    public static void Capture(string file) => Runtime.Current.State<Window>().CaptureFile = file;

    /// <summary>For the window: the file that <see cref="Capture"/> asked for, once.</summary>
    public static string? TakeCaptureRequest() => Interlocked.Exchange(ref Runtime.Current.State<Window>().CaptureFile, null);

    private sealed class Window
    {
        public Vector2 Size = Screen.Size;
        public string? CaptureFile;
    }
}
