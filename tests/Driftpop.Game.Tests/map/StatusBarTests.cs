/*
 * Checks the bars around the map and their menu by publishing events to the scene and then looking
 * at what is on screen. Request turns a signed number into a show or hide event, and AssertInView
 * plays a list of them and compares the final state with the expected bits. The frames granted
 * after each request decide whether a slide can finish or is interrupted by the next one. The
 * remaining tests cover the coin label, the menu with its dim, and the input locks.
 */
namespace Driftpop.Game.Tests;

public sealed class StatusBarTests : DialogFixture
{
    /// <summary>
    /// The position in this array is the bar's bit: TopBar 1, LeftBar 2, RightBar 4, BottomBar 8.
    /// Reordering it would break each expectation.
    /// </summary>
    private static readonly string[] Names = ["TopBar", "LeftBar", "RightBar", "BottomBar"];

    /// <param name="requests">Direction bits, in turn; negative ones hide.</param>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(1, 7, -14)]
    [InlineData(7, 7, -14, 1, 6)]
    [InlineData(0, 1, -7)]
    [InlineData(1, 7, -7, 1)]
    [InlineData(7, 1, -1, 6, -6, 7)]
    [InlineData(8, 15, -7)]
    [InlineData(7, 7, -2)]
    public void RequestsLeaveTheRightBarsInView(int shown, params int[] requests) => AssertInView(shown, requests, frames: 36);

    /// <summary>A request made while a bar slides the other way, as when a map page is left at once, still counts.</summary>
    [Theory]
    [InlineData(0, 6, -6)]
    [InlineData(1, 7, -6)]
    [InlineData(6, 6, -6, 6)]
    [InlineData(7, 7, -7, 7)]
    public void RequestsDuringASlideLeaveTheLastBarsAskedForInView(int shown, params int[] requests) =>
        AssertInView(shown, requests, frames: 3);

    [Fact]
    public void TheTopBarFollowsTheCoinsOnlyWhileItIsShownHoweverOftenItWasShown()
    {
        Request(1);
        // Showing the bar twice must not leave a second listener behind, which the single hide
        // below would fail to stop.
        Request(1);
        Coins = 1250;
        Assert.Equal("1250", TextOf("TopBar/Coins"));

        Request(-1);
        Coins = 7;
        Assert.Equal("1250", Bars.topbar.coinTxt!.Text);

        Request(1);
        // The label is kept by reference because EnterLevel replaces the scene. The old label must
        // no longer react to coins.
        var label = Bars.topbar.coinTxt;
        Assert.Equal("7", label.Text);
        Game.EnterLevel(1);
        Coins = 8;
        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void TheMenuOpensAndClosesByItsButtonItsDimAndItsBarUnlessItIsLocked()
    {
        Request(8);
        Game.Tap("MenuGroup/Menu");
        // Both clicks come while the menu is still opening: one on its button, one on the dim.
        // Neither may close it.
        Game.Click(Game.Input.PointerPosition);
        Game.Click(Screen.Size / 2);
        Rest();
        Assert.NotNull(Game.FindTappable("MenuGroup/Leaderboard"));

        // The click on the dim came while the menu was still opening, and switched the dim off until its next fade.
        Game.Click(Screen.Size / 2);
        Rest();
        Assert.True(Bars.isMenuBtnOpened());
        Game.Tap("MenuGroup/Menu");
        Rest();
        Assert.False(IsShown("MenuGroup/Leaderboard") || Bars.statusBarDim!.isVisibled());

        Game.Tap("MenuGroup/Menu");
        Rest();
        Game.Click(Screen.Size / 2);
        Rest();
        Assert.False(Bars.isMenuBtnOpened());

        Game.Tap("MenuGroup/Menu");
        Rest();
        Play.Scene.Publish(new SystemBarCmdLockMenuBtn(true));
        Game.Tap("MenuGroup/Menu");
        Assert.True(Bars.isMenuBtnOpened());

        Play.Scene.Publish(new SystemBarCmdLockMenuBtn(false));
        // 14 is 2 + 4 + 8, so this hides the bottom bar while its menu is open. When the bar
        // returns, the menu must be closed.
        Request(-14);
        Request(8);
        Assert.False(Bars.isMenuBtnOpened() || IsShown("MenuGroup/Leaderboard"));
    }

    [Fact]
    public void TheMenuReachesTheLeaderboardAndTheFriendsDialog()
    {
        DialogInfo? requested = null;
        Play.Scene.OnEvent<OnShowDialogUIEvent>().Subscribe(e => requested = e.dialogInfo);
        Request(8);
        Game.Tap("MenuGroup/Menu");

        Game.Tap("MenuGroup/Leaderboard");
        // The leaderboard appears as a modal card of the host, which has to be closed before the
        // menu is used again.
        Game.RunUntil(() => Game.Host.Cards.Modal is not null, limit: 2);
        Game.Host.Cards.Modal!.Close();
        Game.Tap("MenuGroup/Friends");

        Assert.Equal(Player.m_loginFbAward, Assert.IsType<FacebookRateDialogInfo>(requested).RewardCoin);
    }

    [Fact]
    public void InputStaysOffUntilEveryLockIsReleased()
    {
        // The release that comes first has no lock to undo and must not be saved up. Counting
        // plainly, -1 + 1 + 1 - 1 would be 0 and input would be on; held at zero, the count ends
        // at 1 and input stays off.
        foreach (bool locks in new[] { false, true, true, false })
        {
            Play.Scene.Publish(new SystemBarCmdLockAll(locks));
        }

        Request(8);
        Assert.Null(Game.FindTappable("MenuGroup/Menu"));

        Play.Scene.Publish(new SystemBarCmdLockAll(false));
        Assert.NotNull(Game.FindTappable("MenuGroup/Menu"));
    }

    /// <summary>
    /// For the requests 7, -14, 1, 6 the bars go from 7 to 1, stay at 1 and end at 7. Only the
    /// state after the last slide has come to rest is compared.
    /// </summary>
    private void AssertInView(int shown, int[] requests, int frames)
    {
        foreach (int flag in requests)
        {
            Request(flag, frames);
        }

        Rest();

        for (int bit = 0; bit < Names.Length; bit++)
        {
            bool expected = (shown & 1 << bit) != 0;
            Assert.Equal(expected, Bars.isVisibleStatusBar(1 << bit));
            // The flag alone could be right while the bar is stuck halfway, so the position on
            // screen is checked as well.
            Assert.Equal(expected, Game.FindShown("StatusBars/" + Names[bit]).Any(IsWhollyOnScreen));
        }

        // With no bar in view the canvas must let the pointer through to what lies behind it.
        Assert.Equal(shown != 0, Bars.canvasRaycast.TakesPointer);
    }

    private static bool IsWhollyOnScreen(Node bar)
    {
        // Distance from the screen's centre plus half the bar's size, less half the screen. A bar
        // flush with an edge gives 0 and one that sticks out gives a positive value; 0.1 allows
        // for rounding.
        var overhang = Vector2.Abs(bar.ScreenCentre() - Screen.Size / 2) + bar.Box.Size / 2 - Screen.Size / 2;
        return overhang is { X: < 0.1f, Y: < 0.1f };
    }

    /// <summary>
    /// Negative flags are sent as a hide event with the sign removed, so -14 hides bits 14. The
    /// default of 36 frames gives a slide time to finish.
    /// </summary>
    private void Request(int flag, int frames = 36)
    {
        if (flag > 0)
        {
            Play.Scene.Publish(new OnStatusBarVisibleEvent(flag));
        }
        else
        {
            Play.Scene.Publish(new OnStatusBarHidEvent(-flag));
        }

        Game.Step(frames);
    }
}
