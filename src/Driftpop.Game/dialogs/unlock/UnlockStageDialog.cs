/*
 * Offers a locked stage at a price and follows the stage countdown while attached. Each countdown
 * update runs OnLayout again, so price and button track the current lock state. A click pays for
 * and opens the stage only if it is still locked, and confirms the dialog either way.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble.Dialog;

public sealed class UnlockStageDialogInfo(int mapIndx) : DialogInfo(DialogType.Type.UnlockStage)
{
    /// <summary>The stage to open, counted from 0.</summary>
    public int MapIndx { get; } = mapIndx;
}

/// <summary>Sells the next stage for coins, and shows how long it would take to open by itself.</summary>
public sealed class UnlockStageDialog : Dialog
{
    public CountDownTimerBoard countdownTxt = null!;
    public Button unlockBtn = null!;
    public Label unlockCoinTxt = null!;

    private LocalPushManager? mLocalPushManager;

    public override DialogType.Type dialogType => DialogType.Type.UnlockStage;

    private static PlayerProfile mPlayerProfile => Kernel.Player;

    private int Stage => ((UnlockStageDialogInfo)dialogInfo).MapIndx;

    // The countdown can run out while the dialog is open.
    private bool IsLocked => Stage > Kernel.Levels.m_LastUnlcokMapLevel;
    /// <summary>
    /// Zero once the stage is open: with last unlocked level 4, stage 5 costs its computed price
    /// and stage 4 costs nothing.
    /// </summary>
    private int Price => IsLocked ? mPlayerProfile.ComputeUnlockStageCoin(Stage) : 0;

    public override void onAttachedToWindow()
    {
        countdownTxt.Node.SetActive(false);
        mLocalPushManager = Kernel.Countdowns;
        mLocalPushManager.OnStageCountDownUpdate += OnCountDownUpdate;
    }

    public override void OnLayout()
    {
        unlockBtn.Interactable = mPlayerProfile.m_inventory.GetItemCount(Item.Coin) >= Price;
        unlockCoinTxt.SetNumber(Price);
    }

    /// <summary>
    /// Also called from OnDestroyed, perhaps for a second time; removing a handler that is already
    /// gone does nothing, and the null check covers a dialog that was never attached.
    /// </summary>
    public override void onDetachedFromWindow() => mLocalPushManager?.OnStageCountDownUpdate -= OnCountDownUpdate;

    public void playUnlockStageClicked()
    {
        unlockBtn.Interactable = false;
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_unlock_stage_clk));
        if (IsLocked)
        {
            StartUnlockStage();
        }

        Confirm();
    }

    public void onCloseClicked() => Decline();

    protected override void OnDestroyed() => onDetachedFromWindow();

    private void OnCountDownUpdate(long seconds)
    {
        countdownTxt.Node.SetActive(seconds > 0);
        countdownTxt.updateUI((int)seconds);
        Log.Info("unlock stage dialog countdonw txt =" + seconds);
        OnLayout();
    }

    private void StartUnlockStage()
    {
        // Must come before OpenStage, because Price reads as 0 once the last unlocked level
        // reaches this stage.
        mPlayerProfile.m_inventory.ConsumeItem(Item.Coin, Price);
        if (Stage != Kernel.Levels.m_LastUnlcokMapLevel + 1)
        {
            Log.Error("Bug!");
        }

        Kernel.Levels.OpenStage(Stage);
        AN_GamePushProxy.CleanPushRecordTime((int)LocalPushManager.PushType.Stage);
    }
}
