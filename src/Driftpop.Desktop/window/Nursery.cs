using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Driftpop.Desktop;

/// <summary>The youngest generation of a collector, as far as the wait between frames watches it.</summary>
internal interface INursery
{
    /// <summary>The bytes that may be allocated between two of its collections, as the collector sets them now.</summary>
    long Budget { get; }

    /// <summary>The bytes allocated so far, on every thread.</summary>
    long Allocated { get; }

    /// <summary>Its collections so far.</summary>
    int Collections { get; }

    void Collect();
}

/// <summary>
/// The process's nursery. The runtime sizes it by the processor's cache and by what survives it, and the program's
/// <c>Gen0MaxBudget</c> only caps that; the size in use is told by no public call, so it is asked of the runtime's own.
/// </summary>
internal sealed class ProcessNursery : INursery
{
    private static readonly Func<int, long>? GenerationBudget = FindGenerationBudget();

    private static readonly long Cap =
        AppContext.GetData("System.GC.Gen0MaxBudget") is string text && long.TryParse(text, out long bytes) ? bytes : 0;

    public long Budget => GenerationBudget?.Invoke(0) ?? Cap;

    public long Allocated => GC.GetTotalAllocatedBytes(precise: false);

    public int Collections => GC.CollectionCount(0);

    public void Collect() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);

    // The trimmed program keeps it only when asked to.
    [DynamicDependency("GetGenerationBudget(System.Int32)", typeof(GC))]
    private static Func<int, long>? FindGenerationBudget()
    {
        var method = typeof(GC).GetMethod("GetGenerationBudget", BindingFlags.NonPublic | BindingFlags.Static, [typeof(int)]);
        return method?.ReturnType == typeof(long) ? method.CreateDelegate<Func<int, long>>() : null;
    }
}
