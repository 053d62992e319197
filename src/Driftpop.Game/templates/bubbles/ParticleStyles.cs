/*
 * Holds the colour sets and basic particle styles that the templates copy with "with" expressions
 * and adjust. Some styles build on others: Streaks and Twinkles on Sparks, and Embers on Twinkles,
 * so a change to Sparks reaches all of them unless they override it. Static fields are initialized
 * from top to bottom, so a style has to stand below the styles and colours it uses.
 */
namespace ZorvikGame.Templates;

/// <summary>The particle looks that the bursts of the board are mixed from, in world units.</summary>
public static class ParticleStyles
{
    /// <summary>
    /// Readonly protects the reference and not the elements, so writing into one of these shared
    /// arrays would alter it for every user.
    /// </summary>
    public static readonly Rgba[] Fire = [Rgba.Hex(0xFFE45C), Rgba.Hex(0xFFA01F), Rgba.Hex(0xFF5A1F)];
    public static readonly Rgba[] Gold = [Rgba.White, Rgba.Hex(0xFFF07A), Rgba.Hex(0xFFCB26)];
    public static readonly Rgba[] Electric = [Rgba.White, Rgba.Hex(0x6FE7FF), Rgba.Hex(0xFFF07A)];
    public static readonly Rgba[] Violet = [Rgba.Hex(0xFFD0FA), Rgba.Hex(0xD24BFF), Rgba.Hex(0x8E3FE6)];

    /// <summary>
    /// Scale works on Size over the particle's life, so a copy with Size 2 grows from 1.2 to 2.2.
    /// </summary>
    public static readonly ParticleStyle Flash = new()
    {
        Picture = "effects/glow",
        Burst = 1,
        Life = 0.22f,
        Size = 1,
        Scale = [(0, 0.6f), (1, 1.1f, Ease.OutCubic)],
        Alpha = [0.9f, 0],
    };

    public static readonly ParticleStyle Ring = new()
    {
        Picture = "effects/ring",
        Burst = 1,
        Life = 0.35f,
        Size = 1,
        Scale = [(0, 0.45f), (1, 1, Ease.OutCubic)],
        Alpha = [(0.2f, 0.9f), (1, 0)],
    };

    /// <summary>Pieces that fly apart and fall.</summary>
    public static readonly ParticleStyle Debris = new()
    {
        Picture = "effects/drop",
        Burst = 10,
        Life = (0.45f, 0.75f),
        Radius = (0.1f, 0.22f),
        Speed = (1.6f, 3.8f),
        Drag = 3.5f,
        Gravity = 4.5f,
        Size = (0.09f, 0.2f),
        Scale = [(0.4f, 1), (1, 0.2f)],
        Alpha = [(0.8f, 1), (1, 0)],
    };

    public static readonly ParticleStyle Sparks = new()
    {
        Picture = "effects/spark",
        Burst = 4,
        Life = (0.3f, 0.55f),
        Radius = 0.15f,
        Speed = (1, 2.6f),
        Drag = 5,
        Size = (0.14f, 0.28f),
        Scale = [(0, 0.3f), (0.25f, 1), (1, 0)],
        Alpha = [1],
    };

    public static readonly ParticleStyle Streaks = Sparks with
    {
        Picture = "effects/streak",
        Burst = 14,
        Speed = (5, 9),
        Size = (0.3f, 0.55f),
        FacesDirection = true,
    };

    /// <summary>
    /// Negative gravity makes the puffs drift upwards, where the positive value in Debris makes
    /// pieces fall.
    /// </summary>
    public static readonly ParticleStyle Puffs = new()
    {
        Picture = "effects/puff",
        Burst = 8,
        Life = (0.45f, 0.7f),
        Radius = (0.05f, 0.16f),
        Speed = (0.8f, 1.7f),
        Drag = 4.5f,
        Gravity = -0.6f,
        Size = (0.24f, 0.38f),
        Scale = [(0, 0.7f), (0.25f, 1), (1, 0.3f)],
        Angle = (-30, 30),
        Spin = (-60, 60),
    };

    /// <summary>
    /// Burst is cleared because Sparks would bring 4. At 3 a second and 0.6 seconds of life, about
    /// two are visible at a time.
    /// </summary>
    public static readonly ParticleStyle Twinkles = Sparks with
    {
        Burst = 0,
        Rate = 3,
        Loops = true,
        Life = 0.6f,
        Radius = (0.12f, 0.24f),
        Speed = 0,
        Size = (0.12f, 0.2f),
        Trails = true,
    };

    /// <summary>
    /// Looping and the empty burst come from Twinkles, so a copy that should end has to turn Loops
    /// off.
    /// </summary>
    public static readonly ParticleStyle Embers = Twinkles with
    {
        Picture = "effects/dot",
        Rate = 18,
        Speed = (0.2f, 0.9f),
        Gravity = -1.2f,
        Size = (0.04f, 0.09f),
        Colors = Fire,
    };

    public static readonly ParticleStyle Flames = new()
    {
        Picture = "effects/flame",
        Rate = 70,
        Loops = true,
        Life = (0.25f, 0.42f),
        Radius = (0.05f, 0.2f),
        Speed = (0.1f, 0.4f),
        Gravity = -4,
        Size = (0.26f, 0.42f),
        Scale = [(0, 0.8f), (0.2f, 1), (1, 0.2f)],
        Angle = (-15, 15),
        Trails = true,
    };
}
