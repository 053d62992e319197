namespace Driftpop.Engine;

/// <summary>The game's one typeface. Its measures are in ems, and come from the font file itself.</summary>
public sealed class Font
{
    public const string ResourcePath = "fonts/Fredoka-Bold.ttf";

    // Glyphs come in a few sizes, a factor of √2 apart, so that all labels share a small set of them.
    private const float SmallestSize = 16;

    private readonly FontFile _file;
    private readonly Kerning _kerning;
    private readonly float _unit;
    private readonly Dictionary<char, Letter> _letters = [];
    private readonly Dictionary<int, float> _pairs = [];
    private readonly Dictionary<long, Glyph> _glyphs = [];

    public Font()
    {
        byte[] bytes = Runtime.Current.Assets.ReadBytes(ResourcePath)
            ?? throw new InvalidDataException($"The font '{ResourcePath}' is missing from the content.");
        Bytes = bytes;
        _file = new FontFile(bytes);
        try
        {
            _kerning = new Kerning(_file);
            _unit = 1f / _file.UInt16(_file.Table("head") + 18);
            CapHeight = _file.Int16(_file.Table("OS/2") + 88) * _unit;
            for (char digit = '0'; digit <= '9'; digit++)
            {
                DigitWidth = Math.Max(DigitWidth, LetterOf(digit).Advance);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"The font '{ResourcePath}' is damaged.", exception);
        }
    }

    public static Font Current => Runtime.Current.State<Font>();

    /// <summary>The font file, from which a renderer takes the shapes.</summary>
    public ReadOnlyMemory<byte> Bytes { get; }

    public float CapHeight { get; }

    /// <summary>The advance of the widest digit.</summary>
    public float DigitWidth { get; }

    /// <summary>
    /// The glyph for text of <paramref name="size"/> pixels, grown by <paramref name="stroke"/> ems. A blank has none.
    /// </summary>
    public Glyph? GlyphOf(char character, float size, float stroke)
    {
        var letter = LetterOf(character);
        if (letter.Bounds.Width == 0)
        {
            return null;
        }

        int step = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(size / SmallestSize) - 0.2f), 0, 8);
        int hundredths = (int)MathF.Round(stroke * 100);
        long key = (long)hundredths << 32 | (long)step << 16 | (ushort)letter.Index;
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            _glyphs[key] = glyph = new Glyph(this, letter, SmallestSize * MathF.Pow(2, step / 2f), hundredths / 100f);
        }

        return glyph;
    }

    internal Letter LetterOf(char character)
    {
        if (!_letters.TryGetValue(character, out var letter))
        {
            int index = _file.IndexOf(char.IsControl(character) ? ' ' : character);
            var (min, max) = _file.Bounds(index);
            _letters[character] = letter =
                new Letter(index, _file.Advance(index) * _unit, Rect.Between(min * _unit, max * _unit));
        }

        return letter;
    }

    internal float KerningOf(char left, char right)
    {
        int key = left << 16 | right;
        if (!_pairs.TryGetValue(key, out float kerning))
        {
            _pairs[key] = kerning = _kerning.Between(LetterOf(left).Index, LetterOf(right).Index) * _unit;
        }

        return kerning;
    }
}

internal readonly record struct Letter(int Index, float Advance, Rect Bounds);
