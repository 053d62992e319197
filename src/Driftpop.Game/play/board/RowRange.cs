/*
 * Does the row arithmetic for the window, where a top below the bottom means no rows.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A band of whole rows, both ends included.</summary>
public readonly record struct RowRange(int Bottom, int Top)
{
    public static RowRange Empty => new(0, -1);

    public bool IsEmpty => Top < Bottom;

    public bool Contains(int row) => row >= Bottom && row <= Top;

    public bool Meets(RowRange other) => !Intersect(other).IsEmpty;

    public RowRange Intersect(RowRange other) => new(Math.Max(Bottom, other.Bottom), Math.Min(Top, other.Top));

    /// <summary>
    /// Covers the gap between separate bands too: 1 to 3 with 6 to 8 gives 1 to 8.
    /// </summary>
    public RowRange Union(RowRange other) => new(Math.Min(Bottom, other.Bottom), Math.Max(Top, other.Top));
}
