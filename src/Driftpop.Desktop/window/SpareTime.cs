using System.Diagnostics;

namespace Driftpop.Desktop;

/// <summary>
/// The wait between frames. A nursery that is half full is collected there, where the pause delays no frame, and not in
/// the middle of one, when an allocation on any thread, a rasteriser's most often, finds it full.
/// </summary>
internal sealed class SpareTime(INursery nursery)
{
    // A young collection takes a few milliseconds; started in less time than that, it would make the next frame late.
    private const double ShortestWaitToCollectIn = 0.004;

    private int _collections = -1;
    private long _allocatedAtCollection;

    /// <summary>The waits of the process, which watch its own collector.</summary>
    public static SpareTime OfProcess { get; } = new(new ProcessNursery());

    /// <summary>Waits that many seconds, collecting first when that is worth it.</summary>
    public void Spend(double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        if (IsNurseryHalfFull() && seconds >= ShortestWaitToCollectIn)
        {
            nursery.Collect();
            seconds -= Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        if (seconds > 0)
        {
            Thread.Sleep((int)Math.Ceiling(seconds * 1000));
        }
    }

    // Counted from the first wait after each collection, which is never long after it.
    private bool IsNurseryHalfFull()
    {
        long allocated = nursery.Allocated;
        if (nursery.Collections != _collections)
        {
            (_collections, _allocatedAtCollection) = (nursery.Collections, allocated);
        }

        long budget = nursery.Budget;
        return budget > 0 && allocated - _allocatedAtCollection > budget / 2;
    }
}
