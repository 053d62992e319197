/*
 * Checks where a press of the back key ends up: on a card that is open, on the quit card, or in
 * the handler stored in OnDeviceBackBtnPressed. Both tests send the key through Game.Send and
 * judge it by the open cards and by how often the handler ran.
 */
namespace Driftpop.Game.Tests;

public sealed class BackKeyTests : HostFixture
{
    [Fact]
    public void OnceQuittingIsAllowedTheKeyAsksFirst()
    {
        Boot();
        Game.Send(InputKind.Back);
        Assert.Empty(OpenCards);

        Game.Service<AdvertisementManager>().AllowShowExitDialog(true);
        Game.Step();
        Game.Send(InputKind.Back);
        Assert.Equal(["Quit"], OpenCards);
        Game.Send(InputKind.Back);
        Assert.Empty(OpenCards);

        Game.Send(InputKind.Back);
        Game.Tap("Quit/Stay");
        Assert.Empty(OpenCards);
        Assert.False(Game.QuitRequested);

        Game.Send(InputKind.Back);
        Game.Tap("Quit/Leave");
        Assert.True(Game.QuitRequested);
    }

    [Fact]
    public void TheKeyReachesTheGameUnlessACardTakesItOrItsOwnerIsGone()
    {
        Boot();
        var owner = Node.Create("Pause").Add<BackKeyOwner>();
        Game.Service<LocalPushManager>().OnDeviceBackBtnPressed = owner.Press;
        AN_LeaderboardsProxy.showLeaderboardsRequested();
        Game.Step();

        Game.Send(InputKind.Back);
        Assert.Equal(0, owner.Presses);
        Game.Send(InputKind.Back);
        Assert.Equal(1, owner.Presses);
        owner.Node.DestroyNow();
        // The delegate still points at the component, so the count staying at 1 shows that the
        // handler of a destroyed node is left alone.
        Game.Send(InputKind.Back);
        Assert.Equal(1, owner.Presses);
    }

    private sealed class BackKeyOwner : Component
    {
        public int Presses { get; private set; }

        public void Press() => Presses++;
    }
}
