/*
 * Plays the attempts on at most the given number of threads and returns their outcomes grouped by
 * level. Workers play without a lock, then take one to raise the counts and write to the error
 * stream, so reports do not mix. A failed attempt comes back as an outcome with a fault, so the
 * others carry on.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Driftpop.Playtest;

/// <summary>Plays many attempts side by side, shows how far it is, and reports each fault with the way to repeat it.</summary>
internal sealed class Playroom(int threads)
{
    private readonly Lock _console = new();

    /// <summary>
    /// Adds up over successive calls of Play, and is raised only under the console lock.
    /// </summary>
    public int Faults { get; private set; }

    /// <summary>The outcomes by level number, in the order of the attempts.</summary>
    public ILookup<int, Outcome> Play(string title, IEnumerable<Attempt> attempts)
    {
        Attempt[] all = [.. attempts];
        var outcomes = new Outcome[all.Length];
        var watch = Stopwatch.StartNew();
        var processorTime = Environment.CpuUsage.TotalTime;
        int done = 0;
        // Ranges of one index give a thread one attempt at a time. Each play fills its own slot,
        // which keeps the order without a lock.
        Parallel.ForEach(Partitioner.Create(0, all.Length, 1), new ParallelOptions { MaxDegreeOfParallelism = threads }, range =>
        {
            var outcome = outcomes[range.Item1] = all[range.Item1].Play();
            lock (_console)
            {
                ShowFault(outcome);
                ShowProgress(title, ++done, all.Length, watch.Elapsed);
            }
        });

        var spent = Environment.CpuUsage.TotalTime - processorTime;
        // Processor time adds up over all threads, hence the speed per core: 6000 game seconds in
        // 40 processor seconds make 150.
        double speed = outcomes.Sum(outcome => outcome.GameSeconds) / spent.TotalSeconds;
        string summary = $"{title}: {all.Length} plays in {watch.Elapsed.TotalSeconds:0} s, {speed:0} times real time a core";
        // The padding wipes what is left of the progress line.
        Console.Error.WriteLine('\r' + summary.PadRight(79));
        return outcomes.ToLookup(outcome => outcome.Attempt.Number);
    }

    private static void ShowProgress(string title, int done, int total, TimeSpan elapsed)
    {
        const int width = 30;
        const int playsPerLoggedLine = 500;
        string bar = new string('#', width * done / total).PadRight(width, '.');
        // The count is raised before the call, so it is at least 1 here and can divide.
        string line = $"{title} [{bar}] {done}/{total}, {elapsed.TotalSeconds * (total - done) / done:0} s to go  ";
        if (!Console.IsErrorRedirected)
        {
            Console.Error.Write('\r' + line);
        }
        else if (done % playsPerLoggedLine == 0)
        {
            Console.Error.WriteLine(line);
        }
    }

    private void ShowFault(Outcome outcome)
    {
        if (outcome.Fault is not null)
        {
            Faults++;
            Console.Error.WriteLine($"\rFault in {outcome.Attempt}: {outcome.Fault}");
        }
    }
}
