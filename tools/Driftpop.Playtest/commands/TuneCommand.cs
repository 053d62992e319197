using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>Sets each level's shots by how many the bot needs, and then its stars by what the bot scores with them.</summary>
internal static class TuneCommand
{
    public static bool Run(string[] args)
    {
        var options = new Options(args, "seeds", "threads", "content");
        var levels = options.ReadLevels(out bool isSound);
        var room = new Playroom(options.Threads);

        var trials = room.Play(
            "Shots", options.Attempts(levels).Select(attempt => attempt with { Shots = Tuning.MostShots, CountsScore = false }));
        foreach (var (number, level) in levels)
        {
            level.Shots = Tuning.Shots(number, level.Difficulty, trials[number].Select(Needed));
        }

        // A play that needed more shots than there are now would only be lost.
        var winners = trials.SelectMany(plays => plays).Where(trial => Needed(trial) <= trial.Attempt.Level.Shots);
        var plays = room.Play("Stars", winners.Select(trial => trial.Attempt with { Shots = null, CountsScore = true }));

        Console.WriteLine("level  mode     difficulty  needs (best/median/worst)  shots  wins   stars");
        foreach (var (number, level) in levels)
        {
            Outcome[] wins = [.. plays[number].Where(play => play.Won)];
            int[] needed = [.. trials[number].Select(Needed)];
            bool isTooLong = needed.Quantile(Tuning.WinRateFor(level.Difficulty)) > Tuning.MostShots;
            isSound &= !isTooLong;
            Write(level, wins);
            string needs = string.Join('/', new[] { 0, 0.5, 1 }.Select(share => needed.Quantile(share)).Select(Shown));
            Console.WriteLine(
                $"{number,5}  {level.ModeName,-8} {level.Difficulty,10}  {needs,25}  {level.Shots,5}  "
                + $"{wins.Length,2}/{options.Seeds}  {string.Join(' ', level.Stars)}{(isTooLong ? "  too hard" : "")}");
        }

        return isSound && room.Faults == 0;
    }

    private static int Needed(Outcome trial) => trial.Won ? trial.ShotsNeeded : Tuning.MostShots + 1;

    private static string Shown(int needed) => needed > Tuning.MostShots ? "lost" : $"{needed}";

    private static void Write(LevelSource level, Outcome[] wins)
    {
        if (wins.Length > 0)
        {
            // However many seeds were tried, three stars must be within reach of those that the report plays.
            int? best = wins.Where(win => win.Attempt.Seed <= CampaignChecks.Seeds).Max(win => (int?)win.Score);
            level.Stars = Tuning.Stars([.. wins.Select(win => win.Score)], ceiling: best ?? int.MaxValue);
        }

        string text = Tuning.WithField(File.ReadAllText(level.File), "stars", string.Join(' ', level.Stars));
        File.WriteAllText(level.File, Tuning.WithField(text, "shots", $"{level.Shots}"));
    }
}
