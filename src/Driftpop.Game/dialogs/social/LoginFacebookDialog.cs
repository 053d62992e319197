/*
 * Connects the login button's callback to the dialog while it is attached, so that a login
 * confirms and closes it, whereas Close declines. Showing, closing and logging in are each
 * reported to analytics.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class LoginFacebookDialogInfo(int rewardCoin) : DialogInfo(DialogType.Type.LoginFacebook)
{
    public int rewardCoins { get; } = rewardCoin;
}

/// <summary>Offers coins for logging in to the social network, and closes once the player has.</summary>
public sealed class LoginFacebookDialog : Dialog
{
    public FacebookLoginBtn loginBtn = null!;

    public override DialogType.Type dialogType => DialogType.Type.LoginFacebook;

    public override void onAttachedToWindow()
    {
        // Throws unless the request is a LoginFacebookDialogInfo.
        loginBtn.setupRewardCoin(((LoginFacebookDialogInfo)dialogInfo).rewardCoins);
        loginBtn.LoginCb = OnFacebookLogined;
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_show_fb_dialog));
    }

    public override void OnLayout() => loginBtn.updateFacebookBtn(Kernel.Social.IsLoggedIn);

    /// <summary>
    /// Without this, a login that ends after the dialog has gone would still confirm it.
    /// </summary>
    public override void onDetachedFromWindow() => loginBtn.LoginCb = null;

    public void Close()
    {
        Decline();
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_fb_dialog_close));
    }

    private void OnFacebookLogined()
    {
        Confirm();
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_fb_dialog_login));
    }
}
