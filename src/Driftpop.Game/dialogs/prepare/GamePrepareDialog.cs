/*
 * Prepares the screen from the request when attached, refreshes the gift box at each resume and
 * puts the prizes away when detached. A click on the box runs through GiftBoxUI's callback to
 * GiftboxAwardProp, which adds boosters to the same request that the play button returns.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>The last step before a level: its goal, a gift box of boosters and how far the player's friends have come.</summary>
public sealed class GamePrepareDialog : Dialog
{
    public LevelSummary summary = null!;
    public GiftboxAwardProp giftboxAwardProp = null!;
    public GiftBoxUI giftBoxUI = null!;
    public FBLoginLayout fbLoginPanel = null!;
    public FBLogoutLayout fbLogoutPanel = null!;

    public override DialogType.Type dialogType => DialogType.Type.StartGame;

    private static FacebookManager facebookManager => Kernel.Social;

    private GamePlayDialogInfo gamePrepareDialogInfo => (GamePlayDialogInfo)dialogInfo;

    public override void onAttachedToWindow()
    {
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Show_Dialog);
        summary.Show(gamePrepareDialogInfo);
        // Without offers the gift box gets no callback here and the friend panels are not
        // refreshed; the summary is already filled.
        if (gamePrepareDialogInfo.settingList.Count == 0)
        {
            return;
        }

        giftBoxUI.m_OnGiftboxClked = OnGiftboxClked;
        updateFacebookUI();
    }

    /// <summary>
    /// The box hides itself when opened, so a later resume shows it again and checks anew whether
    /// an ad is available.
    /// </summary>
    public override void OnLayout() => giftBoxUI.UpdateUiStatus();

    public override void onDetachedFromWindow() => giftboxAwardProp.UpdateToDef();

    public void OnPlayBtnClick() => Confirm(gamePrepareDialogInfo);

    public void Close() => Decline();

    public void OnInviteBtnClicked()
    {
        AudioManager.Instance.PlayClick();
        if (!facebookManager.IsLoggedIn)
        {
            return;
        }

        facebookManager.SendInv(InviteFriendDialog.InvitationTitle, InviteFriendDialog.InvitationMessage);
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_start_game_dialog_clk_invite));
    }

    private void OnGiftboxClked() => giftboxAwardProp.ShowPropAnim(gamePrepareDialogInfo);

    private void updateFacebookUI()
    {
        fbLogoutPanel.Show(facebookManager.IsLoggedIn);
        fbLoginPanel.updateFriendsLoginInfo();
    }
}
