/*
 * Plays the first five levels as a new player would, with a bot taking the shots, then restarts
 * and compares scores, stars, coins and boosters with what was there before. Win plays one level
 * from its first turn back to the map and returns its result, from which the test works out the
 * expected coins. Belongings takes a snapshot of the inventory on either side of the restart. Both
 * a clean and an abrupt end must keep everything.
 */
namespace Driftpop.Game.Tests;

/// <summary>The shipped game from its first launch, touched through the pointer and in no other way.</summary>
public class NewPlayerTests
{
    /// <summary>
    /// The dialogs answered after the loop depend on this number: the fifth win brings a booster,
    /// and the start dialog for level 6 follows it.
    /// </summary>
    private const int LevelsPlayed = 5;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FiveLevelsAreWonAndEverythingIsKeptOverARestart(bool quitsCleanly)
    {
        using var game = new GameDriver().LoadKernel();
        var player = game.Player;
        int coins = player.m_inventory.GetItemCount(InventoryItemType.Name.Coin);
        List<(int Score, int Stars)> won = [];
        for (int level = 1; level <= LevelsPlayed; level++)
        {
            // A new player lands in level 1 directly. Each later level is started from the dialog
            // that the win before it opens on the map.
            if (level > 1)
            {
                game.Tap("StartGame/Play");
            }

            won.Add(Win(game, level));
            // The expected balance grows by the plain reward for the stars just earned, so a
            // missing or doubled payment shows up in the comparison after the restart.
            coins += player.GetWinRewardCoins(won[^1].Stars, isDoubleReward: false);
        }

        game.Tap("UnlockProp/Receive");
        game.Tap("StartGame/Close");
        game.Step();
        var belongings = Belongings(game);
        Assert.Empty(game.Log.Errors);

        using var restarted = game.Restart(quitsCleanly);
        restarted.WaitForScene<LevelScene>();

        var levels = restarted.Service<LevelManagerService>();
        var rows = Enumerable.Range(1, LevelsPlayed).Select(level => levels.getLevelStatus(level)!);
        Assert.Equal(won, rows.Select(row => (row.bestScore, row.stars)));
        Assert.Equal(LevelsPlayed + 1, levels.GetMaxUnlockLevel());
        Assert.Equal(belongings, Belongings(restarted));
        // The snapshot has just been found equal in the restarted game, so this one check covers
        // the balance on both sides.
        Assert.Equal(coins, belongings[InventoryItemType.Name.Coin].Count);
        Assert.False(belongings[InventoryItemType.Name.BombBubble].IsLocked);

        restarted.Tap("Enter");
        restarted.Tap($"Level{LevelsPlayed + 1}/Button");
        restarted.Tap("StartGame/Play");
        restarted.WaitForScene<GamePlayScene>();
        Assert.Equal(LevelsPlayed + 1, PlaySceneSettings.Instance.levelIndex);
        Assert.Empty(restarted.Log.Errors);
    }

    private static (int Score, int Stars) Win(GameDriver game, int level)
    {
        var play = game.WaitForPlay();
        Assert.Equal(level, PlaySceneSettings.Instance.levelIndex);
        // Seeding with the level number makes the bot's choices repeatable, while each level gets
        // a different sequence.
        var bot = new Bot(seed: level);
        while (play.WaitForTurn())
        {
            bot.TakeShot(play);
        }

        Assert.Equal(GameState.Win, play.State);
        game.RunUntil(() => game.FindTappable("Next") is not null);
        // Score and stars are read before Next is tapped, because the tap leaves the play scene
        // that holds them.
        var result = (play.Score, play.Scene.playSceneUI.uiProgressBar.GetNumStarReached());
        game.Tap("Next");
        game.WaitForScene<LevelScene>();
        return result;
    }

    private static Dictionary<InventoryItemType.Name, (int Count, bool IsLocked)> Belongings(GameDriver game)
    {
        var inventory = game.Player.m_inventory;
        // GetValues returns a value once for every name it has. Without Distinct, two names for
        // one value would make ToDictionary throw on the repeated key.
        return Enum.GetValues<InventoryItemType.Name>().Distinct()
            .ToDictionary(item => item, item => (inventory.GetItemCount(item), inventory.IsItemLock(item)));
    }
}
