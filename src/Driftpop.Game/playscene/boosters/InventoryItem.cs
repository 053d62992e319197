namespace ZorvikGame.Bubble.Play;

/// <summary>One booster of the bar, with the number owned. A locked booster's slot is hidden altogether.</summary>
public sealed class InventoryItem : Component
{
    public InventoryItemType.Name _type;

    /// <summary>The item's place in the bar, which it leaves while it is highlighted.</summary>
    public Node slot = null!;
    public Image _itemImage = null!;
    public Label _countText = null!;
    public Image _countImageBg = null!;
    public Picture? ownedBadge;
    public Picture? buyBadge;
    public Button button = null!;
    public Image _blockImage = null!;

    /// <summary>Used up for this level, as the magic bottle is once it has been taken.</summary>
    public bool m_blocked { get; private set; }

    public void UpdateState()
    {
        var inventory = PlayerActor.Instance.playerProfile.m_inventory;
        bool isAllOpen = Kernel.Data.GetBool(GameDataService.Keys.OpenMode, false);
        SetLock(_type == InventoryItemType.Name.None || (!isAllOpen && inventory.IsItemLock(_type)));
        UpdateImage();
        int count = inventory.GetItemCount(_type);
        _countText.Text = count > 0 ? count.ToString() : "+";
        _countImageBg.Picture = count > 0 ? ownedBadge : buyBadge;
    }

    public void SetLock(bool locked)
    {
        button.Interactable = !locked;
        slot.SetActive(!locked);
    }

    public void SetBlock(bool blocked) => m_blocked = _blockImage.Enabled = blocked;

    public override string ToString() => $"[InventoryItem: type={_type}]";

    private void UpdateImage()
    {
        if (PlaySceneInventory.ItemTypeToBubbleType(_type) is var bubble and not BubbleType.Type.None)
        {
            _itemImage.Picture = SceneSingleton<BubbleEntityManager>.Instance.GetEntityByBubbleType(bubble)?.inventorySprite;
        }
    }
}
