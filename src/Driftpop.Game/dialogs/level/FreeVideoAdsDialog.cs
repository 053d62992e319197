/*
 * Shows a revive offer that runs out. Attaching reads the delay and subscribes to the shared
 * countdown, the first layout starts that countdown, and each tick moves the bar until zero
 * cancels the dialog. Detaching undoes both the subscription and the countdown.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class FreeVideoAdsDialogInfor(int delayTime) : DialogInfo(DialogType.Type.FreeVideoAds)
{
    /// <summary>Seconds until the offer closes by itself.</summary>
    public int DelayTime { get; } = delayTime;
}

/// <summary>Offers, for a limited time, to revive a lost level in return for watching a video.</summary>
public sealed class FreeVideoAdsDialog : Dialog
{
    public UIDialogProgressBar mProcessBar = null!;

    private int mDelayTime;
    private bool isCountdownning;

    public override DialogType.Type dialogType => DialogType.Type.FreeVideoAds;

    private static LocalPushManager mLocalPushManager => Kernel.Countdowns;

    public override void onAttachedToWindow()
    {
        mDelayTime = (dialogInfo as FreeVideoAdsDialogInfor)?.DelayTime ?? 0;
        // A request of another type also ends up here as 0. OnTick is then not subscribed, so the
        // dialog does not close by itself.
        if (mDelayTime <= 0)
        {
            Log.Error("on Attached To Window error delay time eq zero");
            return;
        }

        mProcessBar.setupMax(mDelayTime);
        mProcessBar.ProgressValue = mDelayTime;
        mLocalPushManager.OnFreeVideoCountDownUpdate += OnTick;
    }

    public override void OnLayout()
    {
        // Keeps a repeated layout from starting the countdown afresh; detaching clears the flag.
        if (!isCountdownning)
        {
            mLocalPushManager.setupFvShowCountdown(mDelayTime);
            isCountdownning = true;
        }

        Kernel.Ads.ShowBanner();
    }

    public override void onDetachedFromWindow()
    {
        // Unsubscribed first, so that a tick raised by setting the countdown to 0 cannot reach
        // OnTick and send a cancel.
        mLocalPushManager.OnFreeVideoCountDownUpdate -= OnTick;
        mLocalPushManager.setupFvShowCountdown(0);
        isCountdownning = false;
    }

    public void OnFreeClicked()
    {
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_video_dialog_clk_play));
        Confirm();
    }

    public void Close() => Decline();

    private void OnTick(int secondsLeft)
    {
        mProcessBar.ProgressValue = secondsLeft;
        if (secondsLeft <= 0)
        {
            SendResult(OnDialogResultEvent.ResultCode.Result_Cancel);
            // Closes without the animation while isPauseing() holds.
            dismiss(anim: !isPauseing());
        }
    }
}
