/*
 * Shows the top bar and, in the simple form, a native ad while open, then puts the banner back on
 * leaving.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class PauseDialogInfo(Camera? camera, bool isSimple)
    : NativeAdDialogInfo(isSimple ? DialogType.Type.SimplePause : DialogType.Type.Pause, isSimple, camera);

/// <summary>Offers the sound switches and the way out of a level. Play runs on beneath it.</summary>
public sealed class PauseDialog() : NativeAdDialog(DialogType.Type.Pause)
{
    public Box mBackBtn = null!;

    public override void onAttachedToWindow() => ShowTopBar();

    public override void OnLayout() => setupNativeUI(mBackBtn);

    public override void onDetachedFromWindow()
    {
        HideTopBar();
        // Only the simple form has a native ad to hide, but the banner returns for both, unlike in
        // SwapNativeAdForBanner.
        if (IsSimple)
        {
            Kernel.Ads.NativeAdHide();
        }

        Kernel.Ads.ShowBanner();
    }

    /// <summary>
    /// Makes the pause button usable again; without a current play scene nothing happens.
    /// </summary>
    public override void onDestory() => Current<GamePlayScene>.Value?.pauseBtn.Interactable = true;

    public void Close() => Decline();

    public void OnBackBtnClick() => ConfirmThen(static () => SendDialogMessage(new OnGoBackEvent()));
}
