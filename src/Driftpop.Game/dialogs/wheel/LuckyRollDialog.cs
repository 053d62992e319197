using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble.Dialog;

public sealed class LuckyRollDialogInfor(LuckyRollManager lrm, bool isFree, int consumeCoin)
    : DialogInfo(DialogType.Type.LuckyRollDialog)
{
    public LuckyRollManager luckyRollManager { get; } = lrm;

    /// <summary>The price of the first paid spin.</summary>
    public int consumeBase { get; } = consumeCoin;
    public bool isFree { get; } = isFree;
}

/// <summary>Sells spins of the prize wheel. The first may be free; each paid one doubles the price of the next.</summary>
public sealed class LuckyRollDialog : Dialog
{
    /// <summary>The preference that holds the price of the next paid spin.</summary>
    public const string PriceKey = "LuckRollConSume";

    public MiddleRoll startRollBtn = null!;
    public LuckyRoll luckyRoll = null!;

    private bool isFree;
    private bool isConsume;
    private bool isOnlyOpen;
    private int consumeTotal;

    public override DialogType.Type dialogType => DialogType.Type.LuckyRollDialog;

    public override void onAttachedToWindow()
    {
        var request = (LuckyRollDialogInfor)dialogInfo;
        (consumeTotal, isFree) = (request.consumeBase, request.isFree);
        luckyRoll.Init(isFree, request.luckyRollManager);
        luckyRoll.OnRollAnimCompleted += updateRollUI;
        isOnlyOpen = true;
    }

    public override void OnLayout()
    {
        startRollBtn.updateRewardText(consumeTotal);
        startRollBtn.updateSpinMidlleRoll(isFree);
    }

    public override void onDetachedFromWindow() => luckyRoll.OnRollAnimCompleted -= updateRollUI;

    public void OnSpinClicked()
    {
        isOnlyOpen = false;
        if (luckyRoll.isRolling() || !luckyRoll.HasPrizes)
        {
            return;
        }

        if (!isFree && Kernel.Inventory.GetItemCount(Item.Coin) < consumeTotal)
        {
            return;
        }

        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Win_A_Prize);
        if (isFree)
        {
            // Saved in the same frame as the prize, so that a game ended meanwhile neither loses nor repeats the spin.
            LocalPushManager.StartLuckyRollCountdown();
            Kernel.Player.MarkFirstPassLuckyRollLevel();
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_clk_free_luck_spinner));
        }
        else
        {
            Kernel.Inventory.ConsumeItem(Item.Coin, consumeTotal);
            consumeTotal *= 2;
            Kernel.Data.SetInt(PriceKey, consumeTotal);
        }

        isConsume = !isFree;
        isFree = false;
        luckyRoll.OnStartSpin();
    }

    public void Close()
    {
        // The prize is paid only when the wheel stops, and the player could have left the map by then.
        if (luckyRoll.isRolling())
        {
            return;
        }

        if (isOnlyOpen)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_clk_close_luck_onlyopen));
        }
        else if (!isConsume)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_clk_close_luck_isFree));
        }

        Decline();
    }

    private void updateRollUI()
    {
        OnLayout();
        luckyRoll.initSpecialWarpList(isFree);
        if (Kernel.Player.IsPlayerRated() || !Kernel.Player.IsFirstGetLuckyRollGift())
        {
            return;
        }

        SendDialogMessage(new OnShowDialogUIEvent(new EvaluateRateDialogInfo()));
        Kernel.Player.MarkFirstGetLuckyRollGift();
    }
}
