/*
 * Gives map tests a running game on its own small campaign, and the steps to move about in it. The
 * constructor packs the levels into edited content and launches the game on them. Resume then
 * writes a save through the game's own services and restarts, so the map comes up as for a
 * returning player. OpenLevelPages, Win and Swipe go on from there, in that order if a level is to
 * be won. Each restart replaces Game, so nothing fetched from the old one should be kept.
 */
namespace Driftpop.Game.Tests;

/// <summary>A campaign of 90 levels that one shot wins, and a player who has come some way through it.</summary>
public abstract class MapFixture : IDisposable
{
    private const string OneShotLevel = "mode: classic\nshots: 3\nstars: 1 2 3\nsky: 1\n\nA A A A A A A A A A A";

    private readonly EditedContent _content = new();

    protected MapFixture()
    {
        // Written before the launch below, so that the game starts with these levels.
        LevelPacker.Write([.. Enumerable.Range(1, 90).Select(number => LevelText.Parse(OneShotLevel, $"{number}"))], _content.Folder);
        Game = _content.Launch();
    }

    protected GameDriver Game { get; private set; }
    /// <summary>
    /// Fetched through the current Game at each use, so it stays right after a restart.
    /// </summary>
    protected LevelManagerService Levels => Game.Service<LevelManagerService>();
    protected PlayerInventory Inventory => Game.Service<UserProfileManager>().GetPlayer().m_inventory;
    protected static UIPageView Pages => LevelScene.Instance!.PageView;

    protected int Coins
    {
        get => Inventory.GetItemCount(InventoryItemType.Name.Coin);
        set => Inventory.SetItem(InventoryItemType.Name.Coin, value);
    }

    public void Dispose()
    {
        _content.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the game on a save in which that many levels were won with two stars.</summary>
    protected void Resume(int levelsWon, bool withBoosters = true)
    {
        var player = Game.Service<UserProfileManager>().GetPlayer();
        player.MarkDoubleEnterGame();
        // Goes one past the levels won. Resume(3) unlocks 1 to 4, gives 1 to 3 two stars and 4
        // none, and asks for the write once, with level 4.
        for (int level = 1; level <= levelsWon + 1; level++)
        {
            Levels.unlockLevel(level);
            Levels.updateStars(level, level <= levelsWon ? 2 : 0);
            Levels.saveLevelData(level, needWrite: level > levelsWon);
        }
        Levels.SetMaxPlayedLevel(levelsWon);
        Levels.m_RecordLastPlayLevel = levelsWon + 1;
        Game.Preferences.SetInt(LevelManagerService.LastPlayLevelKey, levelsWon);
        foreach (var booster in Game.Service<ResourceManager>().getUnluckPropsInfo().unluckPropsSettingList)
        {
            // Sets each booster's lock both ways, so the result doesn't depend on what the levels
            // would have unlocked.
            Inventory.SetItemLock(booster.propsType, !withBoosters);
        }

        Restart();
    }

    protected void Restart()
    {
        Game = Game.Restart();
        Game.WaitForScene<LevelScene>();
    }

    protected void OpenLevelPages()
    {
        Game.Tap("Enter");
        // Taps during the fade might not be taken, so callers get the pages when they stand still.
        Game.RunUntil(() => !Pages.IsFading);
    }

    /// <summary>From the level pages into a level, and with a win back to the map.</summary>
    protected void Win(int level)
    {
        // Marks the level's tutorial as seen before the level opens, so that the single shot below
        // isn't held up by it.
        Game.Preferences.SetInt($"Tutorial_{level}", 1);
        Game.Tap($"Level{level}/Button");
        Game.Tap("StartGame/Play");
        Game.WaitForPlay().Fire();
        Game.RunUntil(() => DialogManager.Instance?.getVisibledDialogCount() > 0);
        Game.Tap("Next");
        Game.WaitForScene<LevelScene>();
    }

    protected void Swipe(float distance)
    {
        // Centred on x 270: a distance of -200 drags from 370 to 170, to the left, and 200 goes
        // the other way.
        Game.Drag(new Vector2(270 - distance / 2, 560), new Vector2(270 + distance / 2, 560));
        // Lets the pages settle before the caller looks at them.
        Game.Run(0.3f);
    }

    protected bool IsShown(string path) => Game.FindShown(path).Any();

    /// <summary>
    /// Takes the first match and throws if nothing is shown under the path, so a missing label
    /// fails the test at once.
    /// </summary>
    protected string TextOf(string path) => Game.FindShown(path).First().Require<Label>().Text;

    /// <summary>
    /// Waits until the node can be tapped, which is more than being shown; the path is passed on to
    /// name what was waited for.
    /// </summary>
    protected void WaitFor(string path) => Game.RunUntil(() => Game.FindTappable(path) is not null, what: path);
}
