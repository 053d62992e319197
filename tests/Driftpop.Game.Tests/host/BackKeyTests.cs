/*
 * Checks where a press of the back key goes: to an open card, to the quit question, or to the
 * handler that the game has registered. Each test boots the kernel without a scene, sends Back,
 * and looks at the open cards or a counting component.
 */
namespace Driftpop.Game.Tests;

public sealed class BackKeyTests : HostFixture
{
    [Fact]
    public void OnceQuittingIsAllowedTheKeyAsksFirst()
    {
        Boot();
        game.Send(InputKind.Back);
        Assert.Empty(OpenCards);

        game.Service<AdvertisementManager>().AllowShowExitDialog(true);
        game.Step();
        game.Send(InputKind.Back);
        Assert.Equal(["Quit"], OpenCards);
        // With the quit card open, the same key closes it and doesn't quit.
        game.Send(InputKind.Back);
        Assert.Empty(OpenCards);

        game.Send(InputKind.Back);
        game.Tap("Quit/Stay");
        Assert.Empty(OpenCards);
        Assert.False(game.QuitRequested);

        game.Send(InputKind.Back);
        game.Tap("Quit/Leave");
        Assert.True(game.QuitRequested);
    }

    [Fact]
    public void TheKeyReachesTheGameUnlessACardTakesItOrItsOwnerIsGone()
    {
        Boot();
        var owner = Node.Create("Pause").Add<BackKeyOwner>();
        game.Service<LocalPushManager>().OnDeviceBackBtnPressed = owner.Press;
        // Opens a card, which takes the first press; the handler hears the second, when the card
        // is gone.
        AN_LeaderboardsProxy.showLeaderboardsRequested();
        game.Step();

        game.Send(InputKind.Back);
        Assert.Equal(0, owner.Presses);
        game.Send(InputKind.Back);
        Assert.Equal(1, owner.Presses);
        // The handler stays registered, but a press must not reach it once its component is
        // destroyed.
        owner.Node.DestroyNow();
        game.Send(InputKind.Back);
        Assert.Equal(1, owner.Presses);
    }

    private sealed class BackKeyOwner : Component
    {
        public int Presses { get; private set; }

        public void Press() => Presses++;
    }
}
