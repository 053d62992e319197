using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble;

/// <summary>The disc of the prize wheel: it draws a slot and pays it, turns it under the pointer and shows it off.</summary>
public sealed class LuckyRoll : Component
{
    /// <summary>Degrees added to a slot's sector to give the angle at which the disc rests.</summary>
    public const float StopShift = 6;

    private const float SpinSeconds = 3;

    public LuckyItem LotteryItem = null!;
    public SpinAnim spinLight = null!;
    public Particles? particleSys;
    public FadeGroup shadeView = null!;

    private readonly BubbleShuffleBag<WrapItem> specialWarpItemList = new();
    private LuckyRollManager luckRollManager = null!;
    private bool isPause = true;
    private bool mIsFree;
    private (TopStatusBar Bar, int Coins)? heldPrize;

    /// <summary>Raised when the prize has been shown, just before the wheel is idle again.</summary>
    public event Action? OnRollAnimCompleted;

    /// <summary>False when the prize table does not fit the wheel or gives no slot a chance.</summary>
    public bool HasPrizes => specialWarpItemList.Count > 0;

    private static ResourceManager gameResourceManager => Kernel.Tables;

    public bool isRolling() => !isPause;

    public void Init(bool isFree, LuckyRollManager lm)
    {
        specialWarpItemList.Clear();
        luckRollManager = lm;
        initSpecialWarpList(isFree);
    }

    /// <summary>Binds the slots to the free or the paid prizes. While the mode stays the same, the bag keeps its cycle.</summary>
    public void initSpecialWarpList(bool isFree)
    {
        if (isFree != mIsFree)
        {
            specialWarpItemList.Clear();
        }

        mIsFree = isFree;
        if (HasPrizes)
        {
            return;
        }

        var slots = Node.GetAllInChildren<WrapItem>(includeInactive: true);
        var rows = luckRollManager.GetShowWrapItemList(isFree);
        if (slots.Count != rows.Count)
        {
            Log.Error("init special warp list failed!");
            return;
        }

        foreach (var (slot, row) in slots.Zip(rows))
        {
            slot.setupProbability(row);
            specialWarpItemList.Add(slot, row.selectProbability);
            loadWrapItemByName(slot, row.name);
        }
    }

    public void OnStartSpin()
    {
        if (isRolling() || !HasPrizes)
        {
            return;
        }

        int turns = Runtime.Random.Range(3, 6);
        isPause = false;
        var slot = specialWarpItemList.NextItem();

        // Paid now, not when the wheel stops: the spin may have cost coins, and the game may be closed meanwhile.
        Pay(slot.itemType, slot.mulSize);
        if (slot.itemType == Item.Coin && StatusBarManager.Instance?.topbar is { } bar)
        {
            bar.HoldCoins(slot.mulSize);
            heldPrize = (bar, slot.mulSize);
        }

        float angle = Runtime.Random.Range(slot.MinAngle + StopShift, slot.MaxAngle + StopShift);
        Node.LocalAngle = Vectors.DeltaAngle(0, Node.LocalAngle);
        Node.RotateBy(angle - (turns + 1) * 360 - Node.LocalAngle, SpinSeconds).OnComplete(() => OnStopped(slot));
    }

    private static void loadWrapItemByName(WrapItem slot, WrapItem.Name name)
    {
        if (slot.luckyItem is not { } label)
        {
            return;
        }

        if (WrapItem.TypeToName(name).Split('_') is [string kind, string amount])
        {
            (slot.itemType, slot.mulSize) = (WrapItem.NameToInventoryType(kind), int.Parse(amount));
            label.updateUI(gameResourceManager.getInventoryImage(slot.itemType), slot.mulSize);
            return;
        }

        (slot.itemType, slot.mulSize) = (Item.None, 0);
        label.updateImage(null);
        label.updateTextStr("");
    }

    private static void Pay(Item kind, int amount)
    {
        if (kind == Item.None)
        {
            return;
        }

        var player = Kernel.Player;
        if (kind == Item.Heart)
        {
            player.RestoreHealth(amount);
        }
        else
        {
            player.m_inventory.AddItem(kind, amount);
        }

        var analytics = Kernel.Analytics;
        if (kind == Item.Coin)
        {
            analytics.ExtraBonus(amount, BonusTrigger.PrizeWheel);
        }
        else if (gameResourceManager.getSalePropsInfo().getInfoByName(kind) is { } offer)
        {
            analytics.ExtraBonus(InventoryItemType.TypeToName(kind), amount, offer.UnitPrice, BonusTrigger.PrizeWheel);
        }
    }

    private void ReleasePrize()
    {
        if (heldPrize is var (bar, coins))
        {
            bar.ReleaseCoins(coins);
            heldPrize = null;
        }
    }

    protected override void OnDestroyed() => ReleasePrize();

    private void OnStopped(WrapItem slot)
    {
        ReleasePrize();
        if (slot.luckyItem is not { } label)
        {
            Finish();
            return;
        }

        LotteryItem.updateTextStr(label.mText.Text);
        LotteryItem.updateImage(label.luckyItemIcon.Picture);
        ShowPrize(true);
        spinLight.OnCompleted = () =>
        {
            ShowPrize(false);
            Finish();
        };
        spinLight.play();
    }

    private void ShowPrize(bool shown)
    {
        spinLight.Node.SetActive(shown);
        particleSys?.Loops = shown;
        particleSys?.Node.SetActive(shown);
        LotteryItem.Node.SetActive(shown);
        shadeView.Alpha = shown ? 0.7f : 1;
    }

    private void Finish()
    {
        OnRollAnimCompleted?.Invoke();
        isPause = true;
    }
}
