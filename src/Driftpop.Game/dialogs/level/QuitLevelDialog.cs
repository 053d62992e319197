/*
 * Asks for confirmation before a level is left; it only reports the answer, and leaving is up to
 * the requester.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class QuitLevelDialogInfo() : DialogInfo(DialogType.Type.QuitLevel);

/// <summary>Asks whether to leave the level.</summary>
public sealed class QuitLevelDialog : Dialog
{
    public override DialogType.Type dialogType => DialogType.Type.QuitLevel;

    public override void OnLayout() => Kernel.Ads.ShowBanner();

    public void Close() => Decline();

    public void OnQuitLevelClicked() => Confirm();
}
