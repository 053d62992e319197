namespace Driftpop.Engine;

/// <summary>A picture over its node's <see cref="Box"/>.</summary>
public sealed class Image : Visual
{
    public Picture? Picture { get; set; }

    /// <summary>How many pixels at the picture's sides (x) and at its top and bottom (y) don't stretch.</summary>
    public Vector2 Border { get; set; }

    /// <summary>How many pixels of the picture lie outside the box on each side, such as its shadow.</summary>
    public Vector2 Overhang { get; set; }

    /// <summary>Canvas units to a pixel of the border and the overhang.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>Fits the picture inside the box instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share that is shown, from the left.</summary>
    public float Fill
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    public QuadStyle Style { get; set; }

    /// <summary>The middle of the picture has no transparent pixel, so what it covers need not be drawn.</summary>
    public bool OpaqueMiddle { get; set; }

    public bool Grey
    {
        get => (Style & QuadStyle.Grey) != 0;
        set => Style = value ? Style | QuadStyle.Grey : Style & ~QuadStyle.Grey;
    }

    /// <summary>Gives the box the picture's own size, a canvas unit to a pixel.</summary>
    public void TakePictureSize() => Node.Box.Size = Picture?.Size ?? Vector2.Zero;

    /// <summary>Shows a picture, and makes the box as large as it.</summary>
    public void ShowAtOwnSize(Picture? picture)
    {
        Picture = picture;
        TakePictureSize();
    }

    public override void Draw(DrawList list)
    {
        if (Picture is null)
        {
            return;
        }

        var box = Node.Box.Rect;
        var size = box.Size + 2 * BorderScale * Overhang;
        if (KeepsAspect)
        {
            size = Picture.Size * MathF.Min(size.X / Picture.Size.X, size.Y / Picture.Size.Y);
        }

        var area = Rect.Around(box.Center, size);
        var edge = Vector2.Min(Border * BorderScale, size / 2);
        var share = Border / Picture.Size;
        for (int row = 0; row < 3; row++)
        {
            if (Slice.Of(row, area.Y, size.Y, edge.Y, share.Y, fill: 1) is not { } y)
            {
                continue;
            }

            for (int column = 0; column < 3; column++)
            {
                if (Slice.Of(column, area.X, size.X, edge.X, share.X, Fill) is not { } x)
                {
                    continue;
                }

                var source = new Rect(x.SourceStart, y.SourceStart, x.SourceLength, y.SourceLength);
                int added = list.Count;
                list.Add(Picture, new Rect(x.Start, y.Start, x.Length, y.Length), source, Node.World, Tint, Tint, Style);
                if (OpaqueMiddle && row == 1 && column == 1 && Fill >= 1 && list.Count > added)
                {
                    list.HidesWhatIsBehind();
                }
            }
        }
    }

    /// <summary>One of the three stretches of an axis: first border, middle, second border.</summary>
    private readonly record struct Slice(float Start, float Length, float SourceStart, float SourceLength)
    {
        public static Slice? Of(int index, float start, float length, float edge, float share, float fill)
        {
            ReadOnlySpan<float> cuts = [0, edge, length - edge, length];
            ReadOnlySpan<float> source = [0, share, 1 - share, 1];
            float shown = MathF.Min(cuts[index + 1], length * fill) - cuts[index];
            if (shown <= 0)
            {
                return null;
            }

            float part = shown / (cuts[index + 1] - cuts[index]);
            return new Slice(start + cuts[index], shown, source[index], (source[index + 1] - source[index]) * part);
        }
    }
}
