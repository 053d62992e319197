using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>Sets each level's shots by how many the bot needs, and then its stars by what the person scores with them.</summary>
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
        var plays = room.Play("Bot's scores", winners.Select(trial => trial.Attempt with { Shots = null, CountsScore = true }));

        // The person wins the later levels seldom, and needs more plays to have a few wins to set their stars by.
        int personsSeeds = Tuning.PersonsSeedsPerSeed * options.Seeds;
        var person = room.Play(
            "Person", options.Attempts(levels, personsSeeds).Select(attempt => attempt with { Player = Player.Person }));

        var quick = room.Play(
            "Quick", options.Attempts(levels).Select(attempt => attempt with { Player = Player.Quick }));

        Console.WriteLine("level  mode     difficulty  needs (best/median/worst)  shots  wins   person  stars");
        foreach (var (number, level) in levels)
        {
            Outcome[] wins = [.. plays[number].Where(play => play.Won)];
            Outcome[] personsWins = [.. person[number].Where(play => play.Won)];
            int[] needed = [.. trials[number].Select(Needed)];
            bool isTooLong = needed.Quantile(Tuning.WinRateFor(level.Difficulty)) > Tuning.MostShots;
            isSound &= !isTooLong;
            var quickWins = LevelResult.QuickWinsAmong(wins.Concat(personsWins).Concat(quick[number]));
            int[] quickScores = [.. quickWins.Select(play => play.ScoreWithHalfTheShotsLeft)];
            Write(level, wins, personsWins, quickScores);
            string needs = string.Join('/', new[] { 0, 0.5, 1 }.Select(share => needed.Quantile(share)).Select(Shown));
            Console.WriteLine(
                $"{number,5}  {level.ModeName,-8} {level.Difficulty,10}  {needs,25}  {level.Shots,5}  "
                + $"{wins.Length,2}/{options.Seeds}  {personsWins.Length,3}/{personsSeeds}  {string.Join(' ', level.Stars)}"
                + (isTooLong ? "  too hard" : ""));
        }

        return isSound && room.Faults == 0;
    }

    private static int Needed(Outcome trial) => trial.Won ? trial.ShotsNeeded : Tuning.MostShots + 1;

    private static string Shown(int needed) => needed > Tuning.MostShots ? "lost" : $"{needed}";

    /// <summary>The stars reward a person's play. A level that the person never won is left to the bot.</summary>
    private static void Write(LevelSource level, Outcome[] wins, Outcome[] personsWins, int[] quickScores)
    {
        if (wins.Length > 0)
        {
            // However many seeds were tried, the bot must reach three stars in the plays of the report.
            int? best = wins.Where(win => win.Attempt.Seed <= CampaignChecks.Seeds).Max(win => (int?)win.Score);
            var scores = (personsWins.Length > 0 ? personsWins : wins).Select(win => win.Score);
            level.Stars = Tuning.Stars([.. scores], ceiling: best ?? int.MaxValue, quickScores);
        }

        string text = Tuning.WithField(File.ReadAllText(level.File), "stars", string.Join(' ', level.Stars));
        File.WriteAllText(level.File, Tuning.WithField(text, "shots", $"{level.Shots}"));
    }
}
