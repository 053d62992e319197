/*
 * Plays small boards written as text to pin down how the playtest bot aims and what an attempt
 * reports of its shots and score. The bot's tests run over several seeds, so that one lucky seed
 * cannot pass them. The attempts' tests play one seed again with another number of shots and
 * compare the outcomes, which works only while a seed gives the same game whatever the number of
 * shots.
 */
namespace Driftpop.Game.Tests;

public class BotTests
{
    [Fact]
    public void TheBotCannotTellWhatIsUnderACloudOrAboveTheScreen()
    {
        // These boards differ only in the top row, seventeen rows above the lowest, and in the
        // digits of the lowest row, so the plans must agree. The next line changes letters in
        // plain view and must change the plans, or a bot that ignored the board would pass.
        Assert.Equal(Plans(TallBoard("A A B", "1 1 2")), Plans(TallBoard("B A A", "2 2 1")));
        Assert.NotEqual(Plans(TallBoard("A A B", "A A B")), Plans(TallBoard("A A B", "B B A")));

        static string TallBoard(string top, string bottom)
        {
            var bricks = Enumerable.Repeat(" # # # # # # # # # #\n# # # # # # # # # # #\n", 8);
            return $"{top} # # # # # # # #\n{string.Concat(bricks)} A B . . {bottom}";
        }

        static (bool, float)[] Plans(string board)
        {
            using var game = new GameDriver();
            var play = game.EnterBoard(board).Settle();
            return [.. Enumerable.Range(1, 10).Select(seed => new Bot(seed).Plan(play))];
        }
    }

    [Fact]
    public void TheBotChangesAShieldWhoseColourIsNoLongerDealt()
    {
        var level = LevelText.Parse("mode: hit\nshots: 40\nA A . . B B . . . C C\n . . . . o o\n. . . . o S o\n . . . . o o");

        Assert.All(Enumerable.Range(1, 8), seed => Assert.True(new Attempt(1, level, seed) { CountsScore = false }.Play().Won));
    }

    [Fact]
    public void TheShotsThatAPlayNeededWinItAgainAndOneFewerLosesIt()
    {
        var level = LevelText.Parse("A A B B C C A A B B C\n C C A A B B C C A A\nB B C C A + B B C C A\n A A B B C C A A B B");
        var attempt = new Attempt(1, level, Seed: 1) { Shots = Tuning.MostShots, CountsScore = false };

        int needed = attempt.Play().ShotsNeeded;

        // The same seed repeats the play, so the count is exact: the last needed shot wins and its
        // absence loses. A null fault shows that the loss is an ordinary one.
        Assert.True((attempt with { Shots = needed }).Play() is { Won: true, Fault: null });
        Assert.True((attempt with { Shots = needed - 1 }).Play() is { Won: false, Fault: null });
    }

    [Theory]
    [InlineData(BubbleType.Type.BombBubble, ". . . . . . . . . A B\n . . . . . . . . . C")]
    [InlineData(BubbleType.Type.LavaBubble, ". . . . . A B . . . .")]
    public void TheBotShootsABoosterWhereItClearsTheBoard(BubbleType.Type booster, string board)
    {
        // No regular shot could: no colour is there three times over.
        Assert.All(Enumerable.Range(1, 8), seed =>
        {
            using var game = new GameDriver(seed);
            var play = game.EnterBoard(board).Load(booster);
            new Bot(seed, Skill.Sharp).TakeShot(play);
            Assert.Equal(GameState.Win, play.Settle().State);
        });
    }

    [Fact]
    public void TheShotsLeftAtAQuickWinFlyIntoTheBucketsAndAddToItsScore()
    {
        var level = LevelText.Parse("A A B B C C A A B B C\n C C A A B B C C A A\nB B C C A A B B C C A");
        var quick = new Attempt(1, level, Seed: 2) { Player = Player.Quick, Shots = 20 };

        var (few, many) = (quick.Play(), (quick with { Shots = 30 }).Play());

        Assert.True(few is { Won: true, Fault: null, HasHalfTheShotsLeft: true } && many.ShotsLeft == few.ShotsLeft + 10);
        // Ten more spare shots must add 1000 to 5000 points, which is 100 to 500 for each.
        Assert.InRange(many.Score - few.Score, 10 * 100, 10 * 500);
    }

    [Fact]
    public void AWinWithFewerShotsLeftScoresWhatItsSparesAveragedLess()
    {
        var level = LevelText.Parse("A A B B C C A A B B C\n C C A A B B C C A A\nB B C C A A B B C C A");
        var quick = new Attempt(1, level, Seed: 2) { Player = Player.Quick, Shots = 30 };

        var many = quick.Play();
        // Leaves the same play five spare shots: if it won with 18 of 30 left it used 12, and now
        // gets 17.
        var few = (quick with { Shots = 30 - many.ShotsLeft + 5 }).Play();

        Assert.True(few is { Won: true, ShotsLeft: 5 } && many.SpareShotsScore > 0, $"{many} then {few}");
        Assert.InRange(many.ScoreWith(shotsLeft: 5), few.Score * 0.9, few.Score * 1.1);
        Assert.Equal(many.Score, many.ScoreWith(shotsLeft: many.ShotsLeft));
    }
}
