namespace Driftpop.Engine;

[Flags]
public enum QuadStyle : byte
{
    Normal = 0,
    Grey = 1,
    Additive = 2,
}

/// <summary>A parallelogram on the screen (y up) that shows part of an artwork.</summary>
public struct Quad
{
    public Artwork Artwork;
    public Vector2 BottomLeft;
    public Vector2 BottomRight;
    public Vector2 TopLeft;
    public Vector2 TopRight;

    /// <summary>The part shown, as fractions of the artwork with y from its bottom.</summary>
    public Rect Source;

    public Rgba TopTint;
    public Rgba BottomTint;
    public QuadStyle Style;

    /// <summary>Nothing is drawn outside this part of the screen.</summary>
    public Rect Clip;
}
