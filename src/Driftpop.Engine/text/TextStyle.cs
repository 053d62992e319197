namespace Driftpop.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>How text looks. Make a variant with <c>with</c>.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    /// <summary>The size of an em, in pixels.</summary>
    public float Size { get; init; } = 24;

    public Rgba Color { get; init; } = Rgba.White;

    /// <summary>Makes a gradient, from <see cref="Color"/> at the top of the capitals to this on the baseline.</summary>
    public Rgba? BottomColor { get; init; }

    /// <summary>Without it there is neither outline nor drop edge.</summary>
    public Rgba? OutlineColor { get; init; }

    /// <summary>In ems.</summary>
    public float OutlineWidth { get; init; } = 0.11f;

    /// <summary>How far the outline is repeated below the text, in ems.</summary>
    public float Drop { get; init; } = 0.075f;

    public TextAlign Align { get; init; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>Breaks lines at the width of the box.</summary>
    public bool Wrap { get; init; }

    /// <summary>Text too wide for its box, or wrapped and too tall, is drawn smaller.</summary>
    public bool ShrinkToFit { get; init; }

    /// <summary>Gives all digits one width, so that a running counter doesn't jitter.</summary>
    public bool EqualDigits { get; init; }

    /// <summary>A factor on the usual height of a line.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Added between letters, in ems.</summary>
    public float LetterSpacing { get; init; } = 0.02f;

    /// <summary>Bends the text over an arch of this radius, in pixels; 0 leaves it straight.</summary>
    public float ArcRadius { get; init; }
}
