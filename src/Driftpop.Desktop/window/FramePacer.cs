namespace Driftpop.Desktop;

/// <summary>
/// Keeps the game at 60 frames a second, whatever the monitor's rate and however slow drawing is. Times are
/// seconds.
/// </summary>
internal sealed class FramePacer
{
    private const double FrameLength = 1.0 / Runtime.FramesPerSecond;
    private const int MostFramesAtOnce = 5;

    private double? _due;

    /// <summary>The frames to run before the next picture. A stall is not caught up with: it is one long frame.</summary>
    public (int Count, float Length) TakeFrames(double now)
    {
        _due ??= now;
        double late = Math.Max(0, now - _due.Value);
        int count = 1 + (int)(late / FrameLength);
        var frames = count <= MostFramesAtOnce ? (Count: count, Length: FrameLength) : (Count: 1, Length: FrameLength + late);
        _due += frames.Count * frames.Length;
        return (frames.Count, (float)frames.Length);
    }

    /// <summary>How long until that many frames are due, the first of them with the next picture.</summary>
    public double TimeToFrames(double now, int frames = 1) => Math.Max(0, (_due ?? now) + (frames - 1) * FrameLength - now);
}
