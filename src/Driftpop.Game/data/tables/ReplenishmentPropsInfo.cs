namespace ZorvikGame.Bubble;

/// <summary>Something sold for coins during play.</summary>
public sealed record ReplenishmentPropsInfo(
    InventoryItemType.Name replenishmentName,
    int replenishmentNumber,
    int spentCoin,
    int skuIndex,
    string replenishmentTitleName,
    string replenishmentDesc,
    Picture? productImg)
{
    /// <summary>Coins for one piece, rounded down; 0 for an offer of nothing.</summary>
    public int UnitPrice => replenishmentNumber == 0 ? 0 : spentCoin / replenishmentNumber;
}

/// <summary>The offers in table order.</summary>
public sealed record ReplenishmentPropsInfoList(List<ReplenishmentPropsInfo> salePropsSettingList)
{
    public ReplenishmentPropsInfo? getInfoByName(InventoryItemType.Name item) =>
        salePropsSettingList.Find(offer => offer.replenishmentName == item);

    /// <summary>The offer of more shots after the last one is spent.</summary>
    public ReplenishmentPropsInfo? getFiledReplenishmentProps() => getInfoByName(InventoryItemType.Name.None);
}
