namespace ZorvikGame.Bubble.Dialog;

public sealed class FailToConnectFbDialogInfo() : DialogInfo(DialogType.Type.FailToFacebook);

/// <summary>Says that the login failed, and offers another try.</summary>
public sealed class FailToConnectFbDialog : Dialog
{
    public override DialogType.Type dialogType => DialogType.Type.FailToFacebook;

    public void OnConnectFbClicked() => ConfirmThen(Kernel.Social.Connect);

    public void Close() => Decline();
}
