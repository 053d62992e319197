namespace Driftpop.Engine;

/// <summary>One character's shape, grown on all sides by a stroke. It is drawn white and gets its colour from the tint.</summary>
public sealed class Glyph : Artwork
{
    // Room for the soft edge, in pixels.
    private const float Margin = 1;

    internal Glyph(Font font, Letter letter, float emSize, float stroke)
    {
        Font = font;
        Index = letter.Index;
        Advance = letter.Advance;
        Stroke = stroke;
        Box = Rect.Around(letter.Bounds.Center, letter.Bounds.Size + new Vector2(2 * (stroke + Margin / emSize)));
        Size = Box.Size * emSize;
    }

    public Font Font { get; }

    /// <summary>The number of the shape in the font file.</summary>
    public int Index { get; }

    /// <summary>In ems.</summary>
    public float Stroke { get; }

    /// <summary>What the artwork covers, in ems from the pen's place on the baseline.</summary>
    public Rect Box { get; }

    public override Vector2 Size { get; }

    internal float Advance { get; }
}
