namespace Driftpop.Engine;

/// <summary>
/// What a routine yields to pause for a while. It may also yield null (one frame), a <see cref="Routine"/>,
/// a <see cref="SceneLoad"/>, or the steps of another routine, which then run on the same host.
/// </summary>
public sealed class Wait
{
    private Wait()
    {
    }

    internal float Duration { get; private init; }

    /// <summary>Seconds of game time; 0 means the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };
}
