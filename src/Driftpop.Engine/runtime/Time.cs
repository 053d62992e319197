namespace Driftpop.Engine;

/// <summary>The current runtime's time, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The length of this frame, clamped when it was long; inside a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    /// <summary>The real length of this frame.</summary>
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;

    /// <summary>Game time since the runtime started.</summary>
    public static double Now => Runtime.Current.Clock.Now;

    /// <summary>The number of this frame; the first is 1.</summary>
    public static int Frame => Runtime.Current.Clock.Frame;

    /// <summary>The wall clock, which the player can set forwards and backwards.</summary>
    public static DateTimeOffset UtcNow => Runtime.Current.Options.Clock.GetUtcNow();
}
