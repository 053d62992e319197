namespace Driftpop.Desktop;

/// <summary>
/// The levels of detail at which one artwork may be rasterised. They are a factor of √2 apart, and level 0 is the
/// artwork's natural size at the window's density. A scale is pixels of a raster or the window to one of the artwork.
/// </summary>
internal readonly struct Detail
{
    public const int LowestLevel = -6;

    // A filtered texture looks right from a little enlarged down to about half its size.
    private const float MostEnlarged = 1.15f;
    public const float MostReduced = 2.1f;

    private const float LargeArea = 256 * 256;
    private const float FineArea = 80 * 80;

    private readonly float _density;
    private readonly int _highestLevel;
    private readonly int _oversampling;

    public Detail(Artwork artwork, float density)
    {
        _density = density;
        float area = artwork.Size.X * artwork.Size.Y;

        // Each level doubles the area, and no enlargement gets more pixels than the window has.
        _highestLevel = (int)Math.Clamp(MathF.Log2(Screen.Width * Screen.Height / area), 0, 4);

        // Where window pixels are coarse, fine things blur when they lie between two; a finer raster keeps them crisp.
        _oversampling = density < 1.5f && (artwork is Glyph || area <= FineArea) ? 1 : 0;
        WarmLevel = artwork is Glyph || area <= FineArea ? HomeLevel : area <= LargeArea ? -2 : -5;
    }

    /// <summary>The level for the artwork at its natural size.</summary>
    public int HomeLevel => _oversampling;

    /// <summary>
    /// What is made ahead of time. To save memory, all but small things get only a stand-in for their first frames.
    /// </summary>
    public int WarmLevel { get; }

    public float ScaleOf(int level) => _density * MathF.Pow(2, level / 2f);

    public bool Suits(int level, float shownScale) => Suits(ScaleOf(level), shownScale);

    public static bool Suits(float rasterScale, float shownScale) =>
        shownScale <= rasterScale * MostEnlarged && rasterScale <= shownScale * MostReduced;

    public int LevelFor(float scale) =>
        (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / _density / MostEnlarged)) + _oversampling,
            LowestLevel, _highestLevel);

    /// <summary>The scale at which a quad shows its artwork. Stretching along one side asks for no more detail.</summary>
    public float ScaleShownBy(in Quad quad)
    {
        var shown = quad.Artwork.Size * Vector2.Abs(quad.Source.Size);
        float across = Vector2.Distance(quad.BottomLeft, quad.BottomRight) / shown.X;
        float up = Vector2.Distance(quad.BottomLeft, quad.TopLeft) / shown.Y;

        // The inner slices of a frame are stretched; only those at its edges tell its scale.
        return _density * (AtEdge(quad.Source.Left, quad.Source.Right), AtEdge(quad.Source.Bottom, quad.Source.Top)) switch
        {
            (true, true) => Math.Max(Math.Min(across, up), Math.Min(Math.Max(across, up), 1)),
            (true, false) => across,
            (false, true) => up,
            _ => 1,
        };

        static bool AtEdge(float from, float to) => from < 0.001f || to > 0.999f;
    }
}
