namespace Driftpop.Game.Tests;

public sealed class GoalSightTests
{
    [Fact]
    public void TheCheckerMeasuresBoardsAgainstTheRealPlayScreen()
    {
        using var game = new GameDriver();
        var scene = game.EnterBoard("A A B B").Scene;
        var (scroll, level) = (scene.levelScroll, scene.gameLevel);

        float restingRows = (scroll.roofLimitedHeight - scroll.bottomLimitedHeight) / level.cellHeight;
        Assert.Equal(LevelChecker.BoardRestingRows, restingRows, 0.02);
        Assert.Equal(LevelChecker.TopBarAboveRoof, (TopBarBottom(scene) - scroll.roofLimitedHeight) / level.cellHeight, 0.02);
    }

    /// <summary>The real game lays each level and slides it into place, and no goal is left under the top bar.</summary>
    [Fact]
    public void EveryGoalOfEveryLevelIsInSightWhenPlayBegins()
    {
        int levels = Campaign.Read(EditedContent.Shipped).Levels.Count;
        var hidden = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(1, levels + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, number =>
        {
            using var game = new GameDriver(number);
            var play = game.EnterLevel(number);
            float bar = TopBarBottom(play.Scene);
            foreach (var (column, row) in GoalCells(play))
            {
                float top = play.PositionOf(column, row).Y + play.Scene.gameLevel.cellRadius;
                if (top > bar)
                {
                    hidden.Add($"level {number}: the goal at {column},{row} reaches {top - bar:F2} under the top bar");
                }
            }

            Assert.Empty(game.Log.Errors);
        });

        Assert.True(hidden.IsEmpty, string.Join('\n', hidden.Order()));
    }

    /// <summary>The lowest edge of the pictures along the top of the play screen, in the world.</summary>
    private static float TopBarBottom(GamePlayScene scene)
    {
        float bottom = float.MaxValue;
        void Visit(Node node)
        {
            if (!node.IsActiveInTree)
            {
                return;
            }

            if (node.Get<Image>() is not null && node.Get<Box>() is { } box)
            {
                bottom = Math.Min(bottom, node.ToWorld(box.Rect.Min).Y);
            }

            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }

        foreach (var part in scene.canvasRoot.Children)
        {
            if (part.Get<TopBar>() is not null || part.Tag == "barUp")
            {
                Visit(part);
            }
        }

        return bottom;
    }

    /// <summary>Every cell of the bubbles that the mode's goal counts: the roof, animals, shields, or the wheel's hub.</summary>
    private static IEnumerable<(int Column, int Row)> GoalCells(PlayDriver play)
    {
        var grid = play.Scene.gameLevel.levelData;
        for (int row = 0; row < 1 - grid.bottomRowHeight; row++)
        {
            for (int column = 0; column < GameLevel.ColumnsInRow(row); column++)
            {
                bool isGoal = play[column, row] is { } bubble && play.Scene.gameMode switch
                {
                    ClassicGameMode => row == 0,
                    SaveAnimalGameMode => bubble is AnimalBaseBubbleLogic,
                    HitGameMode => bubble.m_bubbleType == BubbleType.Type.DragonShieldBubble,
                    _ => bubble.m_bubbleType == BubbleType.Type.GhostBubble,
                };
                if (isGoal)
                {
                    yield return (column, row);
                }
            }
        }
    }
}
