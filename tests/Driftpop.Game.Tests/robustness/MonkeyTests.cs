/*
 * Lets Monkey play the game from fixed seeds and relies on it to throw when the game breaks a
 * rule. A troop of several seeds looks for new breakage, single seeds replay particular
 * situations, and one test breaks the game on purpose to see that the monkey complains. Replaying
 * works because a seed determines its run, which has a test of its own.
 */
using Driftpop.Host;

namespace Driftpop.Game.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void AnHourOfMonkeyingBreaksNothing()
    {
        var troop = new MonkeyTroop();
        troop.Run(firstSeed: 1, seeds: 6, threads: 2);

        Assert.True(!troop.Failures.Any(), string.Join("\n\n", troop.Failures));
        // A troop that never got as far as these endings would have no failures either, so
        // reaching them is checked separately.
        foreach (string ending in new[] { "Win", "Lose", "Surrender", "Restart" })
        {
            Assert.Contains(troop.Coverage.Of("ending"), reached => reached.Name.EndsWith(ending));
        }
    }

    [Fact]
    public void ASeedRepeatsItsRun()
    {
        // Each run gets its own Coverage and Monkey, as shared coverage would carry the first
        // run's marks into the second.
        string[] runs = [.. Enumerable.Range(0, 2).Select(_ =>
        {
            var coverage = new Coverage();
            using var monkey = new Monkey(seed: 7, coverage);
            monkey.Run(TimeSpan.FromMinutes(1));
            return $"{monkey.Played} {string.Join(' ', coverage.Topics.SelectMany(coverage.Of))}";
        })];

        Assert.Equal(runs[0], runs[1]);
    }

    [Fact]
    public void AWinDecidedBeforeAnyPointIsKeptThroughTheEndOfTheGameInItsCelebration()
    {
        // This seed wins a level with every shot still left and no point landed yet, then ends the game in the celebration.
        using var monkey = new Monkey(seed: 31397, new Coverage());
        // There is nothing to assert afterwards: the test fails when the run throws.
        monkey.Run(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void AFreeSpinThatTheClockTookBackBeforeTheEndIsNotOwedAfterIt()
    {
        // This seed opens the map's wheel free, sets the clock behind an earlier spin's countdown and quits the game.
        using var monkey = new Monkey(seed: 24209, new Coverage());
        monkey.Run(TimeSpan.FromSeconds(390));
    }

    [Fact]
    public void AMenuWhoseDimIsOffAfterAClickItCouldNotAnswerIsClosedByItsButton()
    {
        // This seed clicks the map menu's dim while the menu can't close, and then wants the map.
        using var monkey = new Monkey(seed: 40335, new Coverage());
        monkey.Run(TimeSpan.FromSeconds(170));
    }

    [Theory]
    [InlineData("debt", "has -1 of Coin")]
    [InlineData("theft", "Progress was lost")]
    [InlineData("twice", " belongs to the turret and to ")]
    [InlineData("idle", " waits in the pool ")]
    [InlineData("deaf", "There is no way to")]
    [InlineData("error", "The log has an error")]
    [InlineData("hearts", "The player has -4 hearts")]
    public void TheMonkeyNotices(string sabotage, string complaint)
    {
        using var monkey = new Monkey(seed: 1, new Coverage());
        // This first run puts the monkey's game in Runtime.Current, which the next line casts.
        monkey.Run(TimeSpan.FromSeconds(1));
        var game = (GameDriver)Runtime.Current;
        // Several of the sabotages need a level in play, with its scene, hanging bubbles and pause
        // button.
        new CarefulPlayer(game).EnterNewestLevel();
        var play = GamePlayScene.Instance;
        var slot = play.bubbleShooter.GetBubbleAmmoSlot(BubbleSlotName.Third);
        var inventory = game.Player.m_inventory;

        var failure = Assert.Throws<BrokenGameException>(() =>
        {
            // "twice" puts a bubble that still hangs on the board into the turret as well, "idle"
            // activates an object that its pool holds as unused, and "error" falls through to the
            // last arm.
            Action action = sabotage switch
            {
                "debt" => () => inventory.SetItem(InventoryItemType.Name.Coin, -1),
                "theft" => () => game.Service<LevelManagerService>().lockLevel(1),
                "twice" => () =>
                    slot.FillSlot(play.gameLevel.m_bubbleLists.First(), -1),
                "idle" => () =>
                    game.Service<BubbleEntityFactory>().pools.All.SelectMany(pool => pool.Idle).First().SetActive(true),
                "deaf" => () => play.pauseBtn.Interactable = false,
                "hearts" => () => game.Preferences.SetInt(DesktopHost.HeartsKey, -4),
                _ => () => Log.Error("oops"),
            };
            action();
            // The sabotage itself goes unnoticed until the monkey plays on and checks the game
            // again.
            monkey.Run(monkey.Played);
        });
        Assert.Contains(complaint, failure.Message);
    }
}
