/*
 * Launches games on edited copies of the shipped content, and checks how the level catalogue turns
 * into stages, pages and locks and that damaged files are reported without stopping start-up.
 * Launch writes a small catalogue of ten levels, four to a stage and two to a page, on which the
 * expected numbers rest. EditedContent owns the games and their folder, so disposing of it cleans
 * up both.
 */
namespace Driftpop.Game.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly EditedContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void LevelsFallIntoStagesAndPagesAndKeepTheirLocks()
    {
        var levels = Launch(unlockAll: false).Service<LevelManagerService>();

        (int, int) StageAndPage(int level) => (levels.getMapIndexByLevelName(level), levels.getSubPageIndexByLevelName(level));
        // The stage is (level - 1) / 4, and the remainder divided by 2 is the page: level 4 gives
        // 0 and 3 / 2 = 1, level 10 gives 2 and 1 / 2 = 0. Levels 0 and 11 lie outside the ten and
        // answer (0, 0).
        Assert.Equal([(0, 0), (0, 0), (0, 1), (1, 0), (2, 0), (0, 0)], new[] { 0, 2, 4, 5, 10, 11 }.Select(StageAndPage));
        Assert.Equal((4, 2), (levels.m_MainLevelPageCount, levels.m_PerMainLevelSubPageCount));

        for (int level = 2; level <= 10; level++)
        {
            levels.unlockLevel(level);
        }

        // Level 6 has a price of 300 coins, and the run of unlocks ends before it, so stage 1,
        // levels 5 to 8, still has a lock.
        Assert.Equal(5, levels.GetMaxUnlockLevel());
        Assert.Equal((false, true), (levels.ExistLockedLevelByMap(0), levels.ExistLockedLevelByMap(1)));
        var priced = levels.getLevelStatus(6)!;
        Assert.Equal((LevelDefinition.GameMode.WHEEL, 3, 300), (priced.gameMode, priced.episode, priced.unlockCoin));
    }

    [Fact]
    public void ACountdownThatEndsWhileTheGameIsClosedOpensOneStageForGood()
    {
        var game = Launch(unlockAll: false);
        var levels = game.Service<LevelManagerService>();
        for (int level = 2; level <= 4; level++)
        {
            levels.unlockLevel(level);
            levels.saveLevelData(level, needWrite: true);
        }

        levels.StartUnlockStageCountDown();
        game.RunUntil(() => game.Service<LocalPushManager>().isStageCountDownning);
        Assert.True(levels.isLockedMap(1));
        game.Quit();
        // The day passes after the quit, so the countdown can only end while no game is running.
        game.WallClock.Now += TimeSpan.FromDays(1);

        game = game.Restart().LoadKernel();
        game.RunUntil(() => !game.Service<LevelManagerService>().isLockedMap(1));

        // Another restart shows that the opened stage was saved, and that stage 2 was not opened
        // with it.
        levels = game.Restart().LoadKernel().Service<LevelManagerService>();
        Assert.Equal((false, true), (levels.isLockedMap(1), levels.isLockedMap(2)));
        Assert.False(levels.getLevelStatus(5)!.isLocked);
    }

    [Fact]
    public void UnlockAllOpensEveryStageAndLevel()
    {
        var levels = Launch(unlockAll: true).Service<LevelManagerService>();

        Assert.Equal((2, 10), (levels.m_LastUnlcokMapLevel, levels.GetMaxUnlockLevel()));
    }

    [Theory]
    [InlineData(LevelPacker.CatalogueFile, null)]
    [InlineData(LevelPacker.CatalogueFile, "{}")]
    [InlineData(LevelPacker.CatalogueFile, """{"version":1,"glob""")]
    [InlineData(LevelPacker.PackFile, null)]
    [InlineData(LevelPacker.PackFile, "`rubbish")]
    [InlineData("Data/SaleInventoryProps.csv", null)]
    [InlineData("Data/ShopBillingsSetting.csv", "")]
    [InlineData("PlayerSettings.json", "{")]
    public void AMissingOrDamagedContentFileIsNamedAndStartUpGoesOn(string file, string? text)
    {
        var game = _content.With(file, text).Launch();
        game.WaitForScene<BaseScene>();
        // The second start meets the same damage, now with the data the first one left, and still
        // has to reach the map.
        game.Restart().WaitForScene<LevelScene>();

        Assert.Contains(game.Log.Errors, line => line.Contains(Path.ChangeExtension(file, null)));
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the JSON's own double braces
    /// stay text. The id above levelCount, the null entry and the mixed case of the modes are input
    /// the loader has to accept.
    /// </summary>
    private GameDriver Launch(bool unlockAll) => _content.With(LevelPacker.CatalogueFile, $$$"""
        {"version":1,
         "globalDefinitionInfo":
           {"unlockAll":{{{(unlockAll ? "true" : "false")}}},"levelCount":10,"perSubPageLevelCount":2,"perMainPageLevelCount":4},
         "definitionInfo":[
           {"id":1,"definitionItem":{"mode":"classic","episode":1,"lockType":0,"unlockCoin":0}},
           {"id":6,"definitionItem":{"mode":"Wheel","episode":3,"lockType":2,"unlockCoin":300}},
           {"id":11,"definitionItem":{"mode":"hit","episode":1,"lockType":0,"unlockCoin":0}},
           null]}
        """).Launch();
}
