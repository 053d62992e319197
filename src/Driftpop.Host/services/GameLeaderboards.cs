namespace Driftpop.Host;

/// <summary>The host class for the leaderboard, which shows the scores of the social client.</summary>
internal sealed class GameLeaderboards(DesktopHost host) : HostObject(host)
{
    public void updateLeaderboards(int totalLevel) => Host.Social.SubmitScore(totalLevel);

    public void onShowLeaderboardsRequested() =>
        Host.Cards.ShowLeaderboard(Host.Social.Standings(), Host.Social.IsLoggedIn ? Host.Social.UserId : null);
}
