namespace ZorvikGame.Bubble.Widget;

/// <summary>Shows a title, and the player's coins, which it follows only while it is shown.</summary>
public sealed class TopStatusBar : StatusBar
{
    public Label? levelName;
    public Label? coinTxt;

    private PlayerInventory? inventory;

    public override int direction => Direction.TOP_BAR;

    public override void init(StatusBarManager statusBarManger)
    {
        base.init(statusBarManger);
        inventory = SceneSingleton<UserProfileManager>.Instance.GetPlayer().m_inventory;
    }

    public override void showBar(int flag)
    {
        if (!isOwn(flag) || inventory is null)
            return;
        StopFollowingCoins();
        inventory.OnInventoryCountChange += OnInventoryChange;
        updateCoin(inventory.GetItemCount(InventoryItemType.Name.Coin));
    }

    public override void hidBar(int flag)
    {
        if (isOwn(flag))
            StopFollowingCoins();
    }

    protected override void OnDestroyed() => StopFollowingCoins();

    private void StopFollowingCoins() => inventory?.OnInventoryCountChange -= OnInventoryChange;

    private void OnInventoryChange(InventoryItemType.Name type, int count)
    {
        if (type == InventoryItemType.Name.Coin)
            updateCoin(count);
    }

    private void updateCoin(int coin) => coinTxt?.SetNumber(coin);
}
