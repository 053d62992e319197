namespace ZorvikGame.Bubble.Facebook;

/// <summary>The sizes a profile picture comes in; a member's name goes into the request.</summary>
public enum ProfileImageSize
{
    square,
}

/// <summary>The outcome of a request to the social network.</summary>
public sealed record SocialApiResult(bool IsSucceeded, string Response);

/// <summary>The outcome of an invitation.</summary>
public sealed record AppRequestResult(bool IsSucceeded, string RequestId, IReadOnlyList<string> Recipients, string Response);

/// <summary>Somebody on the social network, whose picture is fetched on request.</summary>
public abstract class SocialProfile(string userId)
{
    /// <summary>Null until it has been asked for and has arrived.</summary>
    public Picture? squareImage { get; private set; }

    protected string ProfileId => userId;

    public void LoadProfileImage(ProfileImageSize size) =>
        SocialClient.Instance.LoadProfileImage(userId, size, picture => squareImage = picture);
}

/// <summary>The player or one of the player's friends.</summary>
public sealed class SocialUserInfo(string id, string name) : SocialProfile(id)
{
    public string id => ProfileId;

    public string name { get; } = name;
}

/// <summary>A line of the game's score list; the score is the level reached.</summary>
public sealed class AppScoreEntry(string appId, string userId, string userName, int value) : SocialProfile(userId)
{
    public string AppId { get; } = appId;

    public string UserId => ProfileId;

    public string UserName { get; } = userName;

    public int value { get; set; } = value;
}
