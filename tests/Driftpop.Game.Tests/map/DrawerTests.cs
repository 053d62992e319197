/*
 * Checks the drawer at the side of the map, whose tabs open it, switch its page and shut it. The
 * tests resume a save with three levels won, tap tabs by name or by position, let the slide
 * finish, and compare the drawer's place and its active page. One test looks at the drawn quads
 * instead, and another logs in through the friends page.
 */
namespace Driftpop.Game.Tests;

public sealed class DrawerTests : MapFixture
{
    private static UITableView Drawer => LevelScene.Instance!.tableView!;

    private string Content => string.Join(' ', Drawer.tableContentList.Where(content => content.Node.IsActiveInTree)
        .Select(content => content.Node.Name));

    [Fact]
    public void ATabOpensItsPageAnotherSwitchesItAndTheSameTabOrTheDimShutsTheDrawer()
    {
        Resume(levelsWon: 3);
        float shut = Drawer.Node.XY.X;
        // Kept as a position now, because the tab moves with the drawer and couldn't be found here
        // once it slides.
        var rateTab = Game.FindTappable("RateTab")!.ScreenCentre();

        Game.Tap("ChallengeTab");
        // A tap while the drawer slides is not taken, not even as the tab to close it with later.
        Game.Click(rateTab);
        Game.Run(0.5f);
        Assert.Equal((true, "Challenges"), (Drawer.TableViewIsOpened(), Content));
        // The width is in pixels and the place in units of 100 pixels: a drawer 300 wide slides 3
        // units to the left.
        Assert.Equal(shut - Drawer.rightRectBox.Width / 100, Drawer.Node.XY.X, 0.001f);

        Game.Tap("FriendsTab");
        Assert.Equal((true, "Friends"), (Drawer.TableViewIsOpened(), Content));
        Game.Tap("RateTab");
        Game.Tap("Switches/Music");
        Assert.True(AudioManager.Instance.IsPrefsMusicMute);

        Game.Tap("RateTab");
        Game.Run(0.5f);
        Assert.Equal((false, ""), (Drawer.TableViewIsOpened(), Content));
        Assert.Equal(shut, Drawer.Node.XY.X, 0.001f);

        Game.Tap("FriendsTab");
        Game.Run(0.5f);
        // A point near the left edge, beside the open drawer, where the dim takes the click.
        Game.Click(new Vector2(20, 500));
        Game.Run(1);
        Assert.Equal((false, ""), (Drawer.TableViewIsOpened(), Content));
        Assert.Null(Game.FindTappable("Dim"));
        // The dim is gone, so the map's own button has to take taps again.
        Game.Tap("Enter");
    }

    [Fact]
    public void TheShutDrawersTabsLieWholeInsideTheScreen()
    {
        Resume(levelsWon: 3);
        var list = new DrawList();
        Game.Draw(list);
        var tab = Game.Assets.RequirePicture("map/tab");
        var tabs = list.Quads.ToArray().Where(quad => quad.Artwork == tab).ToArray();

        Assert.Equal(3, tabs.Length);
        // The drawer comes in from the right, so the right-hand corners are the ones that could
        // lie beyond the screen.
        Assert.All(tabs, quad => Assert.InRange(Math.Max(quad.TopRight.X, quad.BottomRight.X), 0, Screen.Width));
    }

    [Fact]
    public void AFirstLoginShowsTheLevelsWonBeforeIt()
    {
        Resume(levelsWon: 3);
        var social = Game.Service<FacebookManager>();

        Game.Tap("FriendsTab");
        Game.Tap("Friends/Login");
        Game.RunUntil(() => social.applicationScoreList.Exists(entry => entry.UserId == social.UserId), limit: 2);

        Assert.Equal(3, social.applicationScoreList.Single(entry => entry.UserId == social.UserId).value);
    }
}
