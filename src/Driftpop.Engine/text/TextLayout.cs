namespace Driftpop.Engine;

/// <summary>Breaks characters into lines and places them.</summary>
internal readonly struct TextLayout(Font font, TextStyle style)
{
    public const float LineHeight = 1.2f;

    // Text must still fit a box that was sized from its own measure, after that width went through some arithmetic.
    private const float Tolerance = 0.01f;

    /// <summary>The share of a line's width that lies left of the point it is aligned to.</summary>
    public static float Anchor(TextAlign align) => (int)align / 2f;

    /// <summary>Sets every character's position and returns the size of the whole.</summary>
    public Vector2 Arrange(Span<StyledCharacter> text, float maxWidth)
    {
        var size = Vector2.Zero;
        while (!text.IsEmpty)
        {
            var line = text[..LineLength(text, style.Wrap ? maxWidth + Tolerance : float.PositiveInfinity)];
            float pen = 0, width = 0, tallest = 0;
            for (int i = 0; i < line.Length; i++)
            {
                pen += Step(line, i);
                line[i].Position.X = pen - Advance(line[i]) / 2;
                width = IsBlank(line[i].Value) ? width : pen;
                tallest = Math.Max(tallest, line[i].Size);
            }

            // The capitals sit in the middle of the line, so that a centred label looks centred.
            float height = tallest * LineHeight * style.LineSpacing;
            float baseline = -size.Y - (height + tallest * font.CapHeight) / 2;
            foreach (ref var character in line)
            {
                character.Position = new Vector2(character.Position.X - width * Anchor(style.Align), baseline);
            }

            size = new Vector2(Math.Max(size.X, width), size.Y + height);
            text = text[line.Length..];
        }

        return size;
    }

    private static bool IsBlank(char character) => character is ' ' or '\t' or '\n';

    /// <summary>
    /// A line keeps the blanks at its end. A word is split only when it is wider than a whole line, after its last
    /// separator of folders that fits, as a path reads best.
    /// </summary>
    private int LineLength(ReadOnlySpan<StyledCharacter> text, float maxWidth)
    {
        float pen = 0;
        int wordStart = 0, afterSeparator = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i].Value == '\n')
            {
                return i + 1;
            }

            pen += Step(text, i);
            if (IsBlank(text[i].Value))
            {
                wordStart = i + 1;
            }
            else if (pen > maxWidth && i > 0)
            {
                return wordStart > 0 ? wordStart : afterSeparator > 0 ? afterSeparator : i;
            }
            else if (text[i].Value is '/' or '\\')
            {
                afterSeparator = i + 1;
            }
        }

        return text.Length;
    }

    /// <summary>From the end of the character before to the end of this one.</summary>
    private float Step(ReadOnlySpan<StyledCharacter> line, int i)
    {
        if (i == 0)
        {
            return Advance(line[0]);
        }

        var (left, right) = (line[i - 1].Value, line[i].Value);
        float kerning = HasFixedWidth(left) || HasFixedWidth(right) ? 0 : font.KerningOf(left, right);

        // Outlines grow into the gap between words and would close it.
        float outline = left == ' ' && style.OutlineColor is not null ? style.OutlineWidth : 0;
        return (kerning + outline + style.LetterSpacing) * line[i].Size + Advance(line[i]);
    }

    private float Advance(in StyledCharacter character) =>
        (HasFixedWidth(character.Value) ? font.DigitWidth : font.LetterOf(character.Value).Advance) * character.Size;

    private bool HasFixedWidth(char character) => style.EqualDigits && char.IsAsciiDigit(character);
}
