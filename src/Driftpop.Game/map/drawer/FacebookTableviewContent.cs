/*
 * Brings the login button up to date on each resume and logs clicks. An invitation opens its
 * dialog only with a login and a current level scene, yet the click is logged either way.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The drawer's social tab: logging in and inviting friends.</summary>
public sealed class FacebookTableviewContent : TableViewContent
{
    public FacebookLoginBtn fbBtn = null!;

    public override void OnResume(bool isClicked)
    {
        fbBtn.updateFacebookBtn(Kernel.Social.IsLoggedIn);
        // An already filled list is not loaded again when the tab is reopened.
        if (Kernel.Social.IsLoggedIn && Kernel.Social.friendsList.Count == 0)
        {
            Kernel.Social.LoadFriends();
        }

        base.OnResume(isClicked);
        // Assigned rather than added, so repeated resumes don't log one click several times.
        fbBtn.OnBtnClicked = () => AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_clk_fb_login));
        if (isClicked)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_sig_fb_panel));
        }
    }

    public void OnInviteBtnClicked()
    {
        AudioManager.Instance.PlayClick();
        if (Kernel.Social.IsLoggedIn && LevelScene.Instance is { } map)
        {
            map.levelGame.showDialog(new InviteFriendDialogInfo());
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_show_invite_dialog));
        }

        AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_clk_invite));
    }
}
