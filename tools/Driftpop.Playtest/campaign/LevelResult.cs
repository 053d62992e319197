using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>What the bots made of one level.</summary>
public sealed record LevelResult(int Number, LevelSource Level, Outcome[] Plays, Outcome[] RandomPlays)
{
    public Outcome[] Wins { get; } = Array.FindAll(Plays, play => play.Won);

    public double WinRate => (double)Wins.Length / Plays.Length;
    public int RandomWins => RandomPlays.Count(play => play.Won);
    public int MedianShotsLeft => Wins.Select(win => win.ShotsLeft).Quantile(0.5);

    public int Score(double quantile) => Wins.Select(win => win.Score).Quantile(quantile);

    public int WinsWith(int stars) => Wins.Count(win => win.Stars == stars);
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
