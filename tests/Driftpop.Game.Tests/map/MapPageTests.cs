/*
 * Drives the level map through the pointer and checks what the player sees: stage pages, the level
 * pages behind a stage, the page indicator, the side items and the challenge table. Most tests run
 * Resume to start with a number of won levels, OpenLevelPages to enter the current stage, and then
 * Swipe, Tap or Drag. Game time passes through calls such as Run, Step and RunUntil, so the moment
 * at which a test looks is part of what it checks. Tests that restart replace Game, and anything
 * read from the old driver must be fetched again.
 */
namespace Driftpop.Game.Tests;

public sealed class MapPageTests : MapFixture
{
    private string Title => TextOf("StatusBars/Title");

    [Fact]
    public void ADragFromALevelButtonFollowsThePointerTurnsThePageAndOpensNothing()
    {
        Resume(levelsWon: 5);
        // Five wins open level 6, hence 6 of the stage's 80 levels.
        Assert.Equal(("World 1", "6/80"), (Title, TextsOf("Ratio/Text")[0]));
        OpenLevelPages();
        WaitFor("Level4/Button");
        var button = Game.FindTappable("Level4/Button")!;
        var start = button.ScreenCentre();

        Game.Press(start);
        // One pointer move of 150 to the left must carry the button by the same 150. The button is
        // looked up before the press so that the same node is measured while held.
        Game.MovePointer(start - new Vector2(150, 0));
        Assert.Equal(start.X - 150, button.ScreenCentre().X, 0.5f);
        Game.Release();
        Game.Run(1);

        Assert.Equal(("Page 2", 0), (Title, DialogManager.Instance!.getVisibledDialogCount()));
        // Level 21 is the first on the second page of 20. With five wins it is still locked, so
        // tapping it must not open the start dialog.
        Game.Tap("Level21/Button");
        Game.Run(1);
        Assert.False(IsShown("StartGame"));
    }

    /// <summary>
    /// The turning point lies between 60 and 80 units of travel. The drag of 400 goes the other
    /// way, towards a page before the first, and must spring back to page 0.
    /// </summary>
    [Theory]
    [InlineData(-60, 0)]
    [InlineData(-80, 1)]
    [InlineData(400, 0)]
    public void APageTurnsAfterAnEighthOfItsWidthAndAlwaysComesToRest(float distance, int page)
    {
        Resume(levelsWon: 1);

        Swipe(distance);

        Assert.Equal(page, Pages.getCurPageIndex());
        // The content moves left by one screen width per page, so page 1 rests at minus
        // Screen.Width. A snap that stopped short would fail here even with the right index.
        Assert.Equal(-page * Screen.Width, Pages.Content!.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void ThePlayerSitsInFrontOfTheCurrentLevelsButtonInsideTheScreenAndCoversNoOtherStars(int levelsWon)
    {
        Resume(levelsWon);
        OpenLevelPages();
        Game.Run(2);
        var list = new DrawList();
        Game.Draw(list);
        var quads = list.Quads.ToArray();
        // Later quads are painted over earlier ones, so the last index tells what lies in front. A
        // picture that was not drawn gives -1: a missing lamb then fails the comparison, and a
        // missing button throws when quads is indexed with it.
        int Last(string picture) => Array.FindLastIndex(quads, quad => quad.Artwork == Game.Assets.RequirePicture(picture));

        int lamb = Last("characters/lamb-cheering");
        Assert.True(lamb > Last("map/level-next"), "the button covers the player");
        var seat = Bounds(quads[lamb]);
        Assert.True(seat.Left >= 0 && seat.Right <= Screen.Width, $"the player leaves the screen at {seat}");

        // The current button hides its own stars; those of the other levels stay in sight.
        var button = Bounds(quads[Last("map/level-next")]);
        var stars = new[] { "map/star-on", "map/star-off" }.Select(Game.Assets.RequirePicture).ToArray();
        // Stars touching the current button are left out first, because that button covers them
        // anyway. Any other star under the player's rectangle fails the test.
        Assert.DoesNotContain(quads, quad => stars.Contains(quad.Artwork) && !Bounds(quad).Overlaps(button)
            && Bounds(quad).Overlaps(seat));
    }

    private static Rect Bounds(Quad quad)
    {
        // Taking the minimum and maximum over all four corners gives an upright rectangle even for
        // a rotated or mirrored quad, where BottomLeft need not be the lowest or leftmost corner.
        Vector2[] corners = [quad.BottomLeft, quad.BottomRight, quad.TopLeft, quad.TopRight];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void RecycledPagesShowEveryButtonTheyHave()
    {
        // A stage has 80 levels, so 84 wins reach into the second one, which has index 1.
        Levels.m_LastUnlcokMapLevel = 1;
        Resume(levelsWon: 84);
        OpenLevelPages();
        Game.Run(2);
        Assert.Equal(10, Game.FindShown("Button/Drop").Count());

        // The first page is parked in the middle of its cascade, and comes back as another page.
        Game.Tap("BackToStages");
        Game.Run(0.4f);
        // Swiping right goes back to the first stage, so the level pages opened next need other
        // contents than the ones just left.
        Swipe(200);
        OpenLevelPages();
        for (int page = 1; page <= 3; page++)
        {
            Swipe(-200);
            // A button that has landed has its Drop node at exactly Y 0. One left hanging where
            // its cascade was interrupted is not counted, and the total falls short of a full
            // page.
            Assert.Equal(
                Levels.m_PerSubLevelCount,
                Pages.getCurPageView()!.Node.Subtree().Count(node => node is { Name: "Drop", LocalXY.Y: 0 }));
        }
    }

    [Fact]
    public void ASnapDoesNotRunOnIntoTheNextPageSet()
    {
        Resume(levelsWon: 25);
        OpenLevelPages();
        Game.Drag(new Vector2(400, 560), new Vector2(200, 560));

        // The drag has only just been released, so its snap to the next page is still due when the
        // stage pages replace the level pages. A snap that survived the change would leave the
        // content away from 0.
        Game.Tap("BackToStages");
        Game.Run(1);

        Assert.Equal(("World 1", 0), (Title, Pages.Content!.Position.X));
    }

    [Fact]
    public void TheSideItemsLieClearOfTheStageButtonsAndLeaveWithTheStagePages()
    {
        Resume(levelsWon: 25);
        Player.MarkFirstPassLuckyRollLevel();
        Game = Game.Restart();
        // The host belongs to the restarted driver, so the icon is switched on after Game has been
        // replaced.
        Game.Host.Settings.Ads.Icon = true;
        Game.WaitForScene<LevelScene>();
        Rest();

        var items = Game.FindShown("LeftBar/LuckyBoard").Concat(Game.FindShown("LeftBar/DevAd")).ToList();
        // Without this count the overlap check below would also pass with no side items at all.
        Assert.Equal(2, items.Count);
        foreach (var button in Game.FindShown("Stage").Concat(Game.FindShown("Enter")))
        {
            Assert.DoesNotContain(items, item => item.Box.WorldBounds.Overlaps(button.Box.WorldBounds));
        }

        OpenLevelPages();
        Rest();
        Assert.False(IsShown("LeftBar"));
    }

    [Fact]
    public void ALevelThatCannotBeReadIsNamedAndOpensNothing()
    {
        // The first record follows the signature and begins with its level's number.
        string packFile = Path.Combine(Game.Options.ContentFolder, LevelPacker.PackFile);
        byte[] pack = File.ReadAllBytes(packFile);
        pack[1] = 99;
        File.WriteAllBytes(packFile, pack);
        Resume(levelsWon: 1);
        OpenLevelPages();

        Game.Tap("Level1/Button");
        Game.Run(1);

        Assert.False(IsShown("StartGame"));
        Assert.Contains(Game.Log.Errors, line => line.Contains("Level 1 ") && line.Contains(LevelLoaderBin.PackPath));
        // Level 2 is open after one win and its record is intact, so one unreadable level must not
        // keep the others from starting.
        Game.Tap("Level2/Button");
        WaitFor("StartGame/Play");
    }

    [Fact]
    public void TheIndicatorHasAPointerForEachPageAndMarksTheCurrentOne()
    {
        // Draws the indicator as text, one character per pointer, with # for the pointer that
        // carries the selected picture.
        string Pointers() => string.Concat(Pages.NavigationBar!.Node.GetAllInChildren<Image>()
            .Select(pointer => pointer.Picture == Pages.NavigationBar.SelectedImage ? '#' : '.'));
        Resume(levelsWon: 45);
        OpenLevelPages();
        // After 45 wins level 46 is current. With 20 levels to a page it lies on the third of
        // four, since (46 - 1) / 20 is 2 counted from zero.
        Assert.Equal("..#.", Pointers());

        Swipe(-200);
        Assert.Equal("...#", Pointers());

        Game.Tap("BackToStages");
        Game.Step();
        // The stage pages bring their own number of pointers, three instead of four, and start
        // again at the first.
        Assert.Equal("#..", Pointers());
    }

    [Fact]
    public void TheBackCommandPassesThroughTheMenuAndLandsOnTheMapAgain()
    {
        Resume(levelsWon: 1);
        // Instance refers to a new scene later on. Holding the first one lets the test wait for
        // its destruction, as otherwise WaitForScene could be satisfied by the map that is being
        // left.
        var first = LevelScene.Instance!;

        Game.Tap("MenuGroup/Menu");
        Game.Tap("MenuGroup/Back");
        Game.Click(Game.Input.PointerPosition);
        Game.RunUntil(() => first.IsDestroyed);
        Game.WaitForScene<LevelScene>();

        Assert.Equal(2, Game.Log.Lines.Count(line => line == "OnLoadScene menu scene"));
        Assert.DoesNotContain("bug", Game.Log.Errors);
    }

    [Fact]
    public void AChallengeIsPaidOnceAndStaysClaimedWhateverHappensDuringItsFlight()
    {
        Resume(levelsWon: 3);
        var challenge = Game.Service<ResourceManager>().getChallengeGameStarsInfo().challengeSettingList[0];
        int before = Inventory.GetItemCount(challenge.rewardName);
        Game.Tap("ChallengeTab");
        Game.Run(0.5f);
        int rows = Game.FindShown("Challenge").Count();

        Game.Tap("Claim");
        // The second click lands where Claim was just tapped, and the third at the screen's left
        // edge; the table then closes while the reward is still on its way. Neither may pay again
        // or lose the claim.
        Game.Click(Game.Input.PointerPosition);
        Game.Click(new Vector2(20, 500));
        Game.RunUntil(() => !LevelScene.Instance!.tableView!.TableViewIsOpened());
        Restart();
        Game.Tap("ChallengeTab");
        Game.Run(0.5f);

        // Reward and row are compared after the restart, so both the payment and the claimed mark
        // must have been saved. A second payment would show as twice rewardNumber.
        Assert.Equal(before + challenge.rewardNumber, Inventory.GetItemCount(challenge.rewardName));
        Assert.Equal(rows - 1, Game.FindShown("Challenge").Count());
        Assert.False(IsShown("Claim/Face"));
    }
}
