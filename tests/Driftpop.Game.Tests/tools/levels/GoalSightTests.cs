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

    /// <summary>
    /// The real game lays each level and slides it into place, and no goal is left half under the top bar: each is in
    /// sight, or a tall level holds it wholly above the view. So too once a shot has hung a bubble below the lowest row,
    /// which lays the board a row higher.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoGoalOfAnyLevelRestsHalfUnderTheTopBar(bool afterAShotHangsARow)
    {
        var campaign = Campaign.Read(EditedContent.Shipped);
        var halfHidden = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(campaign.Levels, new ParallelOptions { MaxDegreeOfParallelism = 4 }, (level, _, index) =>
        {
            int number = (int)index + 1;
            using var game = new GameDriver(number);
            var scene = (afterAShotHangsARow ? game.EnterBoard(WithARowHung(level, number)) : game.EnterLevel(number)).Scene;
            float bar = TopBarBottom(scene);
            foreach (var goal in Goals(scene).Where(goal => goal.Top > bar && goal.Bottom < bar))
            {
                halfHidden.Add($"level {number}: the goal at {goal.Cell} reaches {goal.Top - bar:F2} under the top bar");
            }

            Assert.Empty(game.Log.Errors);
        });

        Assert.True(halfHidden.IsEmpty, string.Join('\n', halfHidden.Order()));
    }

    /// <summary>
    /// A tall level starts with its roof under the top bar and slides up to where its lowest row rests, so each of its
    /// goals is on screen at some moment of the slide, even those that end above the view; and the loading screen has
    /// mostly faded by then. A classic level's roof, right under the bar, is the first to go.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(130)]
    public void TheStartSlideOfATallLevelShowsEveryGoalOnceTheLoadingScreenHasFaded(int number)
    {
        const float Faded = 0.3f;
        using var game = new GameDriver();
        Dictionary<string, bool> seen = [];
        float? firstRoof = null;
        game.FrameEnded += () =>
        {
            if (game.ReadyScene is not GamePlayScene { levelScroll.isScrolling: true } scene)
            {
                return;
            }

            firstRoof ??= scene.gameLevel.RoofBubbleHeightWorld;
            var (bar, bottom) = (TopBarBottom(scene), scene.gameLevel.m_playArea.Bottom);
            bool faded = game.Scenes.FindTagged(LoadingSceneService.ScreenTag)?.Get<FadeGroup>() is not { Alpha: > Faded };
            foreach (var goal in Goals(scene))
            {
                seen[goal.Cell] = seen.GetValueOrDefault(goal.Cell) || (faded && goal.Top <= bar && goal.Bottom >= bottom);
            }
        };

        var end = game.EnterLevel(number, fromMap: true).Scene;
        float endBar = TopBarBottom(end);

        Assert.Equal(end.levelScroll.roofLimitedHeight, firstRoof!.Value, 0.01);
        Assert.Contains(Goals(end), goal => goal.Bottom > endBar);
        Assert.Equal(Goals(end).Select(goal => goal.Cell).Order(), seen.Keys.Order());
        Assert.All(seen, goal => Assert.True(goal.Value, $"the goal at {goal.Key} was never in sight through the faded screen"));
    }

    /// <summary>The level with one more bubble of its first colour under a bubble of its lowest row.</summary>
    private static LevelDefinition WithARowHung(LevelSource level, int number)
    {
        var lowest = level.Cells.MaxBy(cell => cell.Place.Row)!;
        var below = new[] { HexPoint.SouthWest, HexPoint.SouthEast }.Select(lowest.Place.Step).First(place => place.IsOnBoard);
        level.Cells.Add(new Cell(below, new Piece(BubbleType.Type.RandomBubble, level.BoardColors.First()), lowest.Line + 1));
        return LevelPacker.Define(level, number);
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

    /// <summary>
    /// The bubbles that the mode's goal counts, the roof's or animals, shields or the wheel's hub, each with the world heights
    /// of its top and bottom edges over all the cells that it covers, and named by its highest cell.
    /// </summary>
    private static List<(string Cell, float Top, float Bottom)> Goals(GamePlayScene scene)
    {
        var level = scene.gameLevel;
        var grid = level.levelData;
        Dictionary<BubbleLogicEntity, (string Cell, float Top, float Bottom)> goals = [];
        for (int row = 0; row < 1 - grid.bottomRowHeight; row++)
        {
            for (int column = 0; column < GameLevel.ColumnsInRow(row); column++)
            {
                if (grid.GetLevelItemInfo(column, -row)?.head.m_bubbleLogic is not { } bubble || !IsGoal(scene, bubble, row))
                {
                    continue;
                }

                float y = level.CubicToWorldPosition(new Place(column, row).Hex).Y;
                var (top, bottom) = (y + level.cellRadius, y - level.cellRadius);
                goals[bubble] = goals.TryGetValue(bubble, out var known)
                    ? (known.Cell, Math.Max(known.Top, top), Math.Min(known.Bottom, bottom))
                    : ($"{column},{row}", top, bottom);
            }
        }

        return [.. goals.Values];
    }

    private static bool IsGoal(GamePlayScene scene, BubbleLogicEntity bubble, int row) => scene.gameMode switch
    {
        ClassicGameMode => row == 0,
        SaveAnimalGameMode => bubble is AnimalBaseBubbleLogic,
        HitGameMode => bubble.m_bubbleType == BubbleType.Type.DragonShieldBubble,
        _ => bubble.m_bubbleType == BubbleType.Type.GhostBubble,
    };
}
