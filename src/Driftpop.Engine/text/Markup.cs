using System.Globalization;

namespace Driftpop.Engine;

/// <summary>A character with what the tags around it say, and the place that the layout gives it.</summary>
internal struct StyledCharacter
{
    public char Value;
    public float Size;
    public Rgba? Color;

    /// <summary>
    /// The middle of the character's advance on the baseline, from its line's aligned end and the top of the text.
    /// </summary>
    public Vector2 Position;

    public Glyph? Fill;
    public Glyph? Outline;
}

/// <summary>
/// Reads &lt;color=#RRGGBB&gt;, &lt;size=30&gt; and &lt;size=80%&gt; with their closing tags. They nest, and whatever is
/// not one of them is text.
/// </summary>
internal static class Markup
{
    private const int DeepestNesting = 8;

    public static void Read(ReadOnlySpan<char> text, float size, List<StyledCharacter> characters)
    {
        Span<float> sizes = stackalloc float[DeepestNesting + 1];
        Span<Rgba?> colors = stackalloc Rgba?[DeepestNesting + 1];
        (sizes[0], colors[0]) = (size, null);
        int sizeDepth = 0, colorDepth = 0;

        characters.Clear();
        while (!text.IsEmpty)
        {
            var tag = text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            if (tag is "</color>" && colorDepth > 0)
            {
                colorDepth--;
            }
            else if (tag is "</size>" && sizeDepth > 0)
            {
                sizeDepth--;
            }
            else if (colorDepth < DeepestNesting && ColorOf(tag) is { } color)
            {
                colors[++colorDepth] = color;
            }
            else if (sizeDepth < DeepestNesting && SizeOf(tag, size) is { } taggedSize)
            {
                sizes[++sizeDepth] = taggedSize;
            }
            else
            {
                tag = text[..1];
                if (text[0] != '\r')
                {
                    characters.Add(new StyledCharacter { Value = text[0], Size = sizes[sizeDepth], Color = colors[colorDepth] });
                }
            }

            text = text[tag.Length..];
        }
    }

    private static Rgba? ColorOf(ReadOnlySpan<char> tag)
    {
        var digits = ValueOf(tag, "<color=#");
        return digits.Length == 6
            && int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb)
            ? Rgba.Hex(rgb)
            : null;
    }

    private static float? SizeOf(ReadOnlySpan<char> tag, float size)
    {
        var value = ValueOf(tag, "<size=");
        if (!ushort.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out ushort number))
        {
            return null;
        }

        return value.EndsWith('%') ? size * number / 100 : number;
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string start) =>
        tag.StartsWith(start) ? tag[start.Length..^1] : [];
}
