/*
 * Plays the shipped levels with a bot and checks that the campaign can grow by a stage. An attempt
 * is fixed by its level number, level and seed, and failures name the attempt so that it can be
 * played again. The growth test works on an edited copy of the content: it reads the campaign,
 * mends what is reported, packs the levels and only then launches the game.
 */
namespace Driftpop.Game.Tests;

public class CampaignTests
{
    /// <summary>A level that the bot wins two times in five is lost this often in a row once in a million runs.</summary>
    private const int Tries = 27;

    [Fact]
    public void TheBotWinsEveryLevel()
    {
        var levels = Campaign.Read(EditedContent.Shipped).Levels;

        // Levels are judged in parallel, so the failures come in no fixed order. A null means that
        // the level passed, and OfType drops it.
        string[] failures =
            [.. levels.Index().AsParallel().Select(level => WhyNotWon(level.Index + 1, level.Item)).OfType<string>()];

        Assert.NotEmpty(levels);
        Assert.True(failures.Length == 0, string.Join('\n', failures));
    }

    [Fact]
    public void ANewcomerWhoClearsTheFireballsLevelQuicklyWithItsFreeTryEarnsTwoStars()
    {
        // Level 12 opens the fireball. What it burns scores nothing: this play scores less than the second star that the
        // level had while its stars were set by plays that never took the free try.
        var level = Campaign.Read(EditedContent.Shipped).Levels[11];
        List<(BubbleType.Type Loaded, int Owned)> shots = [];

        var outcome = new Attempt(12, level, Seed: 2) { Player = Player.Person }.Play(play =>
            shots.Add((play.Loaded!.m_bubbleType, play.Game.Player.m_inventory.GetItemCount(InventoryItemType.Name.FireBubble))));

        Assert.Equal(BubbleType.Type.FireBubble, shots[0].Loaded);
        // The stock stays at 3 on every recorded shot, which shows that the loaded fireball was
        // the free try and was not taken from the inventory.
        Assert.All(shots, shot => Assert.Equal(3, shot.Owned));
        Assert.True(outcome is { Won: true, HasHalfTheShotsLeft: true }, $"{outcome.Attempt} left {outcome.ShotsLeft} shots");
        Assert.True(outcome.Stars >= 2, $"{outcome.Attempt} scored {outcome.Score}, and earned {outcome.Stars} stars");
    }

    [Fact]
    public void ALevelThatOpensAStageIsRefusedUntilTheMapHasItsPicturesAndThenTheGameStartsCleanly()
    {
        using var content = new EditedContent();
        string levels = content.PathOf("levels");
        string Picture(int page) => content.PathOf($"pictures/{LevelManagerService.EpisodeFolder}/episode_{page}.svg");
        File.Copy(Path.Combine(levels, "160.txt"), Path.Combine(levels, "161.txt"));

        var problems = Campaign.Read(content.Folder).Problems;
        Assert.All(problems, problem => Assert.EndsWith("161.txt", problem.File));
        Assert.Contains(problems, problem => problem.Reason.Contains(Picture(4), StringComparison.Ordinal));

        // The picture of page 3 moves up to page 4, and a copy of page 1 fills the gap, so no page
        // is left without one.
        File.Move(Picture(3), Picture(4));
        File.Copy(Picture(1), Picture(3));
        var campaign = Campaign.Read(content.Folder);
        Assert.Empty(campaign.Problems);
        LevelPacker.Write(campaign.Levels, content.Folder);

        var game = content.Launch();
        game.WaitForScene<GamePlayScene>();
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Seeds are played lazily, one after another, and stop at the first win or fault. If seed 1
    /// loses and seed 2 wins, seeds 3 to 27 are never played; a fault at seed 2 is reported even if
    /// seed 3 would win.
    /// </summary>
    private static string? WhyNotWon(int number, LevelSource level)
    {
        var outcome = Enumerable.Range(1, Tries)
            .Select(seed => new Attempt(number, level, seed).Play())
            .FirstOrDefault(outcome => outcome.Won || outcome.Fault is not null);
        return outcome switch
        {
            null => $"level {number} was lost {Tries} times",
            { Fault: not null } => $"{outcome.Attempt}: {outcome.Fault}",
            { Stars: 0 } => $"{outcome.Attempt}: the win earned no star",
            _ => null,
        };
    }
}
