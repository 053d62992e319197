/*
 * Plays the game on a real data folder, then cuts saving short, makes writes fail or edits the
 * files, and checks what is read afterwards. The game, its inventory and its levels come from the
 * base fixture. Two views are compared: what the running game holds in memory, and what a new
 * store or a restarted game reads from disk. A file therefore has to be changed before the restart
 * that is to read it.
 */
using System.Text.RegularExpressions;
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Game.Tests;

/// <summary>Saving that is cut short, or that fails.</summary>
public sealed class SavingTests : MapFixture
{
    private string PreferencesFile => Path.Combine(Game.DataFolder, PreferenceStore.FileName);

    [Fact]
    public void NoSavedVersionHoldsAPaymentWithoutItsPurchase()
    {
        Resume(levelsWon: 1);
        (Coins, int price) = (1000, Game.Service<ResourceManager>().getSalePropsInfo().getInfoByName(Item.BombBubble)!.spentCoin);
        Inventory.SetItem(Item.BombBubble, 0);
        Game.EnterLevel(2);
        Game.Tap("Boosters/BombBubble");

        Game.Tap("Replenishment/Buy");

        Assert.Equal((1000 - price, 1), Saved());
        // Without the newest file the store has to answer from the version before it. Had the
        // payment been saved on its own first, that version would read (1000 - price, 0) instead
        // of (1000, 0).
        File.Delete(PreferencesFile);
        Assert.Equal((1000, 0), Saved());

        (int Coins, int Bombs) Saved()
        {
            // A new store on each call sees only what is on disk, not what the running game
            // remembers.
            var inventory = new PlayerInventory(new PreferenceStore(Game.DataFolder));
            return (inventory.GetItemCount(Item.Coin), inventory.GetItemCount(Item.BombBubble));
        }
    }

    [Fact]
    public void AWinThatOnlyReachedTheProgressFileOpensTheNextLevel()
    {
        Resume(levelsWon: 1);
        var play = Game.EnterLevel(2);
        string beforeTheWin = File.ReadAllText(PreferencesFile);
        play.Fire();
        WaitFor("Next");
        // Putting back the text from before the win leaves the win of level 2 in the progress file
        // alone, as if the game had stopped between the two writes.
        File.WriteAllText(PreferencesFile, beforeTheWin);

        Restart();

        Game.RunUntil(() => Levels.GetMaxUnlockLevel() == 3);
    }

    [Fact]
    public void WhileNothingCanBeSavedTheGamePlaysOnAndTheOldFilesStayWhole()
    {
        Resume(levelsWon: 1);
        OpenLevelPages();
        Win(2);
        Game.Tap("StartGame/Close");
        string[] names = [PreferenceStore.FileName, LevelManagerService.LEVEL_USER_INFO_FILE, "CombatInfo.bin"];

        // Unlike a permission, this also stops an administrator.
        Game.Saves.BeforeStep = path =>
        {
            if (path.EndsWith(".tmp", StringComparison.Ordinal))
            {
                throw new IOException($"{path}: No space left on device");
            }
        };
        // Taken after level 2 was saved and with the fault already in place. The later comparison
        // covers file names as well as contents, so a leftover temporary file would fail it too.
        var files = Directory.GetFiles(Game.DataFolder).ToDictionary(file => file, File.ReadAllText);
        Win(3);
        Game.Tap("StartGame/Close");

        // Levels 1 to 3 are won, so level 4 is open in memory although the win of level 3 could
        // not be written.
        Assert.Equal(4, Levels.GetMaxUnlockLevel());
        Assert.All(names, name =>
            Assert.Contains(Game.Log.Errors, line => line.StartsWith("Cannot save") && line.Contains(name)));
        Assert.Equal(files, Directory.GetFiles(Game.DataFolder).ToDictionary(file => file, File.ReadAllText));

        // Once writing works again, the save after level 4 must also carry what level 3 earned, or
        // the totals after the restart would be lower.
        Game.Saves.BeforeStep = null;
        Win(4);
        var earned = (Coins, Levels.getTotalStars());
        Restart();
        Assert.Equal(earned, (Coins, Levels.getTotalStars()));
    }

    [Theory]
    [InlineData(-500, 0)]
    [InlineData(2_147_483_600, 2_147_483_600)]
    public void AnEarlierVersionsSaveIsHeldToItsRangesAndNoBalanceWraps(int stored, int read)
    {
        Resume(levelsWon: 1);
        string progress = Path.Combine(Game.DataFolder, LevelManagerService.LEVEL_USER_INFO_FILE);
        // The braces in ${1} keep the group number apart from the digits that follow: $12147483600
        // would name another group.
        WriteAsAnEarlierVersion(PreferencesFile, @"(""InventoryItemCoin_Count"": )\d+", $"${{1}}{stored}");
        WriteAsAnEarlierVersion(progress, @"(""id"":1,.*?""lastScore"":)\d+(.*?""stars"":)\d+", "${1}-5${2}99");

        Restart();

        Assert.Equal((read, 0, 3), (Coins, Levels.getLevelStatus(1)!.lastScore, Levels.getLevelStatus(1)!.stars));
        OpenLevelPages();
        Win(2);
        // The larger balance is 47 below int.MaxValue, so a reward above 47 would turn it negative
        // if the sum were not capped.
        Assert.InRange(Coins, read + 1, int.MaxValue);

        // Without the checksum, as an earlier version wrote it.
        static void WriteAsAnEarlierVersion(string file, string pattern, string replacement)
        {
            string text = new SafeFile(file).Read(text => text)!;
            // If the pattern matched nothing, Replace would return the text unchanged and the test
            // would prove nothing.
            Assert.Matches(pattern, text);
            File.WriteAllText(file, new Regex(pattern).Replace(text, replacement, 1));
        }
    }

    [Fact]
    public void ANewPlayerCanPlayWithoutADataFolder()
    {
        // The folder's path runs through the name of a file, so it cannot be created.
        using var game = new GameDriver(dataFolder: Path.Combine(PreferencesFile, "below a file"));

        new CarefulPlayer(game).EnterNewestLevel();

        Assert.Contains(game.Log.Errors, line => line.StartsWith("Cannot save"));
    }
}
