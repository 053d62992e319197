/*
 * Has four players attempt each chosen level with the same seeds, gathers their plays into one
 * result per level, and prints the table, figures and checks. Only a run over all levels also
 * writes the chart and the page.
 */
namespace Driftpop.Playtest;

/// <summary>Has the bots play the levels as they stand, checks the results, and writes down those of a full run.</summary>
internal static class ReportCommand
{
    public static bool Run(string[] args)
    {
        var options = new Options(args, "seeds", "threads", "content", "docs");
        // Taken before the plays, so that it names the tree as it stood when the levels were read,
        // even if files change during the run.
        string measuredOn = SourceCommit.Describe();
        var levels = options.ReadLevels(out bool isSound);
        var room = new Playroom(options.Threads);
        var bot = room.Play("Bot", options.Attempts(levels));
        var person = room.Play("Person", options.Attempts(levels).Select(attempt => attempt with { Player = Player.Person }));
        // The table shows only the wins of random aim, so its scores are not counted.
        var random = room.Play(
            "Random aim",
            options.Attempts(levels).Select(attempt => attempt with { Player = Player.RandomAim, CountsScore = false }));
        var quick = room.Play("Quick", options.Attempts(levels).Select(attempt => attempt with { Player = Player.Quick }));

        LevelResult[] results =
        [
            .. levels.Select(level => new LevelResult(
                level.Key,
                level.Value,
                new([.. bot[level.Key]]),
                new([.. person[level.Key]]),
                new([.. random[level.Key]]),
                new([.. quick[level.Key]]))),
        ];
        var checks = CampaignChecks.Run(results);
        Console.WriteLine(ResultTable.Write(results));
        Array.ForEach(CampaignChecks.Figures(results), Console.WriteLine);
        checks.ForEach(Console.WriteLine);
        // A run over named levels must not replace the documents of a full one.
        if (!options.NamesLevels)
        {
            string folder = options.Text("docs") ?? "docs";
            File.WriteAllText(Path.Combine(folder, ResultTable.ChartFile), ResultChart.Draw(results));
            File.WriteAllText(Path.Combine(folder, "playtest.md"), ResultTable.Page(results, checks, measuredOn));
        }

        // Fails as well when a chosen level was left out for problems in its text, even if all
        // checks hold.
        return isSound && checks.TrueForAll(check => check.Holds);
    }
}
