/*
 * Checks how playtest scores become star thresholds, how a tuned value is written back into a
 * level's text, and how the campaign's checks and figures sum up many plays. No game is played
 * here: the scores are given as plain numbers, and the helper at the end builds level results of
 * twenty made-up outcomes for each player. Shares in the tests are therefore exact, one play being
 * 5% of a player's plays on a level.
 */
namespace Driftpop.Game.Tests;

public class TuningTests
{
    /// <summary>
    /// In the first case five of ten scores reach 6000 and two reach 9000, with 6050 and 9050
    /// rounded down to the hundred. In the others the scores lie too close together or too low for
    /// that, and the thresholds must still rise from 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1050, 2050, 3050, 4050, 5050, 6050, 7050, 8050, 9050, 9990 }, 6000, 9000)]
    [InlineData(new[] { 5020, 5090 }, 4300, 5000)]
    [InlineData(new[] { 150 }, 200, 300)]
    public void HalfOfTheWinsReachTwoStarsAndAFifthThreeAndTheScoresAlwaysAscend(int[] scores, int two, int three) =>
        Assert.Equal([100, two, three], Tuning.Stars(scores));

    [Fact]
    public void AQuickWinEarnsTwoStarsThoughItScoresLessThanHalfTheWins()
    {
        int[] scores = [1050, 2050, 3050, 4050, 5050, 6050, 7050, 8050, 9050, 9990];
        int[] quick = [.. Enumerable.Range(0, 20).Select(i => 3000 + 100 * i)];

        // All twenty quick scores, 3000 to 4900, reach the lowered second threshold. On the next
        // line a quick score of 8000 lies above 6000 already and must not raise it.
        Assert.Equal([100, 3000, 9000], Tuning.Stars(scores, quickScores: quick));
        Assert.Equal([100, 6000, 9000], Tuning.Stars(scores, quickScores: [8000]));
    }

    /// <summary>
    /// A mention of the field inside a comment is not the field, the comment after a value and the
    /// line endings stay, and a missing field goes in below the opening comment.
    /// </summary>
    [Theory]
    [InlineData("// shots: few\nshots: 20  // why\nA A\n", "// shots: few\nshots: 7  // why\nA A\n")]
    [InlineData("shots: 20\r\nsky: 2\r\n", "shots: 7\r\nsky: 2\r\n")]
    [InlineData("// Name\nsky: 2\n", "// Name\nshots: 7\nsky: 2\n")]
    public void SettingAFieldLeavesTheRestOfTheTextAlone(string before, string after) =>
        Assert.Equal(after, Tuning.WithField(before, "shots", "7"));

    [Fact]
    public void TheChecksNameTheLevelsThatFailThem()
    {
        LevelResult[] results =
            [Result(10, wins: 17), Result(11, wins: 4), Result(12, wins: 3), Result(21, wins: 20, randomWins: 5)];

        string[] failed = [.. CampaignChecks.Run(results).Where(check => !check.Holds).Select(check => check.Text)];

        // Only the text from the bracket on is compared, in the order of the checks. Level 11 with
        // 4 wins of 20 passes where level 12 with 3 fails.
        Assert.Equal(["(not 12)", "(not 10)", "(5 of 20)"], failed.Select(text => text[text.IndexOf('(')..]));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 2, 2, 3 }, "two stars or more in 60% of wins, three in 20%", true)]
    [InlineData(new[] { 1, 1, 1, 3, 2, 1, 1, 1, 1, 3 }, "two stars or more in 30% of wins, three in 20%", false)]
    [InlineData(new[] { 1, 2, 2, 2, 2 }, "two stars or more in 80% of wins, three in 0%", false)]
    public void ThePersonsStarsAreCountedOverAllLevels(int[] stars, string figure, bool holds)
    {
        LevelResult[] results = [Result(1, wins: 20, personsStars: stars), Result(2, wins: 20, personsStars: stars)];

        Assert.Contains($"person: {figure}", CampaignChecks.Figures(results));
        Assert.Equal(holds, CampaignChecks.Run(results).Single(check => check.Text.StartsWith("the person")).Holds);
    }

    [Fact]
    public void TheQuickWinsOfEveryPlayerAreCountedAndOnlyThose()
    {
        // Of 20 shots, the bot and the person leave 5 and the quick player 10; its wins earn two stars in turn with one.
        LevelResult[] results = [Result(1, wins: 20, quicksStars: [1, 2, 2, 2, 2, 2, 2, 2, 2, 2])];

        Assert.Contains("quick: two stars or more in 90% of wins with half the shots left", CampaignChecks.Figures(results));
        Assert.True(CampaignChecks.Run(results).Single(check => check.Text.Contains("half the shots")).Holds);

        // Nine stars taken in turn over twenty wins give one star at plays 0, 9 and 18, so 17 of
        // 20, or 85%, earn two, and the check fails where 90% passed.
        results = [Result(1, wins: 20, quicksStars: [1, 2, 2, 2, 2, 2, 2, 2, 2])];
        Assert.False(CampaignChecks.Run(results).Single(check => check.Text.Contains("half the shots")).Holds);
    }

    /// <summary>
    /// The bot wins with three stars; the person wins every play, with stars taken in turn from the list; both leave a
    /// quarter of the shots. The quick player leaves half, and wins with stars from its own list.
    /// </summary>
    private static LevelResult Result(
        int number, int wins, int randomWins = 0, int[]? personsStars = null, int[]? quicksStars = null)
    {
        var attempt = new Attempt(number, new LevelSource("level") { Shots = 20 }, Seed: 1);
        personsStars ??= [1, 1, 2, 2, 3];
        quicksStars ??= [2];
        var person = Played(20, i => personsStars[i % personsStars.Length]);
        var quick = Played(20, i => quicksStars[i % quicksStars.Length], shotsLeft: 10);
        return new LevelResult(number, attempt.Level, Played(wins, _ => 3), person, Played(randomWins), quick);

        Plays Played(int won, Func<int, int>? stars = null, int shotsLeft = 5) => new([
            .. Enumerable.Range(0, 20).Select(i =>
                new Outcome(attempt) { Won = i < won, Stars = stars?.Invoke(i) ?? 0, ShotsLeft = shotsLeft }),
        ]);
    }
}
