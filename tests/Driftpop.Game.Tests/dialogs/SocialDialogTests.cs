/*
 * Checks the dialogs around logging in and inviting friends, against a social client whose
 * failures and readiness the tests control. A test shows a dialog, taps its buttons, lets a few
 * frames pass for the client's answer, and then looks at the coins, the button and the answers
 * gathered in Results. The constructor goes to the map and empties the purse, so any coins found
 * later are the reward.
 */
namespace Driftpop.Game.Tests;

public sealed class SocialDialogTests : MapDialogFixture
{
    public SocialDialogTests()
    {
        Arrive();
        Coins = 0;
    }

    [Fact]
    public void OnlyTheFirstLoginThatSucceedsIsRewarded()
    {
        Game.Host.Social.Fails = true;
        Show(new LoginFacebookDialogInfo(70));
        TapLogin("LoginFacebook");
        // A failed login pays nothing and leaves the dialog open, ready for the second try.
        Assert.Equal((0, DialogType.Type.LoginFacebook), (Coins, TopDialog));

        Game.Host.Social.Fails = false;
        TapLogin("LoginFacebook");
        Assert.Equal(70, Coins);

        Show(new FacebookRateDialogInfo(true, 70));
        // The player is logged in by now, so this tap logs out and the next one logs in again. The
        // coins stay at 70, as the reward was paid before.
        TapLogin("FacebookRate");
        Assert.Equal("Connect", TextOf("FacebookRate/Login/Text"));
        TapLogin("FacebookRate");
        Assert.Equal((70, "Log out"), (Coins, TextOf("FacebookRate/Login/Text")));
        Assert.Equal(["LoginFacebook -1"], Results);
    }

    [Fact]
    public void AClickBeforeTheClientIsReadyDoesNotJamTheButton()
    {
        using var game = new GameDriver();
        game.Host.Settings.Online = game.Host.Social.NeverGetsReady = true;
        game.LoadKernel().Player.MarkDoubleEnterGame();
        game.Tap("LoginFacebook/Login");
        // Lifted before Init is called again, so that this time the client can get ready. The
        // second tap works only if the first one left the button usable.
        game.Host.Social.NeverGetsReady = false;
        game.Host.Social.Init();
        game.Tap("LoginFacebook/Login");

        game.RunUntil(() => game.Host.Social.IsLoggedIn, limit: 1);
    }

    [Fact]
    public void AButtonDestroyedWhileConnectingHearsNoMore()
    {
        Show(new LoginFacebookDialogInfo(70));
        var button = Game.FindShown("LoginFacebook/Login").Single();
        button.Require<FacebookLoginBtn>().OnFacebookClicked();
        // Destroyed in the same frame as the click, before the answer can arrive. The login itself
        // still goes through, but no dialog answer comes of it.
        button.DestroyNow();
        Game.Step(5);

        Assert.True(Game.Host.Social.IsLoggedIn);
        Assert.Empty(Results);
    }

    [Fact]
    public void TheButtonMakesRoomForItsGiftOrInHideModeFadesAwayWhileLoggedIn()
    {
        Show(new FacebookRateDialogInfo(true, 70));
        var button = Game.FindShown("FacebookRate/Login").Single().Require<FacebookLoginBtn>();
        button.giftImage = Ui.Image(button.Node, "icons/Coin");
        // Taken while logged out, with the gift showing. Logged in, the button gives up the
        // picture's width: 200 with a gift of 40 would become 160, and logging out brings back
        // 200.
        float width = button.Node.Box.Width;
        TapLogin("FacebookRate");
        Assert.Equal(width - button.giftImage.Picture!.Size.X, button.Node.Box.Width);
        TapLogin("FacebookRate");
        Assert.Equal((width, true), (button.Node.Box.Width, button.giftImage.Node.IsSetActive));

        button.isHideMode = true;
        TapLogin("FacebookRate");
        // Comes while the button is fading out and must not stop that. The same call once the
        // button is inactive brings it back to full opacity.
        button.updateFacebookBtn(isLogined: false);
        Game.RunUntil(() => !button.Node.IsSetActive, limit: 0.6f);
        button.updateFacebookBtn(isLogined: false);
        Game.RunUntil(() => button.Node.IsSetActive && button.canvaGroup!.Alpha == 1, limit: 0.6f);
    }

    [Fact]
    public void TheListReturnsAfterAnEmptyShowingAndInvitesOnlyWhoIsTicked()
    {
        // Nobody is logged in yet, so the list is empty; closing it gives the answer 0.
        Show(new InviteFriendDialogInfo());
        Assert.Empty(TextsOf("Friend/Name"));
        Game.Tap("InviteFriends/Close");

        SetLoggedIn(true);
        List<string> invited = [];
        Game.Host.Social.OnAppRequestComplete += result => invited.Add(string.Join(' ', result.Recipients));
        Show(new InviteFriendDialogInfo());
        // Nobody is ticked, so this sends no request and leaves the dialog open, which is why
        // three taps on Invite make two entries in the list.
        Game.Tap("InviteFriends/Invite");
        Assert.Equal(["Allen", "Joey", "Leon", "Poppy", "Kiwi"], TextsOf("Friend/Name"));
        Game.Tap("SelectAll");
        // Unticks the second row, Joey, after all were ticked.
        Game.Tap(Game.FindShown("Friend/Tick").ElementAt(1));
        Game.Tap("InviteFriends/Invite");

        // Drops Poppy and Kiwi, leaving Allen, Joey and Leon. The next showing ticks nothing
        // itself, yet it invites Allen and Leon: the ticks outlast the dialog, Joey's missing one
        // included.
        Game.Service<FacebookManager>().friendsList.RemoveRange(3, 2);
        Show(new InviteFriendDialogInfo());
        Game.Tap("InviteFriends/Invite");
        Game.Step(5);
        Assert.Equal(["allen leno poppy kiwi", "allen leno"], invited);
        Assert.Equal(["InviteFriends 0", "InviteFriends -1", "InviteFriends -1"], Results);
    }

    [Theory]
    [InlineData(DialogType.Type.LoginFacebook)]
    [InlineData(DialogType.Type.FacebookRate)]
    public void TheFriendsThatADialogShowsAreTheFriendsOfTheLists(DialogType.Type type)
    {
        SetLoggedIn(true);
        Show(new InviteFriendDialogInfo());
        Game.Tap("InviteFriends/Invite");
        var listed = Game.FindShown("Friend").Select(row => row.Require<UIFacebookFriendsItem>().friendImage.Picture).ToList();
        Assert.Equal(5, listed.Count);

        SetLoggedIn(false);
        Show(type == DialogType.Type.LoginFacebook ? new LoginFacebookDialogInfo(70) : new FacebookRateDialogInfo(false, 70));
        // Searches the dialog's own subtree, so the rows of the friends list shown before can't
        // satisfy the check.
        var shown = Game.FindShown(DialogType.TypeToName(type)).SelectMany(node => node.Subtree())
            .SelectMany(node => node.GetAll<Image>()).Select(image => image.Picture).ToHashSet();
        Assert.Superset(listed.ToHashSet(), shown);
    }

    private void TapLogin(string dialog)
    {
        Game.Tap(dialog + "/Login");
        // The client answers some frames after the tap, not within it.
        Game.Step(5);
    }
}
