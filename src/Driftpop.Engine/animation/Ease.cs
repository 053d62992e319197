namespace Driftpop.Engine;

/// <summary>The pace of a change. "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    OutCubic,
    OutQuart,
    InOutExpo,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The progress after the share <paramref name="t"/> of its time: exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Ease.InOutExpo => t < 0.5f ? MathF.Pow(2, 20 * t - 11) : 1 - MathF.Pow(2, 9 - 20 * t),
        Ease.InBack => Back(t),
        Ease.OutBack => 1 - Back(1 - t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    // A fall and three rebounds, each half as long and a quarter as high as the one before.
    private static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => 1 + (t - 1) * (t - 2),
        < 2.5f => 1 + (t - 2) * (t - 2.5f),
        _ => 1 + (t - 2.5f) * (t - 2.75f),
    };
}
