using System.Diagnostics;

namespace Driftpop.Desktop.Tests;

public sealed class SpareTimeTests
{
    private const int Attempts = 5;

    [Fact]
    public void AHalfFullNurseryIsCollectedInTheWaitAndTheWaitKeepsItsLength()
    {
        // Other tests allocate beside this one: an attempt in which their collection came first proves nothing.
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            GC.Collect(0);
            int collections = GC.CollectionCount(0);
            SpareTime.Spend(0);
            FillHalfTheNursery();
            if (GC.CollectionCount(0) != collections)
            {
                continue;
            }

            SpareTime.Spend(0.001);
            Assert.Equal(collections, GC.CollectionCount(0));

            long start = Stopwatch.GetTimestamp();
            SpareTime.Spend(0.02);
            Assert.True(GC.CollectionCount(0) > collections, "A wait long enough collects.");
            Assert.InRange(Stopwatch.GetElapsedTime(start).TotalSeconds, 0.019, 1);
            return;
        }

        Assert.Fail("Every attempt met a collection of another test's.");
    }

    private static void FillHalfTheNursery()
    {
        long nursery = long.Parse((string)AppContext.GetData("System.GC.Gen0MaxBudget")!);
        for (long bytes = 0; bytes < nursery * 5 / 8; bytes += 1024)
        {
            GC.KeepAlive(new byte[1000]);
        }
    }
}
