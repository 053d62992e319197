/*
 * Fires shots at text boards and checks where they land, how they bounce, what the aiming line
 * shows and whether play repeats for a seed. Each test makes its own GameDriver and disposes it,
 * so no game state passes between tests through a fixture. Most boards come from BrickBoards.Wall,
 * where nothing pops and a landing can be told from the row count: a wall of five rows fills rows
 * 0 to 4, so a shot from below sticks in row 5. Shaft cuts an open lane into such a wall.
 */
namespace Driftpop.Game.Tests;

public sealed class ShotTests
{
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 0)]
    [InlineData(8, 45)]
    [InlineData(1, 60)]
    public void EveryAimLandsInAFreeCellOfTheBoardBesideABubbleOrTheRoof(int rows, int percentEmpty)
    {
        // Seeded with the row count, so a case meets the same holes on every run.
        var random = new RandomStream(rows);
        using var game = new GameDriver();
        // The first three roof cells stay null, which lets Wall deal A, B and C there. At 0
        // percent the comparison is never true and the wall stays full.
        var play = game.EnterBoard(BrickBoards.Wall(rows, (column, row) =>
            (row > 0 || column > 2) && random.Range(0, 100) < percentEmpty ? '.' : null));
        // Taken before the first shot. It stays true for the whole sweep only because each shot is
        // destroyed after its check.
        var taken = play.Bubbles.Select(bubble => PlayDriver.PlaceOf(bubble.m_bubbleDef)).ToHashSet();

        // Each shot is taken off again, so that every aim meets the same board.
        for (float angle = -79.75f; angle < 80; angle += 0.25f)
        {
            var shot = play.Load(BubbleColor.Color.None).Loaded!;
            var landing = play.Shoot(angle).LastLanding;

            // The pattern also fails on null, so a shot that lands nowhere counts as unsound. Row
            // 0 needs no neighbour, because the roof holds it.
            bool isSound = landing is { IsOnBoard: true } cell
                && !taken.Contains(cell)
                && (cell.Row == 0 || cell.Neighbours.Any(taken.Contains));
            Assert.True(isSound, $"At {angle} degrees the shot landed in '{landing}'.");
            play.Scene.bubbleMananger.DestroyBubble(shot);
        }

        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.3f)]
    public void AShotAtBubblesThatHaveSwungOffTheirCellsStillLandsBesideThem(float swing)
    {
        using var game = new GameDriver();
        var play = game.EnterBoard(BrickBoards.Wall(5));
        foreach (var bubble in play.Bubbles)
        {
            // Moves the anchor's target and not the bubble itself, so the bubbles need the run
            // below to swing there. Their cells in the grid stay the same.
            bubble.m_bubbleActor!.m_bubbleAnchor.m_targetPosition += new Vector2(0, swing);
        }

        game.Run(2);

        Assert.Equal(5, play.Shoot(1).LastLanding?.Row);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AShotStopsAtTheFirstTakenCellEvenWhereASwingHasPartedTheBubblesBeforeIt()
    {
        // A blast or a pull can open a lane along the aim for a few frames; the shot must not slip up it into the board.
        using var game = new GameDriver();
        var play = game.EnterBoard(BrickBoards.Wall(5));
        // Column 5 of an even row is the middle of the board, straight above the shooter. Odd rows
        // sit half a cell aside, so their columns 4 and 5 lie on either side of this line.
        float aim = play.PositionOf(5, 4).X;
        foreach (var bubble in play.Bubbles.Where(bubble => PlayDriver.PlaceOf(bubble.m_bubbleDef).Row > 0))
        {
            // Each side moves 0.45 away, which opens the lane by 0.9 in the odd rows. The roof row
            // is left in place.
            bubble.m_bubbleActor!.m_bubbleAnchor.m_targetPosition += new Vector2(bubble.Node.XY.X < aim ? -0.45f : 0.45f, 0);
        }

        game.Run(1);

        Assert.Equal(5, play.Shoot().LastLanding?.Row);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AWallMirrorsTheShotAtTheSameSpeed()
    {
        using var game = new GameDriver();
        var play = game.EnterBoard(BrickBoards.Wall(1));
        // Taken before firing, because another bubble moves up to be the loaded one afterwards.
        var bubble = play.Loaded!;

        play.Fire(-45);
        var shot = bubble.Node.GetInChildren<BubbleShootable>()!;
        var before = shot.m_velocity;
        // The velocity changes for the first time at the wall, so the loop stops right after the
        // bounce. Equal to the old vector with X negated, it has the same length of 14.
        game.RunUntil(() => shot.m_velocity != before, limit: 1);

        Assert.Equal(14, before.Length(), 0.001f);
        Assert.Equal(0, Vector2.Distance(before with { X = -before.X }, shot.m_velocity), 0.001f);
    }

    [Theory]
    [InlineData(BubbleType.Type.RegularBubble)]
    [InlineData(BubbleType.Type.RainbowBubble)]
    public void AShotUpAShaftSticksUnderTheFirstHiddenBubble(BubbleType.Type kind)
    {
        const int firstOpenRow = 10;
        using var game = new GameDriver();
        var play = game.EnterBoard(Shaft(firstOpenRow));
        // Rows 0 to 9 are hidden, and row 9 closes the shaft. The shot must therefore stop in row
        // 10, the highest open cell.
        Assert.Equal(-firstOpenRow, play.Scene.bubbleMananger.m_curTopVisibleHeight);
        if (kind != BubbleType.Type.RegularBubble)
        {
            play.Load(kind);
        }

        play.Shoot(0);

        Assert.Equal(new Place(5, firstOpenRow), play.LastLanding);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AShotThatIsWalledInAboveTheScreenIsAMissAndGoesBackToItsPool()
    {
        using var game = new GameDriver();
        var play = game.EnterBoard(Shaft(firstOpenRow: 3));
        var shot = play.Loaded!;
        List<OnPlayerBubbleMatchResultEvent.State> verdicts = [];
        play.Scene.OnEvent<OnPlayerBubbleMatchResultEvent>().Subscribe(e => verdicts.Add(e.state));
        play.Fire(0);
        // Y grows upwards, so the shot is now above row 8 and inside the stretch that is about to
        // be filled.
        game.RunUntil(() => shot.Node.XY.Y > play.PositionOf(5, 8).Y);

        // Fills columns 4 and 5 of rows 3 to 9. On even rows column 5 lies on the shot's path and
        // on odd rows the two columns straddle it, so the shot finds itself among taken cells.
        foreach (var cell in from row in Enumerable.Range(3, 7) from column in (int[])[4, 5] select new Place(column, row))
        {
            play.Scene.gameLevel.AttachToGrid(cell.Hex, BubbleType.Type.BrickBubble, BubbleColor.Color.None);
        }

        game.RunUntil(() => !shot.IsSpawn, limit: 1);
        Assert.Equal([OnPlayerBubbleMatchResultEvent.State.Miss], verdicts);
        Assert.Null(play.LastLanding);
    }

    [Fact]
    public void TheAimingLineEndsAtABubbleAtTheRoofOrShortlyAfterOneBounce()
    {
        using var game = new GameDriver();
        // Columns 4 to 6 are open, so the straight aim passes through to the roof while column 2
        // offers a bubble to hit.
        var play = game.EnterBoard("A B C A . . . A B C A");
        var line = play.Shooter.shooterIndicator;
        float radius = line.bubbleRadius;

        // Two key points mean a line without a bounce: the start and the end. Against the roof the
        // end lies half a radius above the centre of the row 0 cell.
        play.Aim(0);
        Assert.Equal(2, line.keyPoint.Count);
        Assert.Equal(0, Vector2.Distance(play.PositionOf(5, 0) + new Vector2(0, radius / 2), line.keyPoint[1]), 0.01f);

        play.Aim(play.AngleTo(play.PositionOf(2, 0)));
        Assert.Equal(2, line.keyPoint.Count);
        Assert.Equal(1.5f * radius, Vector2.Distance(play.PositionOf(2, 0), line.keyPoint[1]), 0.01f);

        // A positive angle leans left, so the line meets the left wall with its centre one radius
        // away from it. It then runs two radii along the mirrored direction, which is the third
        // key point.
        play.Aim(60);
        Assert.Equal(3, line.keyPoint.Count);
        Assert.Equal(play.Scene.gameLevel.m_playArea.Left + radius, line.keyPoint[1].X, 0.001f);
        Assert.Equal(0, Vector2.Distance(line.keyPoint[1] + Vector2.UnitY.Rotated(-60) * 2 * radius, line.keyPoint[2]), 0.001f);

        game.Step();
        var dots = play.Shooter.Node.GetAllInChildren<ShooterDot>();
        Assert.InRange(dots.Min(dot => Vector2.Distance(dot.Node.XY, line.keyPoint[2])), 0, 0.21f);
        game.Release();
        Assert.Empty(play.Shooter.Node.GetAllInChildren<ShooterDot>());
    }

    [Fact]
    public void SweepingAHeldAimAcrossAFullBoardAllocatesAlmostNothing()
    {
        using var game = new GameDriver();
        var play = game.EnterBoard(BrickBoards.Wall(14, (_, row) => row > 0 ? '?' : null));
        long bytes = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            play.Aim(70 * MathF.Sin(frame * 0.02f));
            // The first 600 frames only warm up caches and compiled code and are not counted. The
            // other 600 may allocate 64 bytes each on average.
            bytes += frame < 600 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(play.Shooter.shooterIndicator.isShow);
        Assert.InRange(bytes / 600.0, 0, 64);
    }

    [Fact]
    public void AHeldAimFollowsATurningWheel()
    {
        using var game = new GameDriver();
        var play = game.EnterBoard("""
            mode: wheel
            .
             .
            .
             . . . . A B
            . . . . # G #
             . . . . # #
            """);
        var wheel = (WheelGameMode)play.Scene.gameMode;
        play.Fire(5);
        game.RunUntil(() => wheel.IsTurning);
        var line = play.Aim(0).Shooter.shooterIndicator;
        // Taken while the wheel turns, so that the line can be shown to have moved by the time it
        // stops.
        var before = line.keyPoint[^1];

        game.RunUntil(() => !wheel.IsTurning);
        var followed = line.keyPoint[^1];
        // Works the points out afresh for the wheel at rest. If the held line had stopped
        // following too early, its last point would differ from this one.
        line.CollectPointFromPhysics();

        Assert.NotEqual(before, followed);
        Assert.Equal(0, Vector2.Distance(line.keyPoint[^1], followed), 0.01f);
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSamePlay()
    {
        int[] seeds = [7, 7, 7, 8];
        // The games may run side by side, so AsOrdered is needed to keep each outcome at the index
        // of its seed.
        var outcomes = seeds.AsParallel().AsOrdered().Select(seed =>
        {
            using var game = new GameDriver(seed);
            var play = game.EnterBoard(BrickBoards.Wall(9, (_, row) => row > 0 ? '?' : null));
            // The aims come from the same stream in every game, which leaves the game's own seed
            // as the only difference.
            var aims = new RandomStream(1);
            for (int shot = 0; shot < 40; shot++)
            {
                play.Fire(aims.Range(-70f, 70f));
                game.Run(0.8f);
            }

            return (play.Settle().Score, play.Picture);
        }).ToList();

        // Guards against games that agree only because hardly anything was hit.
        Assert.True(outcomes[0].Score > 1000);
        Assert.Equal([outcomes[0], outcomes[0]], outcomes[1..3]);
        Assert.NotEqual(outcomes[0], outcomes[3]);
    }

    private static string Shaft(int firstOpenRow) =>
        BrickBoards.Wall(22, (column, row) => row >= firstOpenRow && column is > 2 and < 8 ? '.' : null);
}
