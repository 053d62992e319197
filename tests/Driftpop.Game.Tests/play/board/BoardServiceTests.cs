/*
 * Tests the services behind the board one at a time: laying a level, assigning colours, the
 * shuffle bag, the queue of level changes, deferred requests, kill timers and the neighbour
 * search. Where a scene is needed, a test enters a small board through the fixture and calls the
 * service on it directly; the bag and the deferred request are plain objects and need none.
 */
namespace Driftpop.Game.Tests;

public sealed class BoardServiceTests : PlayFixture
{
    [Fact]
    public void ACellThatCannotBeLaidIsSkippedWithoutALeak()
    {
        var level = LevelText.Define("A A B B C C A A B B C");
        int regular = (int)BubbleType.Type.RandomBubble;
        // Inserted after the first bubble, so that one entry meets an occupied cell and the rest
        // of the row must still be laid after the failures. The others lie outside the grid's
        // columns or far below its rows, or have a type for which no bubble can be made.
        level.bubbleList.InsertRange(1,
        [
            new() { type = (int)BubbleType.Type.WoodBubble, pos = new Vector2Int(0, 0), attr = 3 },
            new() { type = regular, pos = new Vector2Int(20, 0) },
            new() { type = regular, pos = new Vector2Int(0, -2000) },
            new() { type = (int)BubbleType.Type.BurnBubble, pos = new Vector2Int(0, -1) },
            new() { type = -7, pos = new Vector2Int(0, -1) },
        ]);

        var play = Game.Enter(new PlaySceneEntrySettings { LevelIndex = 1, LevelDefinition = level });

        Assert.Equal("A A B B C C A A B B C", play.Picture);
        var inUse = play.Scene.entityFactory.pools.All.SelectMany(pool => pool.InUse);
        // An entity kept by a skipped cell would raise this above the eleven of the row and the
        // two in use outside it.
        Assert.Equal(11 + 2, inUse.Count(node => node.Get<BubbleLogicEntity>() is not null));
        Assert.Contains("No Logic For type BurnBubble", Game.Log.Errors);
    }

    [Fact]
    public void ListedColoursAreAssignedFirstAndNoRealColourTwice()
    {
        var colors = Game.EnterBoard(Wall).Scene.randomBubbleManager;
        PlaySceneSettings.Instance.levelDefinition.usedColors = [4, 1];
        HashSet<BubbleColor.Color> firsts = [];
        for (int play = 0; play < 40; play++)
        {
            colors.SetupColor();
            Assert.Equal([colors.getColor(4), colors.getColor(1)], colors.usedColorOrder[..colors.usedColorCount]);
            Assert.Contains(colors.getRandomColor(), colors.usedColorOrder[..2]);
            // As numbers, the six results must be 0 to 5 once each; two entries that shared a real
            // colour would leave a gap.
            Assert.Equal(Enumerable.Range(0, 6), Enumerable.Range(0, 6).Select(color => (int)colors.getColor(color)).Order());
            firsts.Add(colors.getColor(4));
        }

        Assert.Equal(5, firsts.Count);
    }

    [Fact]
    public void TheBagDealsEveryItemOncePerCycleInAnyOrderAlsoAfterAChange()
    {
        BubbleShuffleBag<char> bag = ['a', 'b', 'c'];
        // Enumerating the bag deals one cycle. With six equally likely orders, 80 cycles miss a
        // given one with a chance of (5/6)^80, under one in a million.
        string[] cycles = [.. Enumerable.Range(0, 80).Select(_ => string.Concat(bag)).Distinct().Order()];
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], cycles);

        // Deals one item first, so that the change comes in mid-cycle; the next enumeration must
        // still give all five items and not only what was left.
        bag.NextItem();
        bag.Add('d', 2);
        Assert.Equal("abcdd", string.Concat(bag.Order()));
        bag.RemoveItem('d');
        Assert.Equal("abc", string.Concat(bag.Order()));
        bag.Clear();
        Assert.Equal(default, bag.NextItem());
    }

    [Fact]
    public void AnActionPerformedInsideAnotherWaitsForItAndAThrowingOneDoesNotBlockTheQueue()
    {
        var queue = Game.EnterBoard(Wall).Scene.levelModifyManager;
        List<string> steps = [];
        void Perform(string name, Action? inside = null)
        {
            var action = new Scripted(inside + (() => steps.Add(name)));
            action.onEventComplete += () => steps.Add(name + " done");
            queue.PerformAction(action);
        }

        Assert.Throws<FormatException>(() => Perform("broken", () => throw new FormatException()));
        Perform("a", () =>
        {
            Perform("b", () => Perform("d"));
            Perform("c");
        });

        // While a runs, b and c are queued, and d joins behind c because it is asked for only once
        // b runs.
        Assert.Equal(["a", "a done", "b", "b done", "c", "c done", "d", "d done"], steps);
    }

    /// <summary>
    /// Only the earliest and the latest moment count: of 5, 2 and 10, the 5 is covered by the run
    /// at 10. A request made after four seconds is measured from there, so 3 gives 7 and 9 gives
    /// 13. A delay of 0 runs at the first Advance.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2, 10 }, null, new[] { 2, 10 })]
    [InlineData(new[] { 0 }, null, new[] { 1 })]
    [InlineData(new[] { 2, 10 }, 3, new[] { 2, 7, 10 })]
    [InlineData(new[] { 2, 10 }, 9, new[] { 2, 10, 13 })]
    public void RequestsMergeIntoARunAtTheEarliestAndOneAtTheLatestMoment(int[] delays, int? askedAfterFour, int[] runs)
    {
        var request = new DeferredRequest();
        Array.ForEach(delays, delay => request.Request(delay));

        Assert.Equal(runs, Enumerable.Range(1, 20).Where(second =>
        {
            if (second == 5 && askedAfterFour is { } delay)
            {
                request.Request(delay);
            }

            return request.Advance(1);
        }).ToArray());
    }

    [Fact]
    public void ATimerThatCancelsTheNextOneDoesNotHoldUpThoseBehind()
    {
        var play = Game.EnterBoard(Wall);
        BubbleLogicEntity[] bricks = [play[3, 0]!, play[4, 0]!, play[5, 0]!];
        bricks[0].m_killable.onDeadEvent += () => bricks[1].DestroyBubble();
        Array.ForEach(bricks, brick => brick.m_killable.kill(BubbleHitType.Any, 0.1f));

        // Stops as soon as the first brick is dead, so the third must have died in the same step.
        Game.RunUntil(() => bricks[0].m_killable.isDead);

        Assert.Equal([true, false, true], bricks.Select(brick => brick.m_killable.isDead));
    }

    [Fact]
    public void NeighboursAreListedOnceByTheirHeadAndEmptyCellsLieBetweenTheWallsUnderTheRoof()
    {
        var play = Game.EnterBoard("""
            A Q B . . . . . . . C
             o o C
            . . W
            """);
        var finder = play.Scene.bubbleFinder;
        string Around(int column, int row)
        {
            List<BubbleLogicEntity> found = [];
            finder.GetNeighborItem(play[column, row]!, found, needRender: true, needAlive: true);
            return string.Join(' ', found.Select(bubble => PlayDriver.PlaceOf(bubble.m_bubbleDef)));
        }

        // Q also fills 0,1 and 1,1, so its neighbours are those of all three cells. In turn, B at
        // 2,0 touches it at 1,0 and 1,1 and must still list it once, as 1,0.
        Assert.Equal("2,0 0,0 2,1 2,2", Around(1, 0));
        Assert.Equal("1,0 2,1", Around(2, 0));

        List<HexPoint> empty = [];
        finder.FindEmptyGrid(99, requireVisible: true, empty);
        Assert.Contains(new Place(9, 1).Hex, empty);
        Assert.Equal(empty.Distinct(), empty);
        Assert.All(empty.Select(GameUtil.HexPointToOffsetPoint), cell =>
            Assert.True(new Place(cell.x, -cell.y).IsOnBoard && play[cell.x, -cell.y] is null));
    }

    private sealed class Scripted(Action step) : LevelModifyAction
    {
        public override void DoAction() => step();
    }
}
