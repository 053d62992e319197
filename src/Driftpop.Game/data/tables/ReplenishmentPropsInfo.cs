namespace ZorvikGame.Bubble;

/// <summary>Something sold for coins during play.</summary>
public sealed record ReplenishmentPropsInfo(
    InventoryItemType.Name replenishmentName,
    int replenishmentNumber,
    int spentCoin,
    int skuIndex,
    string replenishmentTitleName,
    string replenishmentDesc,
    Picture? productImg);

/// <summary>The offers in table order.</summary>
public sealed record ReplenishmentPropsInfoList(List<ReplenishmentPropsInfo> salePropsSettingList)
{
    public ReplenishmentPropsInfo? getInfoByName(InventoryItemType.Name item) =>
        salePropsSettingList.Find(offer => offer.replenishmentName == item);

    /// <summary>The offer of more shots after the last one is spent.</summary>
    public ReplenishmentPropsInfo? getFiledReplenishmentProps() => getInfoByName(InventoryItemType.Name.None);
}
