/*
 * Builds the shop dialog as an empty frame: pictures, description and price are left blank and
 * handed to the dialog's fields, since one layout serves different goods. The plus sign and second
 * picture are separate fields too, as are the two buttons, so each can be changed on its own.
 */
namespace ZorvikGame.Templates;

/// <summary>The dialog that sells a booster or a revive.</summary>
public static class ReplenishmentTemplate
{
    public static void Register(Assets assets) => assets.AddDialog<DialogReplenishment>(DialogType.Type.Replenishment, Build);

    private static void Build(DialogReplenishment dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "NEED A BOOST?", 470, -60, dialog.Close);
        DialogParts.PeekingLamb(panel, "standing");
        DialogParts.Shine(panel, y: 95);

        var goods = Ui.Row(panel, "Goods", y: 95);
        dialog.productImage = Product(goods, "Product", 1.8f);
        dialog.addObj = Ui.Image(goods, "ui/glyph-plus", scale: 1.2f).Node;
        dialog.secondPropImg = Product(goods, "Second", 2.2f);
        dialog.DescText = Ui.Label(panel, "Description", "", TextStyles.Body(27), 0, -34, 330, 84);

        var buttons = Ui.Row(DialogParts.Footer(panel, overAd: false).Node, "Buttons", spacing: 12);
        dialog.coinBtn = Ui.Button(buttons, "Buy", "", Hue.Green, 0, 0, dialog.onBuyBtnClicked, 196, icon: "icons/Coin");
        dialog.CoinText = Ui.TextOf(dialog.coinBtn);
        dialog.freeVideoBtn = Ui.Button(buttons, "Free", "FREE", Hue.Blue, 0, 0, dialog.OnFreeClicked, 144, 54, "ui/glyph-video");
    }

    private static Image Product(Node row, string name, float swaySeconds)
    {
        // The box of 132 keeps a fixed place in the row, while the icon inside it, 96 * 1.25 = 120
        // wide, can sway without shifting its neighbours. Its picture is null until the dialog
        // sets one.
        var image = Ui.Icon(Ui.Box(row, name, width: 132, height: 132).Node, null, 0, 0, 96);
        image.Node.LocalScale = new Vector2(1.25f);
        image.Node.Floating(swaySeconds);
        return image;
    }
}
