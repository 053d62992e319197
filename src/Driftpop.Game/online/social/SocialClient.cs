namespace ZorvikGame.Bubble.Facebook;

/// <summary>
/// What the game needs of a social network; the host supplies it. Requests answer through the notifications, on the main
/// thread and in a later frame. This base has no network behind it: it never gets ready and answers nothing.
/// </summary>
public class SocialClient
{
    public Action? OnInitComplete;
    public Action<SocialApiResult>? OnLoginComplete;
    public Action<SocialApiResult>? OnFriendsLoaded;
    public Action<SocialApiResult>? OnAppScoresLoaded;
    public Action<SocialApiResult>? OnScoreSubmitted;
    public Action<SocialApiResult>? OnUserDataLoaded;
    public Action<AppRequestResult>? OnAppRequestComplete;

    public static SocialClient Instance => HostLink.Host?.Social ?? Runtime.Current.State<SocialClient>();

    public bool IsInited { get; protected set; }

    public bool IsLoggedIn { get; protected set; }

    public string AppId { get; protected set; } = "";

    public string UserId { get; protected set; } = "";

    public string AccessToken { get; protected set; } = "";

    public SocialUserInfo? userInfo { get; protected set; }

    public List<SocialUserInfo> friendsList { get; protected set; } = [];

    /// <summary>The scores of the player and the friends, highest first.</summary>
    public List<AppScoreEntry> applicationScoreList { get; protected set; } = [];

    public int GetScoreByUserId(string userId) => applicationScoreList.Find(entry => entry.UserId == userId)?.value ?? 0;

    public virtual void Init()
    {
    }

    public virtual void Login(string scopes)
    {
    }

    /// <summary>Takes effect at once and raises nothing.</summary>
    public virtual void Logout()
    {
    }

    public virtual void LoadFriends(int limit)
    {
    }

    public virtual void LoadAppScores()
    {
    }

    public virtual void SubmitScore(int score)
    {
    }

    public virtual void LoadUserData()
    {
    }

    public virtual void SendInvite(string title, string message, string data, string[]? recipients)
    {
    }

    public virtual void LoadProfileImage(string userId, ProfileImageSize size, Action<Picture?> loaded)
    {
    }
}
