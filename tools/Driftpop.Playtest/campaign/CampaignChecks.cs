namespace Driftpop.Playtest;

public sealed record Check(bool Holds, string Text)
{
    public override string ToString() => $"{(Holds ? "ok" : "FAILED")}: {Text}";
}

/// <summary>What the results of a campaign must show before it is shipped.</summary>
public static class CampaignChecks
{
    public const int Seeds = 20;
    public const int OpeningLevels = 10;

    /// <summary>The percentages of the person's wins over all the levels that earn two stars or more, and three.</summary>
    public static readonly (int Least, int Most) TwoStarsOrMore = (40, 70), ThreeStars = (10, 30);

    /// <summary>The least percentage of the wins with half the shots left that earn two stars or more.</summary>
    public const int QuickTwoStars = 90;

    private const int FirstDemandingLevel = 21;

    public static List<Check> Run(LevelResult[] results)
    {
        var demanding = results.Where(level => level.Number >= FirstDemandingLevel);
        Outcome[] random = [.. demanding.SelectMany(level => level.RandomAim.All)];
        int randomWins = random.Count(play => play.Won);
        var (twoOrMore, three) = PersonsStarShares(results);
        return
        [
            ForAll("the bot wins every level at least 4 times in 20", level => level.Bot.WinRate >= 0.2),
            ForAll(
                "it wins each of the first ten at least 18 times in 20",
                level => level.Number > OpeningLevels || level.Bot.WinRate >= 0.9),
            ForAll("it reaches three stars on every level", level => level.Bot.WinsWith(3) > 0),
            ForAll("every win earns a star", level => level.Bot.WinsWith(0) + level.Person.WinsWith(0) == 0),
            ForAll(
                "no play hangs, throws or logs an error",
                level => level.Bot.All.Concat(level.Person.All).Concat(level.RandomAim.All).All(play => play.Fault is null)),
            new Check(
                random.Length == 0 || randomWins * 4 < random.Length,
                $"random aim wins under a quarter of its plays from level {FirstDemandingLevel} on "
                + $"({randomWins} of {random.Length})"),
            new Check(
                IsWithin(twoOrMore, TwoStarsOrMore) && IsWithin(three, ThreeStars),
                $"the person earns two stars or more in {TwoStarsOrMore.Least} to {TwoStarsOrMore.Most}% of its wins, "
                + $"three in {ThreeStars.Least} to {ThreeStars.Most}%"),
            new Check(
                QuickShare(results) >= QuickTwoStars,
                $"two stars or more reward at least {QuickTwoStars}% of the wins with half the shots left"),
        ];

        Check ForAll(string text, Func<LevelResult, bool> holds)
        {
            int[] failed = [.. results.Where(level => !holds(level)).Select(level => level.Number)];
            return new Check(failed.Length == 0, failed.Length == 0 ? text : $"{text} (not {string.Join(", ", failed)})");
        }
    }

    /// <summary>How often the person wins the opening levels, and how its wins over all the levels are starred.</summary>
    public static string[] Figures(LevelResult[] results)
    {
        var (twoOrMore, three) = PersonsStarShares(results);
        return
        [
            $"person: wins {WinRate(1, 5)} of its plays of levels 1 to 5, {WinRate(6, OpeningLevels)} of 6 to {OpeningLevels}",
            $"person: two stars or more in {twoOrMore}% of wins, three in {three}%",
            $"quick: two stars or more in {QuickShare(results)}% of wins with half the shots left",
        ];

        string WinRate(int first, int last)
        {
            var levels = results.Where(level => level.Number >= first && level.Number <= last);
            Outcome[] plays = [.. levels.SelectMany(level => level.Person.All)];
            return plays.Length == 0 ? "none" : $"{100.0 * plays.Count(play => play.Won) / plays.Length:0}%";
        }
    }

    private static bool IsWithin(int percentage, (int Least, int Most) range) =>
        percentage >= range.Least && percentage <= range.Most;

    /// <summary>The percentage of the wins with half the shots left, by the bot, the person and the quick player, that earn
    /// two stars or more; 100 when there are none.</summary>
    private static int QuickShare(LevelResult[] results)
    {
        Outcome[] wins = [.. results.SelectMany(level => level.QuickWins)];
        return wins.Length == 0 ? 100 : (int)Math.Floor(100.0 * wins.Count(win => win.Stars >= 2) / wins.Length);
    }

    /// <summary>The percentages of the person's wins that earn two stars or more, and three.</summary>
    private static (int TwoOrMore, int Three) PersonsStarShares(LevelResult[] results)
    {
        Outcome[] wins = [.. results.SelectMany(level => level.Person.Wins)];
        return wins.Length == 0
            ? (0, 0)
            : ((int)Math.Round(100.0 * wins.Count(win => win.Stars >= 2) / wins.Length),
                (int)Math.Round(100.0 * wins.Count(win => win.Stars == 3) / wins.Length));
    }
}
