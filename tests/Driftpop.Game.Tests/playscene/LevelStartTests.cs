/*
 * Checks how a level opens: its tutorial, banners, goal card, boosters and sky, and what a retry
 * resets. Tests that need a special level build a definition from text and pass it in the entry
 * settings, which the scene uses only if its level index matches the one entered. Others take the
 * shipped first level or a plain Wall board. What must hold during the opening is checked while it
 * runs, since it is gone once play begins.
 */
namespace Driftpop.Game.Tests;

public sealed class LevelStartTests : PlayFixture
{
    [Fact]
    public void AFirstLaunchOpensLevelOneWithItsTutorialWhichShowsOnlyOnce()
    {
        var play = Game.WaitForPlay();
        Assert.Equal(1, PlaySceneSettings.Instance.levelIndex);
        Assert.False(Player.IsFirstEnterGame());
        Assert.True(IsShown("FirstStartTutorial"));

        play.Shoot();
        Game.RunUntil(() => !IsShown("FirstStartTutorial"), limit: 1);
        GiveUpAndRetry(play);

        Assert.False(IsShown("FirstStartTutorial"));
        // The first play and the retry count as one each.
        Assert.Equal(2, Player.GetPlayCount());
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void TheOpeningTakesNoShotsAndATouchSkipsItsBanners()
    {
        var scene = Game.WaitForScene<GamePlayScene>();
        Game.RunUntil(() => IsShown("Entry"));
        Assert.Equal("X6", TextOf("Entry/Count"));
        Assert.False(scene.pauseBtn.Interactable);
        int shots = scene.bubbleShooter.GetBubbleQueueCount();

        // The touch is held through the whole opening and released only when play is possible, so
        // an unchanged queue shows that it skipped the banners without firing.
        Game.Press(new Vector2(270, 600));
        Game.RunUntil(() => scene.IsPlayerCanPlay, limit: 2.5f);
        Game.Release();

        Assert.Equal(shots, scene.bubbleShooter.GetBubbleQueueCount());
        Assert.Equal(0, scene.levelTransform.effectRoot.ChildCount);
    }

    [Theory]
    [InlineData("shots: 9\nA A A A A A A A B B B")]
    [InlineData("mode: save\nshots: 9\nP . . . R . . . . . .\n A A A A A A A A A A")]
    public void TheGoalCardIsNeverSeenEmpty(string level)
    {
        Game.RunUntil(() => Game.ReadyScene is not null);
        Player.MarkDoubleEnterGame();
        Game.SkipTutorial(2);
        var entry = new PlaySceneEntrySettings { LevelIndex = 2, LevelDefinition = LevelText.Define(level, 2) };
        Game.Service<SceneManagerService>().LoadScene(SceneInfo.Type.GamePlay, entry, 0);
        int seen = 0;
        // The condition runs as the game advances and checks the card whenever it is visible. It
        // ends only after the card has been seen and has left again, so a card that never appears
        // cannot pass.
        Game.RunUntil(() =>
        {
            var card = (Game.ReadyScene as GamePlayScene)?.CollectionTargetHint;
            if (card is null)
            {
                return false;
            }

            if (card.Node.IsActiveInTree && card.canvasGroup.Alpha > 0.1f)
            {
                seen++;
                // The title does not count as content, nor does the card's own node.
                Assert.True(card.Node.Subtree().Any(node => node != card.Node && node.Name != "Title" && IsSeen(node, card.Node)),
                    "the goal card is seen empty");
            }

            return seen > 0 && !card.Node.IsActiveInTree;
        });
    }

    [Fact]
    public void TheExtraShotsBoosterPaysOutOnceOnly()
    {
        var play = Game.Enter(new PlaySceneEntrySettings
        {
            LevelIndex = 2,
            LevelDefinition = LevelText.Define($"shots: 7\n{Wall}", 2),
            PreGameBooster = [PreGameBoosterType.Add_10_Bubble],
        });
        // Seven shots from the level and ten from the booster; the retry is back to seven.
        Assert.Equal(17, play.ShotsLeft);

        GiveUpAndRetry(play);
        Assert.Equal(7, play.ShotsLeft);
    }

    /// <summary>
    /// Episodes count from 0 and skies from 1, so 4 shows episode5. The skies repeat: 9 shows
    /// episode4, which fits a cycle of six. In the last row level 3 is entered with a definition
    /// for level 2, so the definition is read again and its episode 4 is dropped.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "episode5")]
    [InlineData(2, 9, "episode4")]
    [InlineData(2, 0, "episode1")]
    [InlineData(3, 4, "episode1")]
    public void TheSkyFollowsTheEpisodeUnlessTheLevelHasToBeReadAgain(int entered, int episode, string sky)
    {
        var definition = LevelText.Define(Wall, 2);
        definition.episodeIndex = episode;
        var play = Game.Enter(new PlaySceneEntrySettings { LevelIndex = entered, LevelDefinition = definition });

        Assert.Equal(entered, PlaySceneSettings.Instance.levelDefinition.levelIndex);
        Assert.EndsWith(sky, play.Scene.background._spriteRender.Picture!.Name);
    }

    [Fact]
    public void ARetryBrightensASkyThatARescueHadDarkened()
    {
        var play = Game.EnterBoard(Wall);
        play.Scene.background.DimBackGround(dim: true, forced: false);
        GiveUpAndRetry(play);
        Assert.Equal(Rgba.White, play.Scene.background._spriteRender.Tint);
    }

    [Fact]
    public void ALevelThatCannotBeReadLeadsToTheMap()
    {
        // Starts from a running board, so the failed load has a scene to leave.
        Game.EnterBoard(Wall);
        Game.Service<SceneManagerService>()
            .LoadScene(SceneInfo.Type.GamePlay, new PlaySceneEntrySettings { LevelIndex = 9999 }, 0.25f);

        Game.WaitForScene<LevelScene>();
        Assert.Contains(Game.Log.Errors, line => line.Contains("9999"));
    }

    /// <summary>Shows a picture or a text, at no less than a fifth of its size and opacity within the card.</summary>
    private static bool IsSeen(Node node, Node card)
    {
        bool shows = node.IsActiveInTree && (node.Get<Image>() is { Enabled: true, Picture: not null, Alpha: > 0.2f }
            || node.Get<Label>() is { Enabled: true, Text.Length: > 0, Alpha: > 0.2f });
        // Climbs from the node to just below the card, stopping at the first part that is too
        // small. The card must be an ancestor, or the climb runs past the root.
        for (var part = node; shows && part != card; part = part.Parent!)
        {
            shows = part.LocalScale.X > 0.2f;
        }

        return shows;
    }
}
