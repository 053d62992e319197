using System.Diagnostics;

namespace Driftpop.Desktop;

/// <summary>
/// The wait between frames. A nursery that is half full is collected there, where the pause delays no frame, and not in
/// the middle of one, when an allocation on any thread, a rasteriser's most often, finds it full.
/// </summary>
internal static class SpareTime
{
    // A young collection takes a few milliseconds; started in less time than that, it would make the next frame late.
    private const double ShortestWaitToCollectIn = 0.004;

    private static readonly long Nursery =
        AppContext.GetData("System.GC.Gen0MaxBudget") is string text && long.TryParse(text, out long bytes) ? bytes : 0;

    private static int _collections = -1;
    private static long _allocatedAtCollection;

    /// <summary>Waits that many seconds, collecting first when that is worth it.</summary>
    public static void Spend(double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        if (IsNurseryHalfFull() && seconds >= ShortestWaitToCollectIn)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            seconds -= Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        if (seconds > 0)
        {
            Thread.Sleep((int)Math.Ceiling(seconds * 1000));
        }
    }

    // Counted from the first wait after each collection, which is never long after it.
    private static bool IsNurseryHalfFull()
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: false);
        if (GC.CollectionCount(0) != _collections)
        {
            (_collections, _allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        }

        return Nursery > 0 && allocated - _allocatedAtCollection > Nursery / 2;
    }
}
