/*
 * Stands between the game and SocialClient: calls go out through the client and answers come back
 * through its notifications. PreSetupAsync must run first, since it attaches the lasting handlers
 * and starts the client, then waits until that is ready or the time is up. A login answer reaches
 * OnAuth, which sends the player's level, requests friends and scores and then tells the
 * listeners. Handlers for friends, user data and invitations are attached for each request and
 * detach themselves when the answer comes.
 */
using EngineLog = Driftpop.Engine.Log;

namespace ZorvikGame.Bubble.Facebook;

/// <summary>Logs the player in and out, loads friends and scores and sends invitations. All data stays in the client.</summary>
public sealed class FacebookManager : SystemService
{
    public const string TAG = "FacebookManager::";

    private const string LoginScopes = "user_friends,email,publish_actions";
    private const int FriendLimit = 100;
    private const float InitTimeoutSeconds = 2;

    /// <summary>
    /// Set by TimeOutInit to end the wait in PreSetupAsync.
    /// </summary>
    private bool _isFbInitedTimeout;

    /// <summary>
    /// The empty handler lets the event be used without a null check. Subscribe before
    /// PreSetupAsync runs, because that passes on the handlers present at that moment.
    /// </summary>
    public event Action OnInitCompleteCallback = () => { };

    /// <summary>Raised with true after a logout, and with false after every login attempt, failed or not.</summary>
    public event Action<bool> OnLoginChangeCallback = _ => { };

    public event Action OnAppScoresChangeCallback = () => { };

    public bool IsInited => Client.IsInited;

    public bool IsLoggedIn => Client.IsLoggedIn;

    public string UserId => Client.UserId;

    public string AccessToken => Client.AccessToken;

    public List<AppScoreEntry> applicationScoreList => Client.applicationScoreList;

    public List<SocialUserInfo> friendsList => Client.friendsList;

    public SocialUserInfo? userInfo => Client.userInfo;

    private static SocialClient Client => SocialClient.Instance;

    public static void Log(string message, bool isError = false)
    {
        if (isError)
        {
            EngineLog.Error(TAG + message);
        }
        else
        {
            AdCtrDebug.LogPlain(TAG + message);
        }
    }

    public override IEnumerator PreSetupAsync()
    {
        Log("initializing Facebook");
        // The handlers are attached before Init so that no answer can come too early for them.
        Client.OnInitComplete += OnInitCompleteCallback;
        Client.OnLoginComplete += OnAuth;
        Client.OnAppScoresLoaded += OnAppScoreRequestComplete;
        Client.OnScoreSubmitted += OnSubmitScoreRequestComplete;
        Client.Init();
        StartRoutine(TimeOutInit());
        // Checks once per frame. The base client never gets ready, so without the timeout this
        // loop would not end.
        while (!IsInited && !_isFbInitedTimeout)
        {
            yield return null;
        }

        // Reached after a timeout too: setup then finishes without a ready client, and Connect
        // does nothing until IsInited turns true.
        OnFinishPreSetup();
    }

    /// <summary>Logs in when logged out and out when logged in; does nothing until the client is ready.</summary>
    public void Connect()
    {
        if (!IsInited)
        {
            return;
        }

        if (IsLoggedIn)
        {
            LogOut();
            Log("Logged out");
        }
        else
        {
            // Only starts the attempt; its outcome arrives in OnAuth.
            Client.Login(LoginScopes);
            Log("Log in...");
        }
    }

    public void LogOut()
    {
        Client.Logout();
        // The client raises nothing on logout, so the listeners are told here, inside the call and
        // after the state has changed.
        OnLoginChangeCallback(true);
    }

    public void LoadFriends()
    {
        Log("FacebookManager:LoadFriends -> start load");
        // Attached for a single answer; OnFriendsDataLoaded removes itself again.
        Client.OnFriendsLoaded += OnFriendsDataLoaded;
        Client.LoadFriends(FriendLimit);
    }

    public void LoadAppScores() => Client.LoadAppScores();

    public void LoadUserData()
    {
        Client.OnUserDataLoaded += OnUserDataLoaded;
        Client.LoadUserData();
    }

    /// <summary>Players are ranked by the level they have reached, not by their score.</summary>
    public void UpdateLeaderboard(int level, int score) => SubmitScore(level);

    public void SubmitScore(int score)
    {
        // A score sent while logged out is dropped, and OnAuth makes up for it with the highest
        // level played. UpdateLeaderboard(12, 54000) arrives here as 12.
        if (IsLoggedIn)
        {
            Client.SubmitScore(score);
        }
    }

    public void SendInv(string title, string message) => SendInvToSpecifayedFirend(null, title, message, "");

    public void SendInvToSpecifayedFirend(string[]? friendIds, string title, string message, string requestDate)
    {
        Client.SendInvite(title, message, requestDate, friendIds);
        // Attaching after the send is in time because the client answers in a later frame.
        Client.OnAppRequestComplete += OnAppRequestCompleteAction;
    }

    private static void LoadSquareImages(IEnumerable<SocialProfile> profiles)
    {
        foreach (var profile in profiles)
        {
            // Only asks for the picture; it shows up in the profile's squareImage later.
            profile.LoadProfileImage(ProfileImageSize.square);
        }
    }

    private IEnumerator TimeOutInit()
    {
        yield return Wait.Seconds(InitTimeoutSeconds);
        // A client that became ready in time has already ended the wait, so the flag stays false.
        if (!IsInited)
        {
            EngineLog.Warning("wait facebook init time out!!");
            _isFbInitedTimeout = true;
        }
    }

    private void OnAuth(SocialApiResult result)
    {
        // The client's login state decides here, not the result passed in.
        if (IsLoggedIn)
        {
            // Wins before the login were never sent, and the player would stand at level 1 until the next one.
            if (Kernel.Levels.GetMaxPlayedLevel() is > 0 and var level)
            {
                // A highest level of 0 means that nothing was played, and nothing is sent.
                SubmitScore(level);
            }

            LoadFriends();
            LoadAppScores();
            Log("FacebookManager:user Login -> true");
        }
        else
        {
            Log("FacebookManager:Failed to log in", isError: true);
        }

        EngineLog.Info("FacebookManager:OnAuth============ -> IsAuntificated" + IsLoggedIn);
        // The friends and scores requested above have not arrived yet, so listeners still see the
        // earlier lists. False also covers a failed attempt, which is why FacebookLoginBtn checks
        // IsLoggedIn as well.
        OnLoginChangeCallback(false);
    }

    private void OnFriendsDataLoaded(SocialApiResult res)
    {
        // Detached on success and failure alike; otherwise the next load would run this handler
        // twice.
        Client.OnFriendsLoaded -= OnFriendsDataLoaded;
        Log($"FacebookManager:OnFriendsDataLoaded -> succeeded={res.IsSucceeded} friends={friendsList.Count}");
        if (res.IsSucceeded)
        {
            LoadSquareImages(friendsList);
        }
    }

    private void OnAppScoreRequestComplete(SocialApiResult result)
    {
        if (result.IsSucceeded)
        {
            LoadSquareImages(applicationScoreList);
            // Raised once the pictures are requested, not when they are there; FBUserInforPanel
            // waits for them by itself.
            OnAppScoresChangeCallback();
        }
    }

    /// <summary>
    /// The score logged is looked up in the loaded list, not in the answer, and is 0 when the
    /// player is not in that list.
    /// </summary>
    private void OnSubmitScoreRequestComplete(SocialApiResult result) => Log(result.IsSucceeded
        ? "Score successfully submited\nOnSubmitScoreRequestComplete:Current Player Score = " + Client.GetScoreByUserId(UserId)
        : "OnSubmitScoreRequestComplete:" + result.Response);

    private void OnAppRequestCompleteAction(AppRequestResult result)
    {
        Client.OnAppRequestComplete -= OnAppRequestCompleteAction;
        if (!result.IsSucceeded)
        {
            Log("App request has failed", isError: true);
            return;
        }

        Log("App request succeeded");
        Log("ReuqetsId: " + result.RequestId);
        foreach (string recipient in result.Recipients)
        {
            Log(recipient);
        }

        Log("Original Facebook Responce: " + result.Response);
    }

    private void OnUserDataLoaded(SocialApiResult result)
    {
        Client.OnUserDataLoaded -= OnUserDataLoaded;
        if (result.IsSucceeded)
        {
            userInfo?.LoadProfileImage(ProfileImageSize.square);
        }
    }
}
