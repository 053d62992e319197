/*
 * Spreads the score list over the panels, the player in panel 0 and friends from panel 1 on, in
 * list order.
 */
namespace ZorvikGame.Bubble.Facebook;

/// <summary>Shown while logged in: the player and the best friends, each with level and rank.</summary>
public sealed class FBLoginLayout : Component
{
    /// <summary>The first panel is the player's.</summary>
    public List<FBUserInforPanel> userInfo { get; init; } = [];

    public void updateFriendsLoginInfo()
    {
        var service = Kernel.Social;
        Node.SetActive(service.IsLoggedIn);
        if (!service.IsLoggedIn)
        {
            Log.Info("FacebookManager:updateLoginInfo:==============>isLogined !");
            return;
        }

        // A copy, so that the line added for the player stays out of the service's list.
        List<AppScoreEntry> scores = [.. service.applicationScoreList];
        if (scores.Count < userInfo.Count && !scores.Exists(entry => entry.UserId == service.UserId))
        {
            scores.Add(new AppScoreEntry(SocialClient.Instance.AppId, service.UserId, "", 1));
            scores[^1].LoadProfileImage(ProfileImageSize.square);
        }

        int nextFriend = 1;
        foreach (var (index, entry) in scores.Index())
        {
            // With friend A, the player and friend B in that order, A gets panel 1 with rank 1,
            // the player panel 0 with rank 2, and B panel 2 with rank 3.
            int panel = entry.UserId == service.UserId ? 0 : nextFriend++;
            userInfo.ElementAtOrDefault(panel)?.setupScoreInfo(entry, index + 1);
        }

        foreach (var spare in userInfo.Skip(nextFriend))
        {
            // A null entry hides the panel.
            spare.setupScoreInfo(null, FBUserInforPanel.KeepRank);
        }
    }
}
