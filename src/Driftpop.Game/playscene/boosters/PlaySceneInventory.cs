/*
 * Runs the booster bar from tap to payment. OnInventoryItemClick either stops, offers a
 * replenishment or publishes OnPlayerClickInventoryItemEvent, and takes nothing from the player at
 * that point. The payment comes later, when OnComsumeInventoryItemEvent arrives and its handler
 * consumes one item and refreshes the slots. OnCreated gathers those slots, and OnFinishSetup
 * subscribes to the game's events and to the player's count changes. StopWatchingInventory undoes
 * the latter on game exit or destruction.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The booster bar: it asks for a booster or offers to sell it, and takes the payment when one is used.</summary>
public sealed class PlaySceneInventory : BaseGameService
{
    /// <summary>
    /// Read in both directions by the two converters below, so an item or a bubble may stand here
    /// only once: Array.Find stops at the first match.
    /// </summary>
    private static readonly (InventoryItemType.Name Item, BubbleType.Type Bubble)[] BubbleBoosters =
    [
        (InventoryItemType.Name.LavaBubble, BubbleType.Type.LavaBubble),
        (InventoryItemType.Name.RainbowBuble, BubbleType.Type.RainbowBubble),
        (InventoryItemType.Name.FireBubble, BubbleType.Type.FireBubble),
        (InventoryItemType.Name.BombBubble, BubbleType.Type.BombBubble),
    ];

    public FadeGroup canvasGroup = null!;

    /// <summary>Shown while any slot is.</summary>
    public Image tray = null!;
    public Node _highlightRoot = null!;

    private List<InventoryItem> _items = [];
    private PlayerProfile? _player;
    private InventoryItem? _highlighted;

    public bool lockInventory
    {
        set => canvasGroup.Interactable = !value;
    }

    /// <summary>
    /// An item without a pair, such as MagicBottle, gives the enum's zero value, because Array.Find
    /// then returns a default tuple.
    /// </summary>
    public static BubbleType.Type ItemTypeToBubbleType(InventoryItemType.Name item) =>
        Array.Find(BubbleBoosters, booster => booster.Item == item).Bubble;

    public static InventoryItemType.Name BubbleTypeToItemType(BubbleType.Type bubble) =>
        Array.Find(BubbleBoosters, booster => booster.Bubble == bubble).Item;

    public override void OnFinishSetup()
    {
        OnEvent<OnGameStartEvent>().Subscribe(_ => UpdateItem(clearBlock: true));
        OnEvent<OnComsumeInventoryItemEvent>().Subscribe(OnComsumeInventoryItem);
        OnEvent<OnGameExitEvent>().Subscribe(_ => StopWatchingInventory());
        // Clicks and consume events use _player without a null check, so neither may arrive before
        // this assignment.
        _player = Kernel.Player;
        _player.m_inventory.OnInventoryCountChange += OnInventoryCountChange;
        base.OnFinishSetup();
    }

    public void OnInventoryItemClick(InventoryItem item)
    {
        if (!GamePlayScene.Instance.gameMode.IsPlaying)
        {
            return;
        }

        // Runs before the checks on block and count, so a tap ends the inventory tutorial even
        // when the slot turns out to be blocked or empty.
        bool fromTutorial = HideTutorial();
        if (item.m_blocked)
        {
            return;
        }

        if (_player!.m_inventory.GetItemCount(item._type) <= 0)
        {
            ShowReplenishment(item._type);
            return;
        }

        // The block makes a second tap stop at the m_blocked check. UpdateItem lifts it only with
        // clearBlock set, which happens on OnGameStartEvent and not on a count change.
        if (item._type == InventoryItemType.Name.MagicBottle)
        {
            item.SetBlock(true);
        }

        Publish(new OnPlayerClickInventoryItemEvent(item._type, ItemTypeToBubbleType(item._type), fromTutorial));
    }

    /// <summary>Lifts an item out of the bar for its tutorial, or puts the lifted one back.</summary>
    public InventoryItem? HighlightItem(InventoryItemType.Name type, bool highlight)
    {
        if (!highlight)
        {
            // The type is ignored here, and the result is null when nothing was lifted. The zero
            // position is relative to the slot, so the item lands back exactly in its place.
            var lifted = _highlighted;
            _highlighted = null;
            lifted?.Node.SetParent(lifted.slot, keepWorld: false);
            lifted?.Node.Box.Position = Vector2.Zero;
            return lifted;
        }

        // Only one item can be lifted at a time, since _highlighted is the sole record of which
        // slot to return it to.
        if (_highlighted is not null)
        {
            Log.Error("error");
            return null;
        }

        // An item whose slot is not active is not found; nothing is lifted then and the caller
        // gets null.
        _highlighted = _items.Find(item => item._type == type && item.slot.IsSetActive);
        _highlighted?.Node.SetParent(_highlightRoot);
        return _highlighted;
    }

    protected override void OnCreated() => _items = Node.GetAllInChildren<InventoryItem>();

    protected override void OnDestroyed() => StopWatchingInventory();

    private static ReplenishmentPropsInfo? OfferOf(InventoryItemType.Name item) =>
        Kernel.Tables.getSalePropsInfo().getInfoByName(item);

    private static bool HideTutorial()
    {
        if (TutorialManager.Instance.m_curTutorial is not { Type: TutorialType.Inventory } tutorial)
        {
            return false;
        }

        tutorial.StopTutorial();
        return true;
    }

    private void ShowReplenishment(InventoryItemType.Name item)
    {
        // An item with no entry in the sale table opens no dialog, so a tap on its empty slot has
        // no further effect.
        if (OfferOf(item) is { } offer)
        {
            Publish(new OnShowDialogUIEvent(new ReplenishmentDialogInfo(offer, true, ReplenishmentType.Normal)));
        }
    }

    private void OnComsumeInventoryItem(OnComsumeInventoryItemEvent e)
    {
        // The event names its item directly or, with None, through the bubble: None with
        // BombBubble consumes one BombBubble item.
        var item = e.itemType == InventoryItemType.Name.None ? BubbleTypeToItemType(e.bubbleType) : e.itemType;
        if (item == InventoryItemType.Name.None)
        {
            return;
        }

        _player!.m_inventory.ConsumeItem(item, 1);
        // Coin and Award10 are consumed like the rest but not reported. An item without an offer
        // is reported at price 0.
        if (item is not (InventoryItemType.Name.Coin or InventoryItemType.Name.Award10))
        {
            Kernel.Analytics.UseProp(item.ToString(), 1, OfferOf(item)?.UnitPrice ?? 0);
        }

        UpdateItem(clearBlock: false);
    }

    private void OnInventoryCountChange(InventoryItemType.Name item, int count) => UpdateItem(clearBlock: false);

    /// <summary>
    /// May run twice, on exit and again on destruction; removing a handler that is already gone
    /// does nothing. The null check covers destruction before OnFinishSetup.
    /// </summary>
    private void StopWatchingInventory() => _player?.m_inventory.OnInventoryCountChange -= OnInventoryCountChange;

    private void UpdateItem(bool clearBlock)
    {
        foreach (var item in _items)
        {
            if (clearBlock)
            {
                item.SetBlock(false);
            }

            item.UpdateState();
        }

        // Worked out after the loop, so that it reflects the slots as UpdateState left them.
        tray.Enabled = _items.Exists(static item => item.slot.IsSetActive);
    }
}
