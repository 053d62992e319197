/*
 * Tests what a player keeps between runs: inventory, claimed challenges and combat history. The
 * tests change it in a running game and read it back, mostly after a restart. With quitCleanly
 * false, only what was saved before the restart can come back. Objects fetched from the old game
 * are stale then, so Inventory and Player are read anew.
 */
using static ZorvikGame.Bubble.CombatHistory.ResultType;
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Game.Tests;

public sealed class PlayerTests : PlayFixture
{
    // Always that of the game launched last.

    [Fact]
    public void TheInventoryIsSeededOnceAndSavedWithTheFrame()
    {
        var inventory = Inventory;
        Assert.Equal(3, Game.Preferences.GetInt("InventoryItemRainbowBuble_Count"));
        Assert.Equal(1, Game.Preferences.GetInt("InventoryItemRainbowBuble_lock"));

        List<(Item, int)> changes = [];
        inventory.OnInventoryCountChange += (item, count) => changes.Add((item, count));
        inventory.SetItemLock(Item.BombBubble, false);
        inventory.ConsumeItem(Item.BombBubble, 3);
        // Takes 30 coins more than there are, and the count goes below zero instead of being
        // refused. The event carries the new count and not the change, so the bombs report 0.
        inventory.ConsumeItem(Item.Coin, PlayerSetting.Instance.DefaultCoinCount + 30);
        Assert.Equal([(Item.BombBubble, 0), (Item.Coin, -30)], changes);

        // This step saves the changes; the restart below gives no other chance to do so.
        Game.Step();
        Game.Restart(quitCleanly: false).LoadKernel();
        inventory = Inventory;
        Assert.Equal((-30, 0), (inventory.GetItemCount(Item.Coin), inventory.GetItemCount(Item.BombBubble)));
        Assert.False(inventory.IsItemLock(Item.BombBubble));
    }

    [Fact]
    public void WithoutTheTuningResourceTheDefaultsApplyAndThatIsNoFault()
    {
        // An absent settings file is accepted without an error, unlike a damaged one, which
        // CatalogueTests expects to find in the log.
        using var content = new EditedContent();
        var game = content.With("PlayerSettings.json", null).Launch();

        Item[] boosters = [Item.FireBubble, Item.LavaBubble, Item.RainbowBuble, Item.Award10, Item.BombBubble, Item.MagicBottle];
        Assert.Equal([10, 5, 3, 3, 3, 3, 3, 2], ((Item[])[Item.Coin, Item.Heart, .. boosters]).Select(Inventory.GetItemCount));
        Assert.Equal((3000, false), (Player.ComputeUnlockStageCoin(1), Player.m_IsNoneAdsPlayer));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ClaimedChallengesAreNotOfferedAgain()
    {
        int[] targets = OfferedChallenges(Game);
        // The x cannot be read as a number and is gone after the next save. Saving the same target
        // twice adds it once.
        Game.Preferences.SetString("SelectedChallengeItems", $"[{targets[0]},x]");
        PlayerProfile.SaveSelectedChallenge(targets[1]);
        PlayerProfile.SaveSelectedChallenge(targets[1]);

        Assert.Equal($"[{targets[0]},{targets[1]}]", Game.Preferences.GetString("SelectedChallengeItems"));
        Game.Step();
        Assert.Equal(targets[2..], OfferedChallenges(Game.Restart(quitCleanly: false).LoadKernel()));
    }

    [Fact]
    public void TheHistoryKeepsTheLastEightResultsAndFindsRuns()
    {
        // Nine results go in, so the one for level 1 falls out.
        foreach (var (index, result) in new[] { Lose, Lose, Lose, Victory, Victory, Lose, Surrent, Lose, Lose }.Index())
        {
            Player.m_combatHistory.AddCombatInfo(index + 1, result, usedTime: 1500);
        }

        Game.Restart().LoadKernel();
        var history = Player.m_combatHistory;
        Assert.Equal(Enumerable.Range(2, 8), history.m_combatInfoList.Select(entry => entry.levelName));
        // Levels 6 to 9 ended Lose, Surrent, Lose, Lose. Passing over Surrent without counting it
        // gives a run of 3 and not 4, since level 5 was a Victory. With None, Surrent breaks the
        // run and 2 remain.
        Assert.True(history.HasContinueResult(Lose, 3, Surrent));
        Assert.False(history.HasContinueResult(Lose, 4, Surrent));
        Assert.Equal(2, history.GetContinueResult(Lose, 3, None));
        // Splitting at white space and joining again makes the comparison independent of the
        // file's layout.
        Assert.StartsWith(
            """{"_combatInfoList":[{"levelName":2,"result":2,"usedTime":1500},""",
            string.Concat(File.ReadAllText(CombatHistory.GetFileFullPath()).Split()));
    }

    /// <summary>
    /// An empty object and a null entry are valid JSON, so parsing alone does not prove a history
    /// good.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"_combatInfoList":[{"lev""")]
    [InlineData("""{"_combatInfoList":[null]}""")]
    public void ADamagedHistoryFallsBackToTheLastGoodOne(string damage)
    {
        var history = Player.m_combatHistory;
        history.AddCombatInfo(1, Victory, 1000);
        history.WriteToFile();
        // The second write makes the fallback version hold the entry too; the damage then replaces
        // only the newest file.
        history.WriteToFile();
        File.WriteAllText(CombatHistory.GetFileFullPath(), damage);

        history.ReadFromFile();
        Assert.Equal([new(1, Victory, 1000)], history.m_combatInfoList);
    }

    private static int[] OfferedChallenges(GameDriver game) =>
        [.. game.Service<ResourceManager>().getChallengeGameStarsInfo().challengeSettingList.Select(row => row.requestStars)];
}
