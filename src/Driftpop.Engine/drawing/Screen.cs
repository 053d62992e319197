namespace Driftpop.Engine;

/// <summary>The one fixed screen that the game sees, with y from the bottom. The window scales it.</summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(0, 0, Width, Height);
}
