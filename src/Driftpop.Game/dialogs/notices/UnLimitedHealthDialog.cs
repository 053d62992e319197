/*
 * Both buttons publish the next dialog's request first, then the result, and leave the dismissal
 * to CloseWith.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class UnLimitedHealthDialogInfo() : DialogInfo(DialogType.Type.UnLimitedHealthDialog);

/// <summary>Points to the shop's unlimited hearts. A player who declines is offered coins for logging in instead.</summary>
public sealed class UnLimitedHealthDialog : Dialog
{
    private const int LoginReward = 1000;

    public override DialogType.Type dialogType => DialogType.Type.UnLimitedHealthDialog;

    public void OnContinueClicked()
    {
        AudioManager.Instance.PlayClick();
        SendDialogMessage(new OnShowDialogUIEvent(ShopDialogInfo.ForShopTable()));
        CloseWith(OnDialogResultEvent.ResultCode.Result_OK);
    }

    public void Close()
    {
        AudioManager.Instance.PlayClick();
        // The login offer goes out only with a connection and a player who is not yet logged in.
        // In other cases closing sends just the cancel result.
        if (AN_GamePushProxy.IsConnectToNet() && !Kernel.Social.IsLoggedIn)
        {
            SendDialogMessage(new OnShowDialogUIEvent(new LoginFacebookDialogInfo(LoginReward)));
        }

        CloseWith(OnDialogResultEvent.ResultCode.Result_Cancel);
    }
}
