using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>What one player made of one level.</summary>
public sealed class Plays(Outcome[] outcomes)
{
    public Outcome[] All { get; } = outcomes;
    public Outcome[] Wins { get; } = Array.FindAll(outcomes, play => play.Won);

    public double WinRate => (double)Wins.Length / All.Length;
    public int MedianShotsLeft => Wins.Select(win => win.ShotsLeft).Quantile(0.5);

    public int Score(double quantile) => Wins.Select(win => win.Score).Quantile(quantile);

    public int WinsWith(int stars) => Wins.Count(win => win.Stars == stars);
}

/// <summary>What the bot, the person, random aim and the quick player made of one level.</summary>
public sealed record LevelResult(int Number, LevelSource Level, Plays Bot, Plays Person, Plays RandomAim, Plays Quick)
{
    /// <summary>Every win that left half the shots or more, whoever played.</summary>
    public IEnumerable<Outcome> QuickWins => QuickWinsAmong(Bot.Wins.Concat(Person.Wins).Concat(Quick.Wins));

    /// <summary>The wins that the second star is meant for, however few their drops: half the shots or more left.</summary>
    public static IEnumerable<Outcome> QuickWinsAmong(IEnumerable<Outcome> plays) =>
        plays.Where(play => play.Won && play.HasHalfTheShotsLeft);
}

internal static class Quantiles
{
    /// <summary>The least of the values that at least that share of them does not exceed; 0 when there are none.</summary>
    public static int Quantile(this IEnumerable<int> values, double share)
    {
        int[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? 0 : sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length - 1e-9) - 1)];
    }
}
