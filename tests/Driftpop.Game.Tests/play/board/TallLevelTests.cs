/*
 * Checks levels taller than the screen: scrolling, the opening slide, and renders that exist only
 * near the visible rows. A bubble's logic exists for every row of the level, while its
 * m_bubbleActor is null out of view, so tests compare the two. Boards are built as text by Rows or
 * BrickBoards, and movement is followed through levelScroll and the positions the play driver
 * reports.
 */
namespace Driftpop.Game.Tests;

public sealed class TallLevelTests : PlayFixture
{
    [Fact]
    public void ALevelOfSixtyRowsScrollsToItsRoofWithRendersOnlyForTheRowsOnScreen()
    {
        var play = Game.EnterBoard("shots: 70\n" + Rows(60, row => new string("ABC"[row % 3], 11)));
        var scroll = play.Scene.levelScroll;

        // Each pass removes the lowest row: neighbouring rows differ in colour, so a shot bursts
        // that row alone.
        for (int row = 59; row > 0; row--)
        {
            float bottom = play.PositionOf(0, row).Y, roof = play.PositionOf(0, 0).Y;
            // One of the two limits must be met and the other not passed: the lowest row rests at
            // its limit until the roof reaches its own.
            Assert.Equal(0, Math.Min(bottom - scroll.bottomLimitedHeight, roof - scroll.roofLimitedHeight), 0.01);
            Assert.All(play.Bubbles, bubble =>
            {
                float height = play.Scene.gameLevel.CubicToWorldPosition(bubble.m_bubbleDef.hexPoint).Y;
                // Between 10.2 and 10.5 either state is allowed, so a row at the edge of the
                // screen doesn't fail the test.
                Assert.True(bubble.m_bubbleActor is null ? height > 10.2f : height < 10.5f, $"{bubble} at {height}");
            });
            play.Load("ABC"[row % 3]).Shoot(1);
        }

        Assert.Equal(scroll.roofLimitedHeight, play.PositionOf(0, 0).Y, 0.01);
        Assert.Equal(GameState.Win, play.Load('A').Shoot(1).State);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void ACutOffClusterFallsWholeThoughItsTopIsAboveTheScreen()
    {
        // A pillar of bricks stands on two bubbles at the foot of a column that hangs from the roof.
        var play = Game.EnterBoard(Rows(30, row => row switch
        {
            0 => "###########",
            29 => "######AA",
            >= 12 => "#......#",
            _ => "#",
        }));
        var top = play[7, 12]!;
        Assert.Null(top.m_bubbleActor);

        play.Load('A').ShootAt(7, 29);

        Assert.False(top.IsSpawn && top.m_isAttachedToGrid);
        // What stays is the roof of 11, the 28 bricks of column 0 in rows 1 to 28, and the 6
        // bricks of row 29.
        Assert.Equal(11 + 28 + 6, play.Bubbles.Count);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void ARetryInTheMiddleOfAScrollSlidesTheWholeBoardInAgain()
    {
        string board = Rows(30, row => new string(row < 20 ? 'A' : 'B', 11));
        var play = Game.EnterBoard(board);
        // Slow enough to catch the scroll on its way. The board has 315 bubbles and its B rows
        // 105, so fewer than 250 shows that the burst has taken place, at least in large part.
        play.Scene.levelScroll.moveSpeed = 0.02f;
        play.Load('B').Fire(1);
        Game.RunUntil(() => play.Bubbles.Count < 250 && play.Scene.levelScroll.isScrolling);

        GiveUpAndRetry(play);

        Assert.Equal(board, play.Picture);
        Assert.Equal(play.Scene.levelScroll.bottomLimitedHeight, play.PositionOf(0, 29).Y, 0.01);
        Assert.False(play.Scene.levelScroll.isScrolling);
        Assert.Empty(Game.Log.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void TheOpeningSlideCompletesAlsoWhenTheLevelIsAlreadyInPlace(int rows)
    {
        var scene = Game.EnterBoard(BrickBoards.Wall(rows)).Scene;

        Assert.Equal(LevelScroll.State.Normal, scene.levelScroll.state);
        Assert.Equal(scene.gameLevel.m_playArea, scene.bubbleMananger.m_visibleRect);
    }

    [Fact]
    public void AWindowThatJumpsOrLeavesTheLevelLeavesNoRenderBehindAndTheDiamondsShowOnlyWithTheRoof()
    {
        var play = Game.EnterBoard(BrickBoards.Wall(40, (column, row) => row == 0 && column == 10 ? '.' : null));
        var manager = play.Scene.bubbleMananger;
        var diamond = play.Scene.levelTransform.targetObject.Children[10];
        int[] RowsShownFrom(float belowRoof)
        {
            // The window starts belowRoof under the roof and is one unit high: 0.9 takes in the
            // roof, while -5 puts it wholly above the level. The level opens at its foot, so the
            // first call is a jump over many rows.
            manager.m_visibleRect = play.Scene.gameLevel.m_playArea with { Y = play.PositionOf(0, 0).Y - belowRoof, Height = 1 };
            Game.Step();
            var shown = manager.m_attachedBubbleRenderList;
            Assert.Equal(shown.Count, play.Bubbles.Count(bubble => bubble.m_bubbleActor is not null));
            return [.. shown.Select(bubble => -bubble.m_bubbleDef.hexPoint.Y).Distinct().Order()];
        }

        Assert.False(diamond.IsActiveInTree);
        Assert.Equal([0, 1, 2], RowsShownFrom(0.9f));
        Assert.True(diamond.IsActiveInTree);
        Game.RunUntil(() => diamond.LocalScale.X < 0.5f, limit: 3, what: "the diamond to pulse");

        Assert.Empty(RowsShownFrom(-5));
        Assert.Equal((GameLevel.INVALID_HEIGHT, false), (manager.m_topSpawnRowHeight, diamond.IsActiveInTree));
        Assert.Equal([0, 1, 2], RowsShownFrom(0.9f));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// Odd rows are indented and cut to ten cells, so a caller can give eleven symbols for each
    /// row.
    /// </summary>
    private static string Rows(int count, Func<int, string> symbols) => string.Join('\n', Enumerable.Range(0, count)
        .Select(row => new string(' ', row % 2) + string.Join(' ', symbols(row).Take(11 - row % 2))));
}
