using System.Globalization;
using System.Runtime.InteropServices;

namespace Driftpop.Engine;

/// <summary>
/// Styled text that can measure and draw itself; the part that labels in the world and on a canvas share. It may hold
/// the tags of <see cref="Markup"/>. Lengths are in pixels, and the layout is redone only after a change.
/// </summary>
public sealed class TextBlock
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestFit = 0.2f;

    private readonly List<char> _source = new(16);
    private readonly List<StyledCharacter> _characters = new(16);
    private string? _text = "";
    private TextStyle _style = TextStyle.Default;
    private Vector2? _arrangedFor;
    private Vector2 _extent;
    private float _fit;
    private (float MaxWidth, Vector2 Size)? _measured;

    public string Text
    {
        get => _text ??= new string(CollectionsMarshal.AsSpan(_source));
        set
        {
            SetText(value);
            _text = value;
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            _style = value;
            Invalidate();
        }
    }

    /// <summary>Changes the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(_source)))
        {
            return;
        }

        _source.Clear();
        _source.AddRange(text);
        _text = null;
        Invalidate();
    }

    /// <summary>Shows a number without allocating. The format is .NET's, such as "N0" or "+0".</summary>
    public void SetNumber(long number, string? format = null)
    {
        Span<char> digits = stackalloc char[64];
        if (number.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture))
        {
            SetText(digits[..length]);
        }
        else
        {
            Text = number.ToString(format, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The size that the text would like: wrapped at <paramref name="maxWidth"/> if its style wraps, and not shrunk.
    /// </summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (_measured?.MaxWidth != maxWidth)
        {
            _measured = (maxWidth, Arrange(maxWidth));
            _arrangedFor = null;
        }

        return _measured.Value.Size;
    }

    /// <summary>
    /// Draws the text aligned in <paramref name="box"/>, which <paramref name="toWorld"/> places. A side of length zero
    /// sets no limit.
    /// </summary>
    public void Draw(DrawList list, in Matrix3x2 toWorld, Rect box, Rgba tint)
    {
        if (_source.Count == 0)
        {
            return;
        }

        if (_arrangedFor != box.Size)
        {
            FitInto(box.Size);
        }

        var origin = new Vector2(
            box.Left + box.Width * TextLayout.Anchor(_style.Align),
            box.Top - (box.Height - _extent.Y * _fit) * (int)_style.VerticalAlign / 2);
        var block = Matrix3x2.CreateScale(_fit) * Matrix3x2.CreateTranslation(origin) * toWorld;

        if (_style.OutlineColor is { } outline)
        {
            // In fading text the outline shows through the letters and would darken them, so it fades sooner.
            float opacity = tint.A * list.InheritedAlpha;
            var edge = (outline * tint).Faded(opacity);
            if (_style.Drop != 0)
            {
                DrawOutlines(list, block, _style.Drop, edge.Faded(opacity));
            }

            DrawOutlines(list, block, 0, edge);
        }

        DrawFills(list, block, tint);
    }

    private void DrawOutlines(DrawList list, in Matrix3x2 block, float drop, Rgba color)
    {
        foreach (ref var character in CollectionsMarshal.AsSpan(_characters))
        {
            if (character.Outline is { } glyph)
            {
                list.Add(glyph, glyph.Box, Place(character, drop) * block, color);
            }
        }
    }

    private void DrawFills(DrawList list, in Matrix3x2 block, Rgba tint)
    {
        foreach (ref var character in CollectionsMarshal.AsSpan(_characters))
        {
            if (character.Fill is not { } glyph)
            {
                continue;
            }

            var top = character.Color ?? ColorAt(glyph.Box.Top / glyph.Font.CapHeight);
            var bottom = character.Color ?? ColorAt(glyph.Box.Bottom / glyph.Font.CapHeight);
            list.Add(glyph, glyph.Box, Rect.Unit, Place(character, 0) * block, top * tint, bottom * tint, QuadStyle.Normal);
        }
    }

    private Rgba ColorAt(float height) =>
        _style.BottomColor is { } bottom ? Rgba.Lerp(bottom, _style.Color, Math.Clamp(height, 0, 1)) : _style.Color;

    /// <summary>From a glyph's ems to the block's pixels.</summary>
    private Matrix3x2 Place(in StyledCharacter character, float drop)
    {
        var place = Matrix3x2.CreateScale(character.Size);
        place.M31 = -character.Fill!.Advance / 2 * character.Size;
        var position = character.Position;
        if (_style.ArcRadius != 0)
        {
            float radius = _style.ArcRadius / _fit;
            float angle = position.X / radius;
            place *= Matrix3x2.CreateRotation(-angle);
            position = new Vector2(radius * MathF.Sin(angle), position.Y - radius * (1 - MathF.Cos(angle)));
        }

        place.Translation += position with { Y = position.Y - drop * character.Size };
        return place;
    }

    private void FitInto(Vector2 box)
    {
        float width = box.X > 0 ? box.X : float.PositiveInfinity;
        float height = box.Y > 0 && _style.Wrap ? box.Y : float.PositiveInfinity;

        // The air above the first line and below the last may stick out.
        float air = (TextLayout.LineHeight - 1) * _style.Size;
        _fit = 1;
        _extent = Arrange(width);
        while (_style.ShrinkToFit && (_extent.Y - air) * _fit > height && _fit > SmallestFit)
        {
            _fit *= ShrinkStep;
            _extent = Arrange(width / _fit);
        }

        if (_style.ShrinkToFit)
        {
            _fit = Math.Min(_fit, width / _extent.X);
        }

        var font = Font.Current;
        foreach (ref var character in CollectionsMarshal.AsSpan(_characters))
        {
            character.Fill = font.GlyphOf(character.Value, character.Size * _fit, 0);
            if (_style.OutlineColor is not null)
            {
                character.Outline = font.GlyphOf(character.Value, character.Size * _fit, _style.OutlineWidth);
            }
        }

        _arrangedFor = box;
    }

    private Vector2 Arrange(float maxWidth)
    {
        Markup.Read(CollectionsMarshal.AsSpan(_source), _style.Size, _characters);
        return new TextLayout(Font.Current, _style).Arrange(CollectionsMarshal.AsSpan(_characters), maxWidth);
    }

    private void Invalidate() => (_arrangedFor, _measured) = (null, null);
}
