namespace Driftpop.Desktop;

/// <summary>
/// The parts of a window beside the game's screen, which show the scene's backdrop enlarged about the screen's middle
/// until it covers the window. They take no input.
/// </summary>
internal static class Bars
{
    /// <summary>At most one on each side.</summary>
    public const int Most = 4;

    /// <summary>
    /// Fills <paramref name="bars"/> with quads of the backdrop, each clipped to one bar, in the space of
    /// <see cref="Whole"/>, and gives their number.
    /// </summary>
    public static int Widen(in Quad backdrop, Letterbox box, int windowWidth, int windowHeight, Span<Quad> bars)
    {
        var whole = Whole(windowWidth, windowHeight);
        Matrix3x2.Invert(whole.FromScreen, out var pixelsToWhole);
        var screenToPixels = box.FromScreen * Matrix3x2.CreateTranslation(box.X, box.Y);
        Matrix3x2.Invert(screenToPixels, out var pixelsToScreen);

        var window = new Rect(0, 0, windowWidth, windowHeight).Transformed(pixelsToScreen);
        var middle = Screen.Size / 2;
        var reach = Vector2.Max(middle - window.Min, window.Max - middle) / middle;
        var widened = Matrix3x2.CreateScale(Math.Max(reach.X, reach.Y), middle) * screenToPixels * pixelsToWhole;

        int count = 0;
        int right = box.X + box.Width, bottom = box.Y + box.Height;
        Span<Rect> sides =
        [
            new(0, box.Y, box.X, box.Height),
            new(right, box.Y, windowWidth - right, box.Height),
            new(0, 0, windowWidth, box.Y),
            new(0, bottom, windowWidth, windowHeight - bottom),
        ];
        foreach (var side in sides)
        {
            if (side.Width < 1 || side.Height < 1)
            {
                continue;
            }

            ref var bar = ref bars[count++];
            bar = backdrop;
            bar.BottomLeft = Vector2.Transform(backdrop.BottomLeft, widened);
            bar.BottomRight = Vector2.Transform(backdrop.BottomRight, widened);
            bar.TopLeft = Vector2.Transform(backdrop.TopLeft, widened);
            bar.TopRight = Vector2.Transform(backdrop.TopRight, widened);
            bar.Clip = side.Transformed(pixelsToWhole);
        }

        return count;
    }

    /// <summary>The whole window, drawn as though it were the screen.</summary>
    public static Letterbox Whole(int windowWidth, int windowHeight) => new(0, 0, windowWidth, windowHeight);
}
