/*
 * Registers the builders of six small dialogs, each of which starts from DialogParts.Notice and
 * fills its stage and footer. Register ties a dialog type to a private method, which receives the
 * fresh dialog component, builds below its node and wires the buttons to the dialog's own
 * handlers. The two failure notices share Mishap, and both heart offers share Heart. RatingStars
 * is public, so its row can be placed on other parents too.
 */
namespace ZorvikGame.Templates;

/// <summary>The small offers and notices: a picture, a sentence and one button each.</summary>
public static class NoticeTemplates
{
    public static void Register(Assets assets)
    {
        assets.AddDialog<EvaluateRateDialog>(DialogType.Type.EvaluateRate, Rate);
        assets.AddDialog<FailToBuyDialog>(DialogType.Type.FailToBuy, FailedPurchase);
        assets.AddDialog<FailToConnectFbDialog>(DialogType.Type.FailToFacebook, FailedLogin);
        assets.AddDialog<BuyHeartDialog>(DialogType.Type.BuyHeart, Hearts);
        assets.AddDialog<UnLimitedHealthDialog>(DialogType.Type.UnLimitedHealthDialog, EndlessHearts);
        assets.AddDialog<TutorialsDialog>(DialogType.Type.Tutorials, Tutorial);
    }

    /// <summary>Five stars in an arch, which hop one after the other.</summary>
    public static void RatingStars(Node parent, float y, float scale)
    {
        var row = Ui.Box(parent, "Stars", y: y).Node;
        row.LocalScale = new Vector2(scale);
        // One clip on the row drives all five stars, so their hops stay in step with each other
        // however long the dialog is open.
        var wave = row.Add<ClipPlayer>().AddIdle(2.6f);
        // The outer stars come first and the middle one last, because later siblings are drawn
        // over earlier ones and the largest star should lie on top.
        foreach (int place in (int[])[-2, 2, -1, 1, 0])
        {
            // The square bends the row into an arch: place 2 gives x 136, y -36 and scale 0.6,
            // while place 0 gives 0, 0 and 0.8.
            var star = Ui.Image(row, "ui/star-on", place * 68, place * place * -9, 0.8f - Math.Abs(place) * 0.1f).Node;
            star.LocalAngle = place * -11;
            // Hops run from left to right whatever the order of creation: place -2 starts at 0.13
            // of the clip and place 2 at 0.37, landing at 0.55. The key times must stay ascending
            // between 0 and 1, so a wider row would need a smaller step.
            float start = 0.25f + place * 0.06f;
            wave.Y(star, (0, 0), (start, 0), (start + 0.09f, 12), (start + 0.18f, 0), (1, 0));
        }
    }

    private static void Rate(EvaluateRateDialog dialog)
    {
        var card = DialogParts.Notice(
            dialog.Node, "HAVING FUN?", "If you enjoy Driftpop, a rating would make our day!", dialog.Close);
        DialogParts.PeekingLamb(card.Panel, "standing");
        RatingStars(card.Stage, 10, 1);
        DialogParts.MainButton(card.Panel, "Rate", "RATE", dialog.OnRateClicked).Inviting();
    }

    private static void FailedPurchase(FailToBuyDialog dialog) =>
        Mishap(dialog.Node, "The purchase did not go through.", "Retry", dialog.OnRetryClicked, dialog.Close);

    private static void FailedLogin(FailToConnectFbDialog dialog) =>
        Mishap(dialog.Node, "We could not connect you with your friends.", "Connect", dialog.OnConnectFbClicked, dialog.Close);

    /// <summary>
    /// The button argument only names the node; the label reads RETRY for both callers.
    /// </summary>
    private static void Mishap(Node root, string text, string button, Action onRetry, Action onClose)
    {
        var card = DialogParts.Notice(root, "OH NO!", text, onClose, shines: false);
        Ui.Image(card.Stage, "characters/lamb-sad", y: -4, scale: 0.95f).Node.Floating();
        DialogParts.MainButton(card.Panel, button, "RETRY", onRetry, "ui/glyph-retry");
    }

    private static void Hearts(BuyHeartDialog dialog)
    {
        var card = DialogParts.Notice(dialog.Node, "MORE HEARTS", "Top up your hearts and keep on popping!", dialog.Close);
        Heart(card.Stage, $"+{BuyHeartDialog.Hearts}");
        // The button starts without text, and its label is handed to the dialog as coinText to be
        // filled in there.
        dialog.coinText = Ui.TextOf(DialogParts.MainButton(card.Panel, "Buy", "", dialog.OnBuyClicked, "icons/Coin"));
    }

    private static void EndlessHearts(UnLimitedHealthDialog dialog)
    {
        var card = DialogParts.Notice(
            dialog.Node, "ENDLESS FUN", "Play as long as you like with unlimited hearts!", dialog.Close);
        // Heart's empty label stays blank, and the picture goes onto the returned node so that it
        // beats along with the heart.
        Ui.Image(Heart(card.Stage, ""), "dialogs/endless", y: 6);
        DialogParts.MainButton(card.Panel, "Continue", "CONTINUE", dialog.OnContinueClicked);
    }

    private static Node Heart(Node stage, string text)
    {
        var heart = Ui.Icon(stage, "icons/Heart", 0, 0, 160).Node;
        heart.Add<ClipPlayer>().AddIdle(1.4f).Scale(heart, (0, 1), (0.12f, 1.08f), (0.24f, 1), (0.36f, 1.06f), (0.5f, 1), (1, 1));
        Ui.Label(heart, "Amount", text, TextStyles.Outlined(54, Hue.Red), y: 6);
        return heart;
    }

    private static void Tutorial(TutorialsDialog dialog)
    {
        // A null onClose leaves out the cross, so the PLAY button is the only control built here.
        var card = DialogParts.Notice(
            dialog.Node, "HOW TO PLAY", "Aim, let go, and match three bubbles to pop them!", onClose: null);
        DialogParts.PeekingLamb(card.Panel, "standing");
        foreach (var (index, color) in ((string[])["blue", "yellow", "red", "red", "green", "purple"]).Index())
        {
            // Subtracting 2.5 centres the six bubbles, from x -122.5 to 122.5. The two reds, at
            // indexes 2 and 3, land at -24.5 and 24.5, on either side of the shot's path at x 0.
            Ui.Image(card.Stage, "bubbles/" + color, (index - 2.5f) * 49, 46);
        }

        var shot = Ui.Image(card.Stage, "bubbles/red", y: -58).Node;
        // The shot waits for 0.3 of the clip, then rises by 62 from y -58 to 4, just below the two
        // reds in the row at 46, and rests there until the clip starts over.
        shot.Add<ClipPlayer>().AddIdle(1.8f).Y(shot, (0, 0), (0.3f, 0), (0.5f, 62, Ease.OutBack), (1, 62));
        Ui.Image(card.Stage, "play/finger", 78, -42, 0.6f);
        DialogParts.MainButton(card.Panel, "Play", "PLAY", dialog.OnPlayClicked).Inviting();
    }
}
