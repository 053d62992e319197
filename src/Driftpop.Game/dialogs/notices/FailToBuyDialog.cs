namespace ZorvikGame.Bubble.Dialog;

public sealed class FailToBuyDialogInfo() : DialogInfo(DialogType.Type.FailToBuy);

/// <summary>Says that a purchase with money did not go through.</summary>
public sealed class FailToBuyDialog : Dialog
{
    public override DialogType.Type dialogType => DialogType.Type.FailToBuy;

    public void OnRetryClicked() => Confirm();

    public void Close() => Decline();
}
