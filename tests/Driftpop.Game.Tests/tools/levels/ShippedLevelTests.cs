namespace Driftpop.Game.Tests;

public class ShippedLevelTests
{
    private readonly Campaign _campaign = Campaign.Read(EditedContent.Shipped);

    [Fact]
    public void EveryLevelPassesTheChecker() => Assert.True(_campaign.Problems.Count == 0, string.Join('\n', _campaign.Problems));

    [Fact]
    public void ThePackedFilesAreUpToDate()
    {
        byte[] pack = File.ReadAllBytes(Path.Combine(EditedContent.Shipped, LevelPacker.PackFile));
        string catalogue = File.ReadAllText(Path.Combine(EditedContent.Shipped, LevelPacker.CatalogueFile));

        Assert.True(
            pack.SequenceEqual(LevelPacker.Pack(_campaign.Levels)) && catalogue == LevelPacker.MakeCatalogue(_campaign.Levels),
            "The packed levels are stale. Run: dotnet run --project tools/Driftpop.Levels -- pack");
    }

    [Fact]
    public void TheCheckerMeasuresWheelsAgainstTheRealPlayScreen()
    {
        using var game = new GameDriver();
        var scene = game.EnterBoard("mode: wheel\n.\n .\n. . . . A G B").Scene;
        var (scroll, level) = (scene.levelScroll, scene.gameLevel);

        Assert.Equal(LevelChecker.RestingRows, (scroll.roofLimitedHeight - scroll.bottomLimitedHeight) / level.cellHeight, 0.02);
        Assert.Equal(LevelChecker.RowsBelowRest, (scroll.bottomLimitedHeight - level.m_playArea.Bottom) / level.cellHeight, 0.02);
    }

    [Fact]
    public void TheGameLoadsEveryLevelAsWrittenAndOnlyTheFirstIsOpen()
    {
        using var game = new GameDriver().LoadKernel();
        var levels = game.Service<LevelManagerService>();

        Assert.Equal(_campaign.Levels.Count, levels.getLevelMax());
        Assert.All(_campaign.Levels, (source, index) =>
        {
            var row = levels.getLevelStatus(index + 1)!;
            var level = levels.loadLevel(index + 1)!;
            Assert.Equal((source.Mode, source.Sky, index > 0), (row.gameMode, row.episode, row.isLocked));
            Assert.Equal((source.Mode, source.Shots), (level.gameMode, level.queue));
        });
    }
}
