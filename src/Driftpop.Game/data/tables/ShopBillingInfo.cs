/*
 * Holds the shop table as records that DataJson reads from text and writes back.
 */
namespace ZorvikGame.Bubble;

/// <summary>One offer of the shop table.</summary>
public sealed record ShopBillingItem(
    InventoryItemType.Name type,
    string price,
    int buyCount,
    int skuIndex,
    bool isHotSale,
    bool isUnlimited);

/// <summary>The shop table.</summary>
public sealed record ShopBillingInfo(string hintAdsContent, List<ShopBillingItem> billingItemList)
{
    /// <summary>
    /// The result is nullable, so a caller has to handle null before using the offers.
    /// </summary>
    public static ShopBillingInfo? deserializeToObj(string text) => DataJson.Read<ShopBillingInfo>(text);

    public string toSerialize() => DataJson.Write(this);
}
