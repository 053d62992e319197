/*
 * Spreads the seeds over threads, gives each its own Monkey, and gathers the results in shared
 * state: one Coverage, a bag of failures and a total of played time. An exception from a run
 * becomes a Failure, so the other seeds go on.
 */
using System.Collections.Concurrent;

namespace Driftpop.Playtest;

/// <summary>Runs one monkey for each of a range of seeds, side by side.</summary>
public sealed class MonkeyTroop
{
    /// <summary>The same for every seed, so that the seed alone repeats a run.</summary>
    public static readonly TimeSpan RunLength = TimeSpan.FromMinutes(10);

    private readonly ConcurrentBag<Failure> _failures = [];
    private long _playedTicks;

    public Coverage Coverage { get; } = new();

    public IEnumerable<Failure> Failures => _failures.OrderBy(failure => failure.Seed);

    public TimeSpan Played => new(_playedTicks);

    /// <summary>
    /// Without buffering, a thread takes one seed at a time, so a long run holds up no seeds queued
    /// behind it.
    /// </summary>
    public void Run(int firstSeed, int seeds, int threads) => Parallel.ForEach(
        Partitioner.Create(Enumerable.Range(firstSeed, seeds), EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = threads },
        RunOne);

    private void RunOne(int seed)
    {
        using var monkey = new Monkey(seed, Coverage);
        try
        {
            monkey.Run(RunLength);
        }
        catch (Exception exception)
        {
            _failures.Add(new Failure(seed, monkey.Played, exception, monkey.Trail));
        }

        // Runs that failed count too, up to where they broke.
        Interlocked.Add(ref _playedTicks, monkey.Played.Ticks);
    }

    public sealed record Failure(int Seed, TimeSpan After, Exception Cause, string Trail)
    {
        public string Summary => $"Seed {Seed} fails after {After.TotalSeconds:F2} s: {Cause.Message.ReplaceLineEndings(" ")}";

        public override string ToString() => $"{Trail}\n{Cause}\n{Summary}";
    }
}
