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

    private const int FirstDemandingLevel = 21;

    public static List<Check> Run(LevelResult[] results)
    {
        var demanding = results.Where(level => level.Number >= FirstDemandingLevel);
        Outcome[] random = [.. demanding.SelectMany(level => level.RandomPlays)];
        int randomWins = random.Count(play => play.Won);
        return
        [
            ForAll("the bot wins every level at least 4 times in 20", level => level.WinRate >= 0.2),
            ForAll(
                "it wins each of the first ten at least 18 times in 20",
                level => level.Number > OpeningLevels || level.WinRate >= 0.9),
            ForAll("it reaches three stars on every level", level => level.WinsWith(3) > 0),
            ForAll("every win earns a star", level => level.WinsWith(0) == 0),
            ForAll(
                "no play hangs, throws or logs an error",
                level => level.Plays.Concat(level.RandomPlays).All(play => play.Fault is null)),
            new Check(
                random.Length == 0 || randomWins * 4 < random.Length,
                $"random aim wins under a quarter of its plays from level {FirstDemandingLevel} on "
                + $"({randomWins} of {random.Length})"),
        ];

        Check ForAll(string text, Func<LevelResult, bool> holds)
        {
            int[] failed = [.. results.Where(level => !holds(level)).Select(level => level.Number)];
            return new Check(failed.Length == 0, failed.Length == 0 ? text : $"{text} (not {string.Join(", ", failed)})");
        }
    }
}
