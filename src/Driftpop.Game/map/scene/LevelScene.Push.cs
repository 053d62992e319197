namespace ZorvikGame.Bubble;

/// <remarks>The answers to a launch from a push notification.</remarks>
public sealed partial class LevelScene
{
    private const LocalPushManager.PushType NoPush = (LocalPushManager.PushType)(-1);

    public void OnFinishStoryLineIntroduce() => StartRoutine(showPushDialog());

    protected override void OnFocusChanged(bool hasFocus)
    {
        var push = TakePushType();
        if (push == LocalPushManager.PushType.LuckyRoll)
        {
            levelGame.showDialog(GrantFreeSpin());
        }
        else if (push == LocalPushManager.PushType.Discount)
        {
            Log.Error("Bug!");
        }
    }

    private IEnumerator showPushDialog()
    {
        yield return Wait.Seconds(0.1f);
        if (_playResult is null && !handlePushType())
        {
            showDefaultStatusBar();
        }
    }

    /// <summary>Whether a dialog was opened.</summary>
    private bool handlePushType()
    {
        var push = TakePushType();
        if (push == LocalPushManager.PushType.LuckyRoll && levelManager.GetMaxUnlockLevel() > playerProfile.m_earlyLevel)
        {
            levelGame.showDialog(GrantFreeSpin());
            return true;
        }

        if (push == LocalPushManager.PushType.Discount)
        {
            Log.Error("handlePushType have Bug!");
            return false;
        }

        bool offersLogin = AN_GamePushProxy.IsConnectToNet() && !facebookManager.IsLoggedIn;
        if (offersLogin)
        {
            levelGame.showDialog(new LoginFacebookDialogInfo(playerProfile.m_loginFbAward));
        }

        return offersLogin;
    }

    private LocalPushManager.PushType TakePushType()
    {
        var push = (LocalPushManager.PushType)Runtime.Preferences.GetInt(PlayerPropertyKey.FROM_PUSH_LANCHER_KEY, (int)NoPush);
        if (push != NoPush)
        {
            Runtime.Preferences.SetInt(PlayerPropertyKey.FROM_PUSH_LANCHER_KEY, (int)NoPush);
        }

        return push;
    }

    /// <summary>
    /// The request for a free spin. The wait for the next one begins with the spin, so a spin that is offered but never
    /// taken stays free on the map's wheel.
    /// </summary>
    private LuckyRollDialogInfor GrantFreeSpin() =>
        new(levelGame.luckyRollManager, true, playerProfile.m_LuckyRollCoinStart);
}
