namespace ZorvikGame.Templates;

/// <summary>The game's lettering. Every style shrinks to fit its box.</summary>
public static class TextStyles
{
    /// <summary>White with a dark outline, for any coloured ground.</summary>
    public static TextStyle Outlined(float size, Hue ground = Hue.Plum) =>
        new() { Size = size, OutlineColor = Palette.Outline(ground), ShrinkToFit = true };

    /// <summary>For cream.</summary>
    public static TextStyle Plain(float size) => new() { Size = size, Color = Palette.Grape, ShrinkToFit = true };

    /// <summary>Running text on cream.</summary>
    public static TextStyle Body(float size = 25) => Plain(size) with { Wrap = true };

    /// <summary>A small heading on cream.</summary>
    public static TextStyle Caption(float size = 20) => Plain(size) with { Color = Palette.Toffee, LetterSpacing = 0.04f };

    /// <summary>A changing number on cream.</summary>
    public static TextStyle Counter(float size) => Plain(size) with { EqualDigits = true };

    /// <summary>For rewards.</summary>
    public static TextStyle Golden(float size) =>
        Outlined(size, Hue.Gold) with { Color = Rgba.Hex(0xFFFBD0), BottomColor = Palette.Sunshine };
}
