using System.Text.RegularExpressions;

namespace Driftpop.Playtest;

/// <summary>The rules that turn the bot's plays of a level into its shots, and the person's into its star scores.</summary>
public static class Tuning
{
    /// <summary>The most shots that a level is given. One that needs more is too long to be fun.</summary>
    public const int MostShots = 60;

    /// <summary>How many more plays the person makes than the bot when the stars are set.</summary>
    public const int PersonsSeedsPerSeed = 3;

    private const int FewestShots = 12;

    /// <summary>No win scores less.</summary>
    private const int FirstStar = 100;

    private const int ScoreStep = 100;

    /// <summary>
    /// Each star marker stands at its score's share of the bar, and a lit star is 14% of the bar wide: a second star any
    /// nearer to the third would slip behind it.
    /// </summary>
    private const double HighestSecondStar = 0.86;

    /// <summary>The share of the wins with half the shots left that are to earn two stars: all of them.</summary>
    private const double QuickWinsWithTwoStars = 1.0;

    /// <summary>The share of its plays that the bot is meant to win.</summary>
    public static double WinRateFor(int difficulty) => difficulty switch
    {
        1 => 0.95,
        2 => 0.85,
        3 => 0.7,
        4 => 0.55,
        _ => 0.4,
    };

    /// <param name="needed">The shots that each play took to win, when there were enough.</param>
    public static int Shots(int number, int difficulty, IEnumerable<int> needed) =>
        Math.Clamp(needed.Quantile(WinRateFor(difficulty)) + SpareShots(number, difficulty), FewestShots, MostShots);

    /// <summary>
    /// Every win earns one star, the better half two and the best fifth three. A quick win earns two as well, though it
    /// scores less than a long one: fewer shots make fewer drops and less fever.
    /// </summary>
    /// <param name="ceiling">A score that must earn three stars in any case.</param>
    /// <param name="quickScores">The scores of wins with half the shots left or more.</param>
    public static int[] Stars(
        IReadOnlyCollection<int> winningScores, int ceiling = int.MaxValue, IReadOnlyCollection<int>? quickScores = null)
    {
        int quick = quickScores is { Count: > 0 } ? ReachedBy(quickScores, QuickWinsWithTwoStars) : int.MaxValue;
        int two = Math.Max(FirstStar + ScoreStep, Math.Min(ReachedBy(winningScores, 0.5), quick));
        int three = Math.Max(FirstStar + 2 * ScoreStep, Math.Min(ReachedBy(winningScores, 0.2), ceiling / ScoreStep * ScoreStep));
        return [FirstStar, Math.Min(two, (int)(three * HighestSecondStar) / ScoreStep * ScoreStep), three];

        static int ReachedBy(IEnumerable<int> scores, double share) =>
            -scores.Select(score => -score).Quantile(share) / ScoreStep * ScoreStep;
    }

    /// <summary>Sets a field in the header of a level's text. A new one goes behind the opening comment.</summary>
    public static string WithField(string text, string name, string value)
    {
        var field = new Regex($@"^{name}:[^/\r\n]*?(?=\s*(//|$))", RegexOptions.Multiline);
        return field.IsMatch(text)
            ? field.Replace(text, $"{name}: {value}")
            : text.Insert(Regex.Match(text, @"\A(//.*\n)*").Length, $"{name}: {value}\n");
    }

    /// <summary>The bot plays every level equally well, while a person starts far worse and catches up.</summary>
    private static int SpareShots(int number, int difficulty) => number switch
    {
        _ when number <= CampaignChecks.OpeningLevels || difficulty == 1 => 10,
        <= 20 => 4,
        <= 40 => 3,
        <= 80 => 2,
        _ => 1,
    };
}
