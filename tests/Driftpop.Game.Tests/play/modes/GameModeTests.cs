/*
 * Plays the classic, save, hit and wheel modes to a win, a loss, a revival or a retry, and checks
 * the target counter on the way. Enter puts the header lines before a board from Boards and waits
 * until play has settled; AssertOneShotWins and WasteEveryShot then take the level to its win or
 * its loss. Other tests use boards of their own or step in while something is still in flight,
 * where the order of events decides the result.
 */
namespace Driftpop.Game.Tests;

/// <summary>The four modes from start to every ending.</summary>
public sealed class GameModeTests : PlayFixture
{
    // One A shot straight up wins each of these, if it is the shield's colour.
    private static readonly Dictionary<string, string> Boards = new()
    {
        ["classic"] = OneShotWin,
        ["save"] = """
            A B C # # # # # # # #
             . . . . . A
            . . . . . A A A P
             . . . . . . . Q
            . . . . . . . o o
             . . . . . . . o o
            . . . . . . . o R o
             . . . . . . . o o
            """,
        ["hit"] = """
            A B C # # # # # # # #
             . . . . o o
            . . . . o S o
             . . . . o o
            """,
        ["wheel"] = """
            colors: 3
            .
             .
            .
             . . . . A A
            . . . . A G A
             . . . . A A
            """,
    };

    /// <summary>
    /// The goal is the number the counter has to reach; for save it is the P, Q and R of its board.
    /// </summary>
    public static TheoryData<string, int> Goals => new() { { "classic", 6 }, { "save", 3 }, { "hit", 1 }, { "wheel", 1 } };

    private static string Counter => GamePlayScene.Instance.playSceneUI.uiTarget._text.Text;

    [Theory]
    [MemberData(nameof(Goals))]
    public void TheLastShotWinsWithoutEverBeingALoss(string mode, int goal)
    {
        var play = Enter(mode, shots: 1);
        List<GameState> states = [];
        play.Scene.OnEvent<OnPlayResultChangedEvent>().Subscribe(e => states.Add(e.result));

        AssertOneShotWins(play, goal);

        // The winning shot also uses up the supply, so a loss declared before the win would show
        // up as a second state.
        Assert.Equal([GameState.Win], states);
    }

    [Theory]
    [MemberData(nameof(Goals))]
    public void ALostLevelIsRevivedLostAgainRetriedAndWon(string mode, int goal)
    {
        Coins = 200;
        var play = Enter(mode, shots: 1);
        string board = play.Picture;
        WasteEveryShot(play);
        // Buying here continues the lost level with five more shots, and wasting those leads to
        // the second loss.
        Game.Tap("Replenishment/Buy");
        Assert.Equal(5, play.WaitUntilCanShoot().ShotsLeft);
        WasteEveryShot(play);

        Retry(play);

        // The retry must also undo the turns that the wasted shots gave the wheel.
        Assert.Equal((board, 0f), (play.Picture, play.Scene.levelTransform.rotationObjectTr.Angle));
        AssertOneShotWins(play.Settle(), goal);
    }

    [Fact]
    public void ARescueCountsOnArrivalFreesItsCellsAndPaysForEach()
    {
        var play = Game.EnterBoard("""
            mode: save
            P B C # # # # # # # #
             . . . . . A
            . . . . . A A o o
             . . . . . . o R o
            . . . . . . . o o
            """);
        play.Scene.Node.GetInChildren<BubbleGadgetManager>()!.Node.SetActive(false);
        var parrot = play[7, 3]!;
        play.Load('A').Fire();
        // Kills it at once, on top of the shot that is to free it; it must still be rescued, and
        // counted only once.
        parrot.m_killable.kill(BubbleHitType.HitByBomb, 0);

        Game.RunUntil(() => !parrot.m_isAttachedToGrid);
        // The R and its six cells have left the board and hang under hangRoot, but the rescue
        // counts only when it arrives.
        Assert.Equal((7, "0/2"), (play.Scene.levelTransform.hangRoot.ChildCount, Counter));
        play.Settle();

        Assert.Equal(("P B C # # # # # # # #", "1/2", GameState.Playing), (play.Picture, Counter, play.State));
        Assert.InRange(play.Score, 7 * 100, 7 * 500 + 100);
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// The wheel's angle takes the sign opposite to the shot's. The hub stays where it was, and
    /// each bubble keeps an angle of 0 although the wheel under it has turned.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(5, -1)]
    public void AShotBesideTheHubTurnsTheWheelItsWayWhileTheBubblesStayUpright(float degrees, int direction)
    {
        var play = Enter("wheel", shots: 9);
        var hub = play[5, 4]!.Node.XY;

        play.Load('B').Shoot(degrees);

        Assert.InRange(play.Scene.levelTransform.rotationObjectTr.Angle * direction, 10, 90);
        Assert.Equal(0, Vector2.Distance(hub, play[5, 4]!.Node.XY), 0.02);
        Assert.All(play.Bubbles, bubble => Assert.Equal(0, Vectors.DeltaAngle(0, bubble.Node.Angle), 0.1));
        // Seven on the wheel and the B that stuck to it.
        Assert.Equal(8, play.Bubbles.Count);
    }

    [Fact]
    public void OnlyTheHubHoldsAWheelAndAnArmThatTurnsIntoAnEdgeBursts()
    {
        var play = Game.EnterBoard("""
            mode: wheel
            C C
             .
            . . . . . G A B A B A
            """);

        play.Load('C').ShootAt(8, 2);

        // The two C at the roof are gone: in this mode the roof holds nothing.
        Assert.Equal(".", play.Picture.Split('\n')[0]);
        // Of the five bubbles in the arm, only the A next to the hub is left.
        Assert.Equal(". . . . . G A", play.Picture.Split('\n')[2]);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void TheGuardWaitsForAGhostThatIsFreedInItsLastTenthOfASecond()
    {
        var play = Enter("wheel", shots: 1).Load('B').Fire();
        Game.RunUntil(() => play.LastLanding is not null);
        // The board is dropped 1.92 seconds after the wasted last shot has landed, when the loss
        // is close. Were the loss declared first, the wait below would end with Lose.
        Game.Run(1.92f);
        play.Scene.levelModifyManager.PerformAction(LMDropAllBubbleAction.Create());

        Game.RunUntil(() => play.State != GameState.Playing);

        Assert.Equal(GameState.Win, play.State);
    }

    [Fact]
    public void ARetryWhileTheFreedGhostsBeetleFliesIsNotWonByItsLanding()
    {
        // Play runs on under the pause dialog, so the player can be ready to quit as the ghost is freed.
        var play = Enter("wheel", shots: 9).Load('A').Fire();
        var ghost = play.Bubbles.OfType<GhostBubbleLogic>().Single();
        Game.Tap("TopBar/Pause");
        Game.RunUntil(() => !ghost.Node.IsSetActive);
        Game.Tap("Pause/Back");
        Retry(play);

        Game.Run(3);

        Assert.Equal(GameState.Playing, play.State);
        Game.Tap("TopBar/Pause");
        Assert.True(IsShown("Pause/Resume"));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// In the second board the pivot is 5,4 but the G stands at 1,2, so there is no hub at the
    /// pivot.
    /// </summary>
    [Theory]
    [InlineData("mode: hit\nA B C # # # # # # # #")]
    [InlineData("mode: wheel\npivot: 5,4\n.\n .\nA G")]
    public void ALevelWithoutAShieldOrAHubStillPlays(string board)
    {
        Game.EnterBoard(board).Settle().Shoot(20);

        Assert.Empty(Game.Log.Errors);
    }

    private PlayDriver Enter(string mode, int shots) => Game.EnterBoard($"mode: {mode}\nshots: {shots}\n{Boards[mode]}").Settle();

    private void WasteEveryShot(PlayDriver play)
    {
        for (int shot = 0; play.ShotsLeft > 0; shot++)
        {
            play.WaitUntilCanShoot();
            if (play.Loaded!.m_bubbleType == BubbleType.Type.RegularBubble)
            {
                // On the wheel B and C alternate, so that two wasted shots in a row don't match.
                play.Load(play.Scene.gameMode is WheelGameMode ? "BC"[shot % 2] : 'B');
            }

            play.Shoot(play.Scene.gameMode is WheelGameMode ? 3 : 22);
        }

        Game.RunUntil(() => play.State == GameState.Lose);
    }

    private void AssertOneShotWins(PlayDriver play, int goal)
    {
        Assert.Equal($"0/{goal}", Counter);
        var shield = play.Bubbles.OfType<DragonShieldBubbleLogic>().FirstOrDefault();
        play.Load(shield?.m_bubbleColor ?? play.ColorOf('A')).Fire();
        WaitFor("Win/Next");

        var roots = play.Scene.levelTransform;
        Assert.Equal($"{goal}/{goal}", Counter);
        // Nothing may stay under these roots after the win. They are checked before Next is
        // tapped, because that leaves the scene.
        Game.RunUntil(() => roots is { hangRoot.ChildCount: 0, effectRoot.ChildCount: 0, particleRoot.ChildCount: 0 }, limit: 5);
        Game.Tap("Win/Next");
        WaitUntilLeft(play);
        Assert.Empty(Game.Log.Errors);
    }
}
