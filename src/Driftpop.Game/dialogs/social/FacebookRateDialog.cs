/*
 * Hides the status bar except for its top, shows the top bar and puts the reward and the current
 * login state on the login button. Rating is handed to EvaluateRateDialog, and closing counts as
 * declining.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class FacebookRateDialogInfo(bool isLogin, int rewardCoin) : DialogInfo(DialogType.Type.FacebookRate)
{
    public bool isLogin { get; } = isLogin;
    public int RewardCoin { get; } = rewardCoin;
}

/// <summary>The menu's dialog for logging in or out and for rating the game. It stays open after either.</summary>
public sealed class FacebookRateDialog : Dialog
{
    public FacebookLoginBtn loginBtn = null!;

    public override DialogType.Type dialogType => DialogType.Type.FacebookRate;

    public override void onAttachedToWindow()
    {
        SendDialogMessage(new OnStatusBarHidEvent(StatusBar.Direction.ALL_BUT_TOP));
        ShowTopBar();
        // The request must be a FacebookRateDialogInfo, or the cast throws.
        loginBtn.setupRewardCoin(((FacebookRateDialogInfo)dialogInfo).RewardCoin);
    }

    /// <summary>
    /// The button follows the live login state, not the isLogin of the request.
    /// </summary>
    public override void OnLayout() => loginBtn.updateFacebookBtn(Kernel.Social.IsLoggedIn);

    public void OnRateBtnClicked() => EvaluateRateDialog.OpenStoreRating();

    public void Close() => Decline();
}
