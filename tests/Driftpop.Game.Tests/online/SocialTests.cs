/*
 * Checks the login, friends, scores and invitations of FacebookManager against a host client that
 * can be told to fail or never to get ready. Answers arrive some time after the request, so the
 * tests run frames until a list or flag changes, and collect login callbacks in _loginChanges. A
 * successful login passes false to that callback and a logout passes true.
 */
namespace Driftpop.Game.Tests;

public sealed class SocialTests : HostFixture
{
    private readonly List<bool> _loginChanges = [];

    private FacebookManager Social => Game.Service<FacebookManager>();

    [Fact]
    public void ALoginBringsFriendsAndRankedScoresWithPicturesAndIsRememberedWithTheScore()
    {
        AdCtrDebug.OpenDebug();
        BootAndListen();
        var requests = new List<string>();
        Host.Social.Requested += requests.Add;
        Social.OnLoginChangeCallback += _ => Social.LoadFriends();
        // Sent before the login, this score must be lost: the player still has 0 afterwards, and
        // the request count below leaves room for the 37 only.
        Social.UpdateLeaderboard(99, 0);

        Social.Connect();
        Assert.False(Social.IsLoggedIn);
        Game.RunUntil(() => Social.applicationScoreList is [{ squareImage: not null }, ..]);

        Assert.Equal([false], _loginChanges);
        Assert.NotEmpty(Social.friendsList);
        Assert.All<SocialProfile>(
            [.. Social.friendsList, .. Social.applicationScoreList], who => Assert.NotNull(who.squareImage));
        Assert.Equal(0, PlayerScore());

        Social.UpdateLeaderboard(37, 5000);
        Game.RunUntil(() => PlayerScore() == 37);
        var scores = Social.applicationScoreList.ConvertAll(entry => entry.value);
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.Single(requests, request => request.Contains("/scores?score="));
        // Debug output is on, which makes this a check that the token stays out of the log even
        // then.
        Assert.False(Logged(Social.AccessToken));

        Relaunch();
        Boot();
        Assert.True(Social.IsLoggedIn);
        Social.LoadAppScores();
        Game.RunUntil(() => Social.applicationScoreList.Count > 0);
        Assert.Equal(37, PlayerScore());
    }

    [Fact]
    public void LoggingOutIsImmediateAndDropsTheAnswersStillOnTheirWay()
    {
        BootAndListen();
        Social.Connect();
        Game.RunUntil(() => Social.IsLoggedIn);

        // Connect logs out when someone is logged in. Answers to requests made by the login may
        // still be pending, and the second of frames below gives them time to arrive.
        Social.Connect();
        Assert.Equal([false, true], _loginChanges);
        Game.Run(1);

        Assert.Equal([false, true], _loginChanges);
        Assert.Empty(Social.friendsList);
        Assert.Empty(Social.applicationScoreList);
        Relaunch();
        Boot();
        Assert.False(Social.IsLoggedIn);
    }

    [Fact]
    public void FailuresAreReportedAndLeaveTheListsAsTheyWere()
    {
        BootAndListen();
        int scoreChanges = 0;
        Social.OnAppScoresChangeCallback += () => scoreChanges++;
        Host.Social.Fails = true;
        Social.Connect();
        // A failed login is reported through the same callback, so a listener has to check
        // IsLoggedIn.
        Game.RunUntil(() => _loginChanges.Count == 1);
        Assert.False(Social.IsLoggedIn);

        Host.Social.Fails = false;
        Social.Connect();
        Game.RunUntil(() => scoreChanges == 1);
        var (friends, scores) = (Social.friendsList, Social.applicationScoreList);

        Host.Social.Fails = true;
        Social.LoadFriends();
        Social.LoadAppScores();
        Social.SendInv("title", "message");
        Game.Run(1);

        Assert.Equal(1, scoreChanges);
        Assert.Same(friends, Social.friendsList);
        Assert.Same(scores, Social.applicationScoreList);
        // Four operations fail in this test, yet the log holds two errors only.
        Assert.Equal(
            ["FacebookManager::FacebookManager:Failed to log in", "FacebookManager::App request has failed"], Game.Log.Errors);
    }

    [Fact]
    public void EachInvitationIsReportedOnce()
    {
        AdCtrDebug.OpenDebug();
        Boot();
        Social.Connect();
        Game.RunUntil(() => Social.IsLoggedIn);

        Social.SendInvToSpecifayedFirend(["poppy"], "title", "message", "");
        Game.Step();
        Social.SendInvToSpecifayedFirend(["joey"], "title", "message", "");
        Game.Run(1);

        Assert.Single(Game.Log.Lines, "FacebookManager::poppy");
        Assert.Single(Game.Log.Lines, "FacebookManager::joey");
    }

    [Fact]
    public void AClientThatNeverGetsReadyHoldsStartUpForTwoSecondsOnly()
    {
        Host.Social.NeverGetsReady = true;
        Game.RunUntil(() => Host.Social.AppId != "");
        // The app identifier being set marks the moment the client was asked, from which the two
        // seconds count.
        double asked = Time.Now;
        Game.RunUntil(() => Logged("wait facebook init time out!!"));
        Assert.InRange(Time.Now - asked, 1.95, 2.05);
        BootAndListen();

        Social.Connect();
        Game.Run(1);

        Assert.Empty(_loginChanges);
    }

    /// <summary>
    /// Single throws while the player is missing from the list or in it twice, so wait for the
    /// scores before calling this.
    /// </summary>
    private int PlayerScore() => Social.applicationScoreList.Single(entry => entry.UserId == Social.UserId).value;

    private void BootAndListen()
    {
        Boot();
        Social.OnLoginChangeCallback += _loginChanges.Add;
    }
}
