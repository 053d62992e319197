namespace ZorvikGame.Bubble.Facebook;

/// <summary>Shown while logged out, in place of the friends: it holds a login button.</summary>
public sealed class FBLogoutLayout : Component
{
    public FacebookLoginBtn? fbBtn;

    public void Show(bool isLogined)
    {
        Node.SetActive(!isLogined);
        if (isLogined || fbBtn is null)
        {
            return;
        }

        // The player may have logged in here and out somewhere else.
        fbBtn.updateFacebookBtn(isLogined: false);
        fbBtn.OnBtnClicked = () => AN_GameAnalytics.OnEventOne(nameof(EventName.event_start_game_dialog_clk_login));
    }
}
