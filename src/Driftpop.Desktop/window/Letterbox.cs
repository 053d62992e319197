namespace Driftpop.Desktop;

/// <summary>Where the game's screen lies in a window, in pixels from its top left. Drawing and the pointer both use it.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels to one pixel of the screen.</summary>
    public float Density => (float)Height / Screen.Height;

    /// <summary>From the screen to pixels from the top left of this box.</summary>
    public Matrix3x2 FromScreen => new((float)Width / Screen.Width, 0, 0, -Density, 0, Height);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float density = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * density));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * density));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The place on the screen of the middle of a window pixel.</summary>
    public Vector2 ToScreen(int x, int y)
    {
        Matrix3x2.Invert(FromScreen, out var toScreen);
        return Vector2.Transform(new Vector2(x - X + 0.5f, y - Y + 0.5f), toScreen);
    }
}
