/*
 * Checks the scrolling of the vertical map: drags, coasting, the spring at both ends, which pages
 * are loaded, and the remembered position. Open loads the scene and waits until the scroller is
 * ready; the tests then drag with the pointer or set a speed through Fling, and Settle waits for
 * rest. The content's y falls as the view climbs the map, so a negative speed leads towards the
 * head. Expected numbers depend on the driver's fixed frames.
 */
namespace Driftpop.Game.Tests;

public sealed class VerticalMapTests : GameFixture
{
    // The content's y with the foot of the map at the bottom of the view, and with its head at the top bar.
    private const float Lowest = -5.689f;
    private const float Highest = -54.779f;

    /// <summary>
    /// Open replaces this with the newly loaded scene's object, and Scroller, Map and Y read
    /// through it, so they follow the latest visit.
    /// </summary>
    private LevelGame _levelGame = null!;

    public VerticalMapTests()
    {
        Game.EnterLevel(1);
        Open(Game);
    }

    private MapScroller Scroller => _levelGame.mapScroller!;
    private TukoMap Map => _levelGame.tukoMap!;

    private float Y
    {
        get => Scroller.container.Node.XY.Y;
        // Writing places the content directly, even beyond an end, and resets its x to 0.
        set => Scroller.container.Node.XY = new Vector2(0, value);
    }

    [Fact]
    public void TheMapFollowsADragCoastsOnAndStopsUnderAFinger()
    {
        Game.Drag(new Vector2(270, 800), new Vector2(270, 260));
        Assert.InRange(Lowest - Y, 6.4f, 7);

        var (released, speed) = (Y, Scroller.swipeVelocity.Y);
        Game.Step(6);
        // After six frames 62.1 percent of the speed is left, which is about 92 percent kept from
        // each frame to the next.
        Assert.Equal(0.621f, Scroller.swipeVelocity.Y / speed, 0.001f);
        Assert.True(Y < released - 1);

        // The pointer stays down, so the map must stand exactly still for the whole second.
        Game.Press(new Vector2(270, 480));
        float caught = Y;
        Game.Run(1);
        Assert.Equal(caught, Y);
    }

    [Fact]
    public void TheEndsGiveALittleAndSpringBack()
    {
        Game.Drag(new Vector2(270, 200), new Vector2(270, 800), frames: 60);
        // The finger travels 600 here, more than in the drag test, yet the content gives less than
        // one unit instead of more than six.
        Assert.InRange(Y - Lowest, 0.6f, 0.95f);
        Settle();
        Assert.Equal(Lowest, Y, 0.002f);

        Y = Highest - 2;
        Game.Step();
        // Placed 2 units past the head, the map recovers 0.0889 in the first frame and picks up
        // speed towards the valid range.
        Assert.Equal(Highest - 2 + 0.0889f, Y, 0.001f);
        Assert.Equal(9.555f, Scroller.swipeVelocity.Y, 0.01f);
        Settle();
        Assert.Equal(Highest, Y, 0.002f);
    }

    [Fact]
    public void OnlyThePagesAndDecorationsNearTheViewAreShown()
    {
        var island = Map.Node.Find("Page3/island-0")!;
        // A page can hold its picture before it is in view: page 3 is loaded here while its island
        // is still switched off.
        Assert.Equal(("123", false), (Pages(HasPicture), island.IsSetActive));

        Fling(-100);
        Assert.True(island.IsActiveInTree);
        Fling(-200);
        // Near the head pages 1 and 2 must have given up their pictures, not merely be hidden, so
        // both sets are compared.
        Assert.Equal(("345", "345", false), (Pages(IsShown), Pages(HasPicture), island.IsSetActive));
        Fling(300);
        Assert.Equal(("123", "123"), (Pages(IsShown), Pages(HasPicture)));
        Assert.Empty(Game.Log.Errors);

        static bool IsShown(TukoLevelMap page) => page.Node.IsSetActive;
    }

    [Fact]
    public void ThePositionIsRememberedOnTheNextVisitAndAfterARestart()
    {
        Fling(-60);
        float left = Y;
        Open(Game);
        Assert.Equal(left, Y, 0.001f);
        Assert.StartsWith("1234", Pages(HasPicture));

        Fling(-200);
        using var restarted = Game.Restart();
        restarted.EnterLevel(1);
        // From here on Y and Map read the restarted game, while Settle and Fling would still
        // advance the old one through Game.
        Open(restarted);
        Assert.Equal(Highest, Y, 0.002f);
        Assert.Equal("345", Pages(HasPicture));
    }

    [Fact]
    public void TheSoakTestFlingsFourTimesDownAndThenThreeTimesEachWayAndKeepsThePointerOut()
    {
        var soak = _levelGame.Node.Add(new TestScroll { levelGame = _levelGame, testSpeed = 20 });
        Game.Step();
        Game.Drag(new Vector2(270, 800), new Vector2(270, 200));
        // The drag would have moved the map by several units. An unchanged position shows that the
        // pointer is shut out during the soak.
        Assert.Equal(Lowest, Y, 0.001f);

        string flings = "";
        while (flings.Length < 11)
        {
            Game.RunUntil(() => Scroller.isSwipeDragging());
            // A negative speed is noted as v and a positive one as ^. The eleventh fling is
            // included to show that the direction turns again after three.
            flings += Scroller.swipeVelocity.Y < 0 ? 'v' : '^';
            Settle();
        }

        Assert.Equal("vvvv^^^vvv^", flings);

        soak.needStop = true;
        // The expected timeout is the proof that no further fling begins once the stop is set.
        Assert.Throws<TimeoutException>(() => Game.RunUntil(() => Scroller.isSwipeDragging(), limit: 10));
    }

    private static bool HasPicture(TukoLevelMap page) => page.mapBackground!.haveTexture();

    /// <summary>
    /// Joins the numbers of the matching pages in the order of levelMaps, so that "345" stands for
    /// pages 3, 4 and 5.
    /// </summary>
    private string Pages(Func<TukoLevelMap, bool> which) =>
        string.Concat(Map.levelMaps.Values.Where(which).Select(page => page.mapIndex));

    private void Open(GameDriver game)
    {
        var load = game.Scenes.Load(VerticalMapScene.SceneName);
        game.RunUntil(() => load.IsDone);
        _levelGame = game.Scenes.Find<LevelGame>()!;
        game.RunUntil(() => Scroller.isInited);
        game.Step(3);
    }

    private void Fling(float speed)
    {
        Scroller.swipeVelocity = new Vector2(0, speed);
        Settle();
    }

    /// <summary>
    /// Zero speed alone is not enough, since the content may still lie beyond an end and be about
    /// to spring back.
    /// </summary>
    private void Settle() =>
        Game.RunUntil(() => Scroller.swipeVelocity == Vector2.Zero && !Scroller.isDeviatedOutsid(), limit: 3);
}
