using System.Diagnostics;

namespace Driftpop.Desktop.Tests;

public sealed class SpareTimeTests
{
    private const long Budget = 3_000_000;

    [Fact]
    public void AHalfFullNurseryIsCollectedInAWaitLongEnoughAndTheWaitKeepsItsLength()
    {
        var nursery = new Nursery();
        var spare = new SpareTime(nursery);
        spare.Spend(0);

        // This makes 1,499,000 bytes, just below half the budget; the 2,000 added next pass it,
        // but a wait of one millisecond is too short to collect in.
        nursery.Allocated += Budget / 2 - 1000;
        spare.Spend(0.01);
        Assert.Equal(0, nursery.Collections);

        nursery.Allocated += 2000;
        spare.Spend(0.001);
        Assert.Equal(0, nursery.Collections);

        long start = Stopwatch.GetTimestamp();
        spare.Spend(0.02);
        Assert.Equal(1, nursery.Collections);
        Assert.InRange(Stopwatch.GetElapsedTime(start).TotalSeconds, 0.019, 1);

        // Counted afresh from the collection.
        nursery.Allocated += Budget / 4;
        spare.Spend(0.01);
        Assert.Equal(1, nursery.Collections);
    }

    [Fact]
    public void ACollectionOfTheRuntimesOwnStartsTheCountAfreshAndTheBudgetInUseIsWhatCounts()
    {
        var nursery = new Nursery();
        var spare = new SpareTime(nursery);
        spare.Spend(0);
        nursery.Allocated += Budget * 3 / 4;
        nursery.Collections++;
        spare.Spend(0.01);
        Assert.Equal(1, nursery.Collections);

        // The collector shrank the nursery since.
        nursery.Budget = Budget / 4;
        nursery.Allocated += Budget / 4;
        spare.Spend(0.01);
        Assert.Equal(2, nursery.Collections);
    }

    [Fact]
    public void TheProcessNurseryHasTheBudgetThatTheRuntimeKeepsTo()
    {
        var nursery = new ProcessNursery();
        long cap = long.Parse((string)AppContext.GetData("System.GC.Gen0MaxBudget")!);
        Assert.InRange(nursery.Budget, 256 * 1024, cap);

        // Other tests may collect as well, but never fewer times.
        int collections = nursery.Collections;
        for (long bytes = 0; bytes < 3 * nursery.Budget; bytes += 1024)
        {
            // With its overhead of 24 bytes in a 64-bit process such an array takes 1024, the step
            // of the loop.
            GC.KeepAlive(new byte[1000]);
        }

        Assert.True(nursery.Collections - collections >= 2, "A nursery as large as that is collected each time it is full.");
    }

    private sealed class Nursery : INursery
    {
        public long Budget { get; set; } = SpareTimeTests.Budget;
        public long Allocated { get; set; }
        public int Collections { get; set; }

        /// <summary>
        /// Allocated is not reset, as it is a running total.
        /// </summary>
        public void Collect() => Collections++;
    }
}
