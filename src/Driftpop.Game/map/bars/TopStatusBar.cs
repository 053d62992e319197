namespace ZorvikGame.Bubble.Widget;

/// <summary>Shows a title, and the player's coins, which it follows only while it is shown.</summary>
public sealed class TopStatusBar : StatusBar
{
    public Label? levelName;
    public Label? coinTxt;

    /// <summary>On the map, the view whose page the title names.</summary>
    public UIPageView? m_pageView;

    private PlayerInventory? inventory;
    private int heldCoins;

    public override int direction => Direction.TOP_BAR;

    public override void init(StatusBarManager statusBarManger)
    {
        base.init(statusBarManger);
        inventory = Kernel.Inventory;
        if (m_pageView is not null)
        {
            updateLevelName(m_pageView);
            m_pageView.EventCallback += OnScrollPageView;
        }
        else if (Current<PlaySceneSettings>.Value is { } play)
        {
            int stage = Kernel.Levels.getMapIndexByLevelName(play.levelIndex);
            levelName?.Text = $"World {stage + 1}";
        }
    }

    public override void showBar(int flag)
    {
        if (!isOwn(flag) || inventory is null)
        {
            return;
        }

        StopFollowingCoins();
        inventory.OnInventoryCountChange += OnInventoryChange;
        updateCoin(inventory.GetItemCount(InventoryItemType.Name.Coin));
    }

    public override void hidBar(int flag)
    {
        if (isOwn(flag))
        {
            StopFollowingCoins();
        }
    }

    /// <summary>
    /// Leaves coins that are already paid out of the count until they are released, so that the counter does not give a
    /// prize away before it is shown.
    /// </summary>
    public void HoldCoins(int coins) => ShowCoinsWithHeld(heldCoins + coins);

    public void ReleaseCoins(int coins) => ShowCoinsWithHeld(Math.Max(0, heldCoins - coins));

    private void ShowCoinsWithHeld(int held)
    {
        heldCoins = held;
        if (inventory is not null)
        {
            updateCoin(inventory.GetItemCount(InventoryItemType.Name.Coin));
        }
    }

    protected override void OnDestroyed() => StopFollowingCoins();

    private void StopFollowingCoins() => inventory?.OnInventoryCountChange -= OnInventoryChange;

    private void OnInventoryChange(InventoryItemType.Name type, int count)
    {
        if (type == InventoryItemType.Name.Coin)
        {
            updateCoin(count);
        }
    }

    private void OnScrollPageView(UIScrollPageView sender, UIScrollPageView.EventType type)
    {
        if (type == UIScrollPageView.EventType.TURNING && sender is UIPageView pageView)
        {
            updateLevelName(pageView);
        }
    }

    private void updateLevelName(UIPageView pageView)
    {
        string kind = pageView.DataSource?.DataSourceName == PageViewDataSource.DataSourceType.Main ? "World" : "Page";
        levelName?.Text = $"{kind} {pageView.getCurPageIndex() + 1}";
    }

    private void updateCoin(int coin) => coinTxt?.SetNumber(Math.Max(0, coin - heldCoins));
}
