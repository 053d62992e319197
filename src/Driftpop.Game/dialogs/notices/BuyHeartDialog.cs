/*
 * Sells a fixed number of hearts at the price given in the request, which is compared with the
 * player's coins on the click.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble.Dialog;

public sealed class BuyHeartDialogInfo(int spentCoin) : DialogInfo(DialogType.Type.BuyHeart)
{
    public int spentCoin { get; } = spentCoin;
}

/// <summary>Sells hearts for coins, or sends a player who is short of coins to the shop.</summary>
public sealed class BuyHeartDialog : Dialog
{
    /// <summary>
    /// Granted per purchase, whatever the price.
    /// </summary>
    public const int Hearts = 5;

    public Label coinText = null!;

    public override DialogType.Type dialogType => DialogType.Type.BuyHeart;

    private int Price => ((BuyHeartDialogInfo)dialogInfo).spentCoin;

    public override void OnLayout() => coinText.SetNumber(Price);

    public void OnBuyClicked()
    {
        AudioManager.Instance.PlayClick();
        var inventory = Kernel.Inventory;
        // Having exactly the price is enough: at 100, a player with 100 coins buys and one with 99
        // is sent to the shop.
        if (inventory.GetItemCount(Item.Coin) < Price)
        {
            SendDialogMessage(new OnShowDialogUIEvent(ShopDialogInfo.ForShopTable()));
        }
        else
        {
            inventory.AddItem(Item.Heart, Hearts);
            inventory.ConsumeItem(Item.Coin, Price);
        }

        // Both branches end here, so Result_OK alone does not tell the requester that hearts were
        // sold.
        CloseWith(OnDialogResultEvent.ResultCode.Result_OK);
    }

    public void Close() => Decline();
}
