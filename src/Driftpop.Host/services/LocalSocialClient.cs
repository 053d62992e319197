/*
 * Plays the part of a social network with people from the settings and a login and score kept in
 * the preferences. Calls for data go through Request, which announces the address at once and
 * settles the outcome in a later step, filling the lists before the callback is invoked.
 * SetLoggedIn changes the login state in memory and in the preferences together, which lets Init
 * restore it.
 */
namespace Driftpop.Host;

/// <summary>A social network of one player and a few sample friends. It needs no credentials and answers a frame later.</summary>
public sealed class LocalSocialClient(DesktopHost host) : SocialClient
{
    private const string LoggedInKey = "Host.Social.LoggedIn";
    private const string ScoreKey = "Host.Social.Score";
    private const string FriendFields = "first_name,id,last_name,name,link,locale,location";

    private int _invitations;

    /// <summary>Raised with the address of every graph request. Nothing is sent to it.</summary>
    public event Action<string>? Requested;

    /// <summary>Set before the kernel loads, it keeps the client from getting ready.</summary>
    public bool NeverGetsReady { get; set; }

    /// <summary>While set, every login and request fails.</summary>
    public bool Fails { get; set; }

    private static PreferenceStore Preferences => Runtime.Current.Preferences;

    private SocialSettings Settings => host.Settings.Social;

    public static Picture? PictureOf(string userId) => Runtime.Current.Assets.FindPicture("social/" + userId);

    /// <summary>The friends and, while logged in, the player, highest score first.</summary>
    public List<AppScoreEntry> Standings()
    {
        // The copy takes the stored score and leaves the player in the settings as it was.
        var player = Settings.Player with { Score = Preferences.GetInt(ScoreKey) };
        var people = IsLoggedIn ? [player, .. Settings.Friends] : Settings.Friends;
        return Ranked(people.Select(person => new AppScoreEntry(Settings.AppId, person.Id, person.Name, person.Score)));
    }

    public override void Init()
    {
        AppId = Settings.AppId;
        // Only AppId is set in this case: the completion callback does not come and the stored
        // login is not restored.
        if (NeverGetsReady)
        {
            return;
        }

        host.Later(() =>
        {
            // Restored before the callback, so that its code already finds the user id and token.
            SetLoggedIn(Preferences.GetInt(LoggedInKey) == 1);
            IsInited = true;
            OnInitComplete?.Invoke();
        });
    }

    public override void Login(string scopes) => host.Later(() =>
    {
        // A failing login also ends an existing one. The outcome is worked out afterwards because
        // it reads the new state.
        SetLoggedIn(!Fails);
        OnLoginComplete?.Invoke(Outcome());
    });

    /// <summary>
    /// Takes effect at once, so requests still waiting will be answered with a failure.
    /// </summary>
    public override void Logout()
    {
        SetLoggedIn(false);
        (userInfo, friendsList, applicationScoreList) = (null, [], []);
    }

    public override void LoadFriends(int limit) => Request(
        $"/me?fields=friends.limit({limit}).fields({FriendFields})",
        () => friendsList = [.. Settings.Friends.Take(limit).Select(RecordOf)],
        result => OnFriendsLoaded?.Invoke(result));

    public override void LoadAppScores() =>
        Request($"/{AppId}/scores", () => applicationScoreList = Standings(), result => OnAppScoresLoaded?.Invoke(result));

    /// <summary>
    /// The address takes the user id at the time of the call, but whether the score is kept depends
    /// on the login when the request is answered.
    /// </summary>
    public override void SubmitScore(int score) =>
        Request($"/{UserId}/scores?score={score}", () => KeepScore(score), result => OnScoreSubmitted?.Invoke(result));

    public override void LoadUserData() => Request(
        "/me", () => userInfo = new SocialUserInfo(UserId, Settings.Player.Name), result => OnUserDataLoaded?.Invoke(result));

    /// <summary>
    /// The picture callback runs on success alone; a failed outcome goes to the empty handler.
    /// </summary>
    public override void LoadProfileImage(string userId, ProfileImageSize size, Action<Picture?> loaded) =>
        Request($"/{userId}/picture?type={size}", () => loaded(PictureOf(userId)), _ => { });

    public override void SendInvite(string title, string message, string data, string[]? recipients) => host.Later(() =>
    {
        var (succeeded, response) = Outcome();
        // Null recipients mean all the sample friends, while an empty array invites nobody. A
        // failure lists nobody either, though it still uses up an invitation number.
        string[] invited = succeeded ? recipients ?? [.. Settings.Friends.Select(friend => friend.Id)] : [];
        OnAppRequestComplete?.Invoke(new AppRequestResult(succeeded, $"invitation-{++_invitations}", invited, response));
    });

    /// <summary>
    /// The sort is stable, so on equal scores the player, who is put first in Standings, stays
    /// ahead of the friends.
    /// </summary>
    private static List<AppScoreEntry> Ranked(IEnumerable<AppScoreEntry> scores) =>
        [.. scores.OrderByDescending(entry => entry.value)];

    // A friend's record is kept, or a second load would drop the picture that was asked for after the first.
    private SocialUserInfo RecordOf(SamplePerson friend) =>
        friendsList.Find(known => known.id == friend.Id) ?? new SocialUserInfo(friend.Id, friend.Name);

    /// <summary>
    /// Fails goes before the login state; without it, success means that somebody is logged in.
    /// </summary>
    private SocialApiResult Outcome() =>
        Fails ? new(false, "the request failed") : new(IsLoggedIn, IsLoggedIn ? "ok" : "nobody is logged in");

    private void Request(string path, Action fulfil, Action<SocialApiResult> answer)
    {
        Requested?.Invoke(Settings.GraphEndpoint + path);
        host.Later(() =>
        {
            // Judged now and not when the request was made, so a logout in between makes it fail.
            var outcome = Outcome();
            if (outcome.IsSucceeded)
            {
                // Must run before the answer, whose receivers read the lists and user data that it
                // fills.
                fulfil();
            }

            answer(outcome);
        });
    }

    private void SetLoggedIn(bool loggedIn)
    {
        IsLoggedIn = loggedIn;
        UserId = loggedIn ? Settings.Player.Id : "";
        AccessToken = loggedIn ? Guid.NewGuid().ToString("N") : "";
        Preferences.SetInt(LoggedInKey, loggedIn ? 1 : 0);
    }

    /// <summary>
    /// The new score replaces the old one even if it is lower. A loaded list is corrected and
    /// ranked again without another request; if it has no entry for the player, only the stored
    /// score changes.
    /// </summary>
    private void KeepScore(int score)
    {
        Preferences.SetInt(ScoreKey, score);
        applicationScoreList.Find(entry => entry.UserId == UserId)?.value = score;
        applicationScoreList = Ranked(applicationScoreList);
    }
}
