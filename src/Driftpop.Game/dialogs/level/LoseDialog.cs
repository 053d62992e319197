/*
 * Shows the lost level and passes the choice to replay or close back as the dialog's result; the
 * simple form also places a native ad under the replay button.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class LoseDialogInfo(int level, bool isSimple, Camera? camera)
    : NativeAdDialogInfo(isSimple ? DialogType.Type.SimpleLose : DialogType.Type.Lose, isSimple, camera)
{
    public int levelName { get; } = level;
}

/// <summary>After a lost or surrendered level. Confirming asks to play it again.</summary>
public sealed class LoseDialog() : NativeAdDialog(DialogType.Type.Lose)
{
    public Box mReplayBtn = null!;
    public Label? levelName;

    private LoseDialogInfo loseDialogInfo => (LoseDialogInfo)dialogInfo;

    public override void onAttachedToWindow() => ShowTopBar();

    public override void OnLayout()
    {
        // A template may lack this label, in which case the assignment is skipped.
        levelName?.Text = $"LEVEL {loseDialogInfo.levelName}";
        // Clears a native ad that is still up before setupNativeUI places one for this button.
        if (IsSimple)
        {
            Kernel.Ads.NativeAdHide();
        }

        setupNativeUI(mReplayBtn);
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Game_Lose_2);
    }

    public override void onDetachedFromWindow()
    {
        // With no hearts left, the top bar stays up after the dialog.
        if (Kernel.Player.GetHealthCount() > 0)
        {
            HideTopBar();
        }

        SwapNativeAdForBanner();
    }

    public void playReplayLevelClicked() => Confirm();

    public void onCloseClicked() => Decline();
}
