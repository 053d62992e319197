/*
 * Checks windmills, whose cells 'X' sit on a ring and carry the other bubbles of that ring along,
 * one cell per shot. The tests enter boards with a "ring:" line, fire, and wait until each head
 * has worked off its MoveCount. Then they compare two things that can drift apart: the logical
 * grid, read through cells and Picture, and the nodes on screen, checked against their cells'
 * positions.
 */
namespace Driftpop.Game.Tests;

public sealed class WindmillTests : GameFixture
{
    /// <summary>
    /// The ring is the six neighbours of cell 5,2. Read clockwise from 4,1 it holds "AXBCX.", the
    /// two X being one windmill, with its head at 5,1.
    /// </summary>
    private const string Mill = """
        ring: around 5,2
        # # # # # # # # # # #
         # # # # A X # # # #
        # # # # . # B # # # #
         . . . . X C . . . .
        """;

    [Theory]
    [InlineData(1, ".AXBCX")]
    [InlineData(2, "X.AXBC")]
    public void EachShotMovesTheRingOneCellOnEvenWhileItIsStillMoving(int shots, string ring)
    {
        var play = Game.EnterBoard(Mill);
        for (int shot = 0; shot < shots; shot++)
        {
            // Fire does not wait for the turn, so the second shot is made while the first may
            // still be moving the ring. Both have to count: "AXBCX." becomes ".AXBCX" and then
            // "X.AXBC".
            play.Fire(shot % 2 == 0 ? 20 : -20);
        }

        WaitForWindmills(play);

        Assert.Equal(ring, string.Concat(new[] { (4, 1), (5, 1), (6, 2), (5, 3), (4, 3), (4, 2) }
            .Select(cell => play.SymbolAt(cell.Item1, cell.Item2))));
        AssertEverythingOnScreenSitsInItsCell(play);
    }

    [Theory]
    [InlineData(BubbleType.Type.BombBubble, 2)]
    [InlineData(BubbleType.Type.FireBubble, 0)]
    public void OnlyFireHurtsAWindmillAndFireOnABodyBringsAllOfItDown(BubbleType.Type shot, int cellsLeft)
    {
        var play = Game.EnterBoard(Mill);

        play.Load(shot).ShootAt(play.PositionOf(4, 3) - new Vector2(0.1f, 0));

        Assert.Equal(cellsLeft, play.Picture.Count('X'.Equals));
        // A windmill has two cells, so two X left mean one entry in the tracker, and none left
        // mean an empty list.
        Assert.Equal(cellsLeft / 2, play.Scene.bubbleTracker.ActiveWindmillBubbleList.Count);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void AWindmillThatIsCutOffFallsWholeWhileItTurns()
    {
        // The ring is a path from 3,2: one step east to 4,2, south-west to 3,3 and north-west
        // back. The pair of A above is its only hold, and the shot that completes their match also
        // sets the ring turning.
        var play = Game.EnterBoard("""
            ring: 3,2 E1 SW1 NW1
            B # # # # # # # # # #
             . . . A A . . . . .
            . . . X X . . . . . .
             . . . B
            """);

        play.Load('A').ShootAt(5, 1);

        Assert.Equal("B # # # # # # # # # #", play.Picture.TrimEnd('\n', ' ', '.'));
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void AWindmillAcrossTheTopOfTheScreenTurnsAFullCircleWithoutHidingWhatIsInView()
    {
        var play = EnterTallMill();
        // The first 300 characters reach below the ring, which ends in row 11, but stop short of
        // row 21, where the shots collect and would spoil the comparison.
        string start = play.Picture[..300];
        int[] freeColumns = [2, 3, 4, 7, 6, 5];
        foreach (int column in freeColumns)
        {
            WaitForWindmills(play.Load(BubbleColor.Color.None).ShootAt(column, 21));
            AssertEverythingOnScreenSitsInItsCell(play);
            // The ring has six cells and no smaller step repeats its pattern, so the picture may
            // match the start only after the sixth shot.
            Assert.Equal(column == freeColumns[^1], play.Picture.StartsWith(start));
        }
    }

    [Fact]
    public void AWindmillHiddenInMidStepPutsItsRidersBackAndMissesNoLaterTurn()
    {
        var play = Game.EnterBoard(Mill);
        var head = (WindMillBubbleLogic)play[5, 1]!;
        play.Fire(20);
        Game.RunUntil(() => head.MoveCount == 1);
        // Stops the game in the middle of the step, when the riders are between two cells.
        Game.Run(0.3f);

        head.UpdateVisibility(Visibility.Invisible, removeIfNotVisible: true);
        head.UpdateVisibility(Visibility.Visible);
        Game.Run(2);
        AssertEverythingOnScreenSitsInItsCell(play);
        WaitForWindmills(play.Fire(-20));

        // The interrupted step is undone and the later one counts, so the head has gone one cell
        // from 5,1 to 6,2. Two full steps would have put it at 5,3.
        Assert.Equal(head, play[6, 2]);
    }

    private PlayDriver EnterTallMill() => Game.EnterBoard(BrickBoards.Wall(
        22,
        (column, row) => (column, row) switch
        {
            (4, 9) or (5, 11) => 'X',
            (5, 9) or (4, 10) => 'A',
            ( > 0, 21) => '.',
            _ => null,
        },
        "ring: around 5,10"));

    private void WaitForWindmills(PlayDriver play)
    {
        play.Settle();
        Game.RunUntil(() => play.Scene.bubbleTracker.ActiveWindmillBubbleList.All(head => head.MoveCount == 0));
        // The counter reaching zero does not yet mean that the picture is at rest, so the last
        // movement gets two more seconds.
        Game.Run(2);
    }

    private void AssertEverythingOnScreenSitsInItsCell(PlayDriver play)
    {
        var window = play.Scene.bubbleMananger;
        // Bubbles outside the visible rows may rightly have no actor, so only those in the window
        // are checked.
        foreach (var bubble in play.Bubbles.Where(bubble => window.IsPointVisible(bubble.m_bubbleDef.hexPoint)))
        {
            Assert.True(bubble.m_bubbleActor is { Node.IsActiveInTree: true }, $"{bubble} is hidden.");
            Assert.Equal(0, Vector2.Distance(bubble.Node.LocalXY, bubble.m_visualPosition), 0.02f);
        }

        Assert.Empty(Game.Log.Errors);
    }
}
