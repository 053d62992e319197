/*
 * Runs a troop of monkeys in one of two ways: on a single seed to repeat a failure, or on as many
 * seeds as fill the hours asked for. The long run then prints what was reached by topic, a summary
 * of each failure and the totals. Either way the result is true only when no seed failed.
 */
namespace Driftpop.Playtest;

/// <summary>Lets monkeys loose for some hours of game time, or repeats the run of one seed.</summary>
internal static class MonkeyCommand
{
    public static bool Run(string[] args)
    {
        var options = new Options(args, "hours", "from", "seed", "threads");
        var troop = new MonkeyTroop();
        // A given seed takes precedence, and the hours, the first seed and the threads are then
        // ignored.
        if (options.Number("seed") is { } seed)
        {
            troop.Run(seed, seeds: 1, threads: 1);
            Console.WriteLine(troop.Failures.FirstOrDefault()?.ToString() ?? $"Seed {seed} runs clean.");
            return !troop.Failures.Any();
        }

        // The cast drops a last run that would not fit: 2.4 runs become 2.
        int seeds = (int)(TimeSpan.FromHours(options.Number("hours") ?? 1) / MonkeyTroop.RunLength);
        troop.Run(options.Number("from") ?? 1, seeds, options.Threads);
        foreach (string topic in troop.Coverage.Topics)
        {
            var reached = troop.Coverage.Of(topic).Select(entry => $"{entry.Name} x{entry.Count}").ToList();
            Console.WriteLine($"{topic} ({reached.Count}): {string.Join(", ", reached)}\n");
        }

        foreach (var failure in troop.Failures)
        {
            Console.WriteLine(failure.Summary);
        }

        Console.WriteLine($"{troop.Played.TotalHours:F1} hours of game time; {troop.Failures.Count()} of {seeds} seeds failed.");
        return !troop.Failures.Any();
    }
}
