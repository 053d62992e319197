/*
 * Follows the spin countdown from showBar to hideBar; a localPushManager that is not null marks
 * that span. A click counts only within it: it works out whether the spin is free and what it
 * costs, then asks for the dialog.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The side item that opens the prize wheel, and shows the time until the next free spin.</summary>
public sealed class MinLuckyBoard : StatusBarItem
{
    public CountDownTimerBoard? timeText;

    // Set while the bar is shown.
    private LocalPushManager? localPushManager;

    public override StatusBar.ItemType itemType => StatusBar.ItemType.MIN_LUCKY_ROLL;

    private static PlayerProfile playerProfile => Kernel.Player;

    private bool isShowedBar => localPushManager is not null;

    public override void Init(StatusBar sb)
    {
        base.Init(sb);
        ShowIfEarned();
    }

    public override void showBar()
    {
        ShowIfEarned();
        // A second show would subscribe twice, and an item hidden as not yet earned needs no
        // countdown.
        if (isShowedBar || !Node.IsSetActive)
        {
            return;
        }

        localPushManager = Kernel.Countdowns;
        localPushManager.OnLuckyRollCountDownUpdate += OnCountDownUpdate;
        // Fills in the time without waiting for an update. Division drops the remainder: 1999 ms
        // gives 1, and 999 gives 0, which hides the text.
        OnCountDownUpdate(LocalPushManager.LuckyRollMillisLeft() / 1000);
    }

    public override void hideBar()
    {
        localPushManager?.OnLuckyRollCountDownUpdate -= OnCountDownUpdate;
        localPushManager = null;
    }

    public void OnLuckBoardClicked()
    {
        if (!isShowedBar)
        {
            return;
        }

        AudioManager.Instance.PlayClick();
        var data = Kernel.Data;
        int basePrice = playerProfile.m_LuckyRollCoinStart;
        bool isFree = LocalPushManager.LuckyRollMillisLeft() == 0;
        if (isFree)
        {
            // A free spin puts the stored price back to the base, so the read below returns that.
            data.SetInt(LuckyRollDialog.PriceKey, basePrice);
        }

        int price = data.GetInt(LuckyRollDialog.PriceKey, basePrice);
        OpenDialog(new LuckyRollDialogInfor(LevelScene.Instance!.levelGame.luckyRollManager, isFree, price));
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_min_luck_spinner_clk));
    }

    /// <summary>
    /// Ends the subscription, which would otherwise still call this item once it is destroyed.
    /// </summary>
    protected override void OnDestroyed() => hideBar();

    private void ShowIfEarned() => Node.SetActive(!playerProfile.IsFirstPassLuckyRollLevel());

    private void OnCountDownUpdate(long seconds)
    {
        timeText?.Node.SetActive(seconds > 0);
        timeText?.updateUI((int)seconds);
    }
}
