/*
 * Checks the game's social service against the desktop host's client: logging in and out, friends,
 * scores, invitations, and what is left after a relaunch. Connect logs in or, when already logged
 * in, out; the answers come in later frames, so the tests run time until a list or callback
 * changes. The service comes from the loaded kernel, so Boot has to come before its first use and
 * again after Relaunch.
 */
namespace Driftpop.Game.Tests;

public sealed class SocialTests : HostFixture
{
    /// <summary>
    /// What the login callback passed, in order. A login gives false and a logout true, and a
    /// failed login is reported as well.
    /// </summary>
    private readonly List<bool> _loginChanges = [];

    private FacebookManager Social => game.Service<FacebookManager>();

    [Fact]
    public void ALoginBringsFriendsAndRankedScoresWithPicturesAndIsRememberedWithTheScore()
    {
        AdCtrDebug.OpenDebug();
        BootAndListen();
        var requests = new List<string>();
        Host.Social.Requested += requests.Add;
        Social.OnLoginChangeCallback += _ => Social.LoadFriends();
        // Reported before any login, so it must not be sent: the player's score is 0 after logging
        // in, and a single score request is counted in the end.
        Social.UpdateLeaderboard(99, 0);

        Social.Connect();
        Assert.False(Social.IsLoggedIn);
        // The pictures arrive after the scores, so the wait is for the first entry's picture, not
        // just for an entry.
        game.RunUntil(() => Social.applicationScoreList is [{ squareImage: not null }, ..]);

        Assert.Equal([false], _loginChanges);
        Assert.NotEmpty(Social.friendsList);
        Assert.All<SocialProfile>(
            [.. Social.friendsList, .. Social.applicationScoreList], who => Assert.NotNull(who.squareImage));
        Assert.Equal(0, PlayerScore());

        Social.UpdateLeaderboard(37, 5000);
        game.RunUntil(() => PlayerScore() == 37);
        var scores = Social.applicationScoreList.ConvertAll(entry => entry.value);
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.Single(requests, request => request.Contains("/scores?score="));
        Assert.False(Logged(Social.AccessToken));

        // The new launch never calls Connect; the login and the score of 37 have to come from what
        // was kept.
        Relaunch();
        Boot();
        Assert.True(Social.IsLoggedIn);
        Social.LoadAppScores();
        game.RunUntil(() => Social.applicationScoreList.Count > 0);
        Assert.Equal(37, PlayerScore());
    }

    [Fact]
    public void LoggingOutIsImmediateAndDropsTheAnswersStillOnTheirWay()
    {
        BootAndListen();
        Social.Connect();
        game.RunUntil(() => Social.IsLoggedIn);

        // Logs out, and the callback is checked with no frame in between. The friends and scores
        // asked for at login may still arrive during the run below, and must be dropped.
        Social.Connect();
        Assert.Equal([false, true], _loginChanges);
        game.Run(1);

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
        game.RunUntil(() => _loginChanges.Count == 1);
        Assert.False(Social.IsLoggedIn);

        Host.Social.Fails = false;
        Social.Connect();
        game.RunUntil(() => scoreChanges == 1);
        // A successful load may put new lists in place, so the same objects afterwards prove that
        // the failed loads touched nothing.
        var (friends, scores) = (Social.friendsList, Social.applicationScoreList);

        Host.Social.Fails = true;
        Social.LoadFriends();
        Social.LoadAppScores();
        Social.SendInv("title", "message");
        game.Run(1);

        Assert.Equal(1, scoreChanges);
        Assert.Same(friends, Social.friendsList);
        Assert.Same(scores, Social.applicationScoreList);
        // Two errors for four failures: the friends and scores that couldn't be loaded aren't
        // logged as errors.
        Assert.Equal(
            ["FacebookManager::FacebookManager:Failed to log in", "FacebookManager::App request has failed"], game.Log.Errors);
    }

    [Fact]
    public void EachInvitationIsReportedOnce()
    {
        AdCtrDebug.OpenDebug();
        Boot();
        Social.Connect();
        game.RunUntil(() => Social.IsLoggedIn);

        Social.SendInvToSpecifayedFirend(["poppy"], "title", "message", "");
        game.Step();
        // Sent one frame after the first, whose answer may still be on its way. A listener left
        // over from one invitation would log the other's name twice.
        Social.SendInvToSpecifayedFirend(["joey"], "title", "message", "");
        game.Run(1);

        Assert.Single(game.Log.Lines, "FacebookManager::poppy");
        Assert.Single(game.Log.Lines, "FacebookManager::joey");
    }

    [Fact]
    public void AClientThatNeverGetsReadyHoldsStartUpForTwoSecondsOnly()
    {
        Host.Social.NeverGetsReady = true;
        // The app's id is set when start-up turns to the client, so the two seconds are measured
        // from here.
        game.RunUntil(() => Host.Social.AppId != "");
        double asked = Time.Now;
        game.RunUntil(() => Logged("wait facebook init time out!!"));
        Assert.InRange(Time.Now - asked, 1.95, 2.05);
        BootAndListen();

        Social.Connect();
        game.Run(1);

        Assert.Empty(_loginChanges);
    }

    /// <summary>
    /// Throws unless the player has exactly one entry, so a duplicate fails the test too.
    /// </summary>
    private int PlayerScore() => Social.applicationScoreList.Single(entry => entry.UserId == Social.UserId).value;

    private void BootAndListen()
    {
        Boot();
        Social.OnLoginChangeCallback += _loginChanges.Add;
    }
}
