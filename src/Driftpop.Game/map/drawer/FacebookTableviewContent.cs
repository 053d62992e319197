namespace ZorvikGame.Bubble.Widget;

/// <summary>The drawer's social tab: logging in and inviting friends.</summary>
public sealed class FacebookTableviewContent : TableViewContent
{
    public FacebookLoginBtn fbBtn = null!;

    private static FacebookManager Social => SceneSingleton<FacebookManager>.Instance;

    public override void OnResume(bool isClicked)
    {
        fbBtn.updateFacebookBtn(Social.IsLoggedIn);
        if (Social.IsLoggedIn && Social.friendsList.Count == 0)
        {
            Social.LoadFriends();
        }

        base.OnResume(isClicked);
        fbBtn.OnBtnClicked = () => AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_clk_fb_login));
        if (isClicked)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_sig_fb_panel));
        }
    }

    public void OnInviteBtnClicked()
    {
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Generic_Button_1);
        if (Social.IsLoggedIn && LevelScene.Instance is { } map)
        {
            map.levelGame.showDialog(new InviteFriendDialogInfo());
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_show_invite_dialog));
        }
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_clk_invite));
    }
}
