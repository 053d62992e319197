/*
 * Builds the offer of a lava bubble and four more shots for a video, and leaves the countdown to
 * the dialog, which receives the progress bar in mProcessBar. Pressing the button or the cross
 * calls the dialog's own handlers.
 */
namespace ZorvikGame.Templates;

/// <summary>The timed offer of a revive for a video.</summary>
public static class FreeVideoTemplate
{
    public static void Register(Assets assets) => assets.AddDialog<FreeVideoAdsDialog>(DialogType.Type.FreeVideoAds, Build);

    private static void Build(FreeVideoAdsDialog dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "KEEP GOING!", 490, -60, dialog.Close);
        DialogParts.PeekingLamb(panel, "standing");
        // The rays are centred at the same height as the row of goods below, so the two values
        // must change together.
        DialogParts.Shine(panel, y: 110);

        var goods = Ui.Row(panel, "Goods", y: 110, spacing: 14);
        Ui.Icon(goods, "icons/None", 0, 0, 116);
        Ui.Label(goods, "Plus", "+", TextStyles.Golden(64));
        Ui.Icon(goods, "icons/LavaBubble", 0, 0, 116);
        const string offer = "Watch a short video for a lava bubble and 4 more shots!";
        Ui.Label(panel, "Description", offer, TextStyles.Body(), 0, 4, 330, 70);

        dialog.mProcessBar = DialogParts.ProgressBar(panel, "TimeLeft", 0, -62, 280);
        // With a height of 490, the footer's centre comes to 96 - 245 = -149, clear of the bar at
        // -62.
        var footer = DialogParts.Footer(panel, overAd: false).Node;
        Ui.Button(footer, "Free", "FREE", Hue.Green, 0, 0, dialog.OnFreeClicked, icon: "ui/glyph-video").Inviting();
    }
}
