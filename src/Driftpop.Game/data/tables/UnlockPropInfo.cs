namespace ZorvikGame.Bubble;

/// <summary>The level at which a booster opens.</summary>
public sealed record UnlockPropInfo(InventoryItemType.Name propsType, int unluckLevel, string propsName);

/// <summary>The booster unlocks in table order.</summary>
public sealed record UnlockPropInfoList(List<UnlockPropInfo> unluckPropsSettingList)
{
    /// <summary>The boosters that are due by this level and still locked. The locks are read as the result is walked.</summary>
    public IEnumerable<UnlockPropInfo> existUnluckLevel(int level)
    {
        var inventory = Kernel.Inventory;
        return unluckPropsSettingList.Where(row => row.unluckLevel <= level && inventory.IsItemLock(row.propsType));
    }

    /// <summary>The booster of the play screen's bar that opens at exactly this level.</summary>
    public UnlockPropInfo? GetPlayingPropUnluckLevel(int level) =>
        unluckPropsSettingList.Find(row => row.unluckLevel == level && row.propsType != InventoryItemType.Name.Award10);

    /// <summary>-1 for an item without a row.</summary>
    public int getUnluckLevelByPropName(InventoryItemType.Name type) =>
        unluckPropsSettingList.Find(row => row.propsType == type)?.unluckLevel ?? -1;
}
