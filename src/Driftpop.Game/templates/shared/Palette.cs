namespace ZorvikGame.Templates;

/// <summary>The colours that buttons and badges come in. A member's lower-case name ends the name of its pictures.</summary>
public enum Hue
{
    Blue,
    Green,
    Red,
    Gold,
    Plum,
    Grey,
    Cream,
}

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex(0x35235F);
    public static readonly Rgba Grape = Rgba.Hex(0x6A3A8C);
    public static readonly Rgba Toffee = Rgba.Hex(0x9A5F2A);
    public static readonly Rgba Cream = Rgba.Hex(0xFFE9BE);
    public static readonly Rgba Sunshine = Rgba.Hex(0xFFC933);
    public static readonly Rgba Dusk = Rgba.Hex(0x1E0C5C);

    /// <summary>The pictures of the plain bubbles, in the order of a rainbow.</summary>
    public static readonly IReadOnlyList<string> Bubbles =
        ["bubbles/red", "bubbles/yellow", "bubbles/green", "bubbles/blue", "bubbles/purple"];

    /// <summary>The dark edge of a picture in that hue, which text on it shares.</summary>
    public static Rgba Outline(Hue hue) => Rgba.Hex(hue switch
    {
        Hue.Blue => 0x143C8C,
        Hue.Green => 0x17602A,
        Hue.Red => 0x7A0C30,
        Hue.Gold => 0x8A430C,
        Hue.Grey => 0x58528F,
        Hue.Cream => 0x8A5228,
        _ => 0x35235F,
    });
}
