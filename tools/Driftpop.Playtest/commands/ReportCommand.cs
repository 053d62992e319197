namespace Driftpop.Playtest;

/// <summary>Has both bots play the levels as they stand, checks the results, and writes down those of a full run.</summary>
internal static class ReportCommand
{
    public static bool Run(string[] args)
    {
        var options = new Options(args, "seeds", "threads", "content", "docs");
        var levels = options.ReadLevels(out bool isSound);
        var room = new Playroom(options.Threads);
        var plays = room.Play("Bot", options.Attempts(levels));
        var random = room.Play(
            "Random aim", options.Attempts(levels).Select(attempt => attempt with { AimsAtRandom = true, CountsScore = false }));

        LevelResult[] results =
            [.. levels.Keys.Select(number => new LevelResult(number, levels[number], [.. plays[number]], [.. random[number]]))];
        var checks = CampaignChecks.Run(results);
        Console.WriteLine(ResultTable.Write(results));
        checks.ForEach(Console.WriteLine);
        if (!options.NamesLevels)
        {
            string folder = options.Text("docs") ?? "docs";
            File.WriteAllText(Path.Combine(folder, ResultTable.ChartFile), ResultChart.Draw(results));
            File.WriteAllText(Path.Combine(folder, "playtest.md"), ResultTable.Page(results, checks));
        }

        return isSound && checks.TrueForAll(check => check.Holds);
    }
}
