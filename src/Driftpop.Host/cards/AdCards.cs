/*
 * Builds the node trees of the ad cards and returns them unattached; HostCards then puts them on
 * its inline or modal layer and tracks their closing. The banner and the native card are inline,
 * while the interstitial and the video share the modal FullScreen layout.
 */
namespace Driftpop.Host;

/// <summary>The cards that stand where ads would be. They show nothing but the game itself.</summary>
internal static class AdCards
{
    public const float BannerHeight = 64;
    public const float SmallBannerHeight = 50;

    private const string Slogan = "Aim, bounce and pop!";

    public static Card Banner(float height, bool atTop)
    {
        var card = Ui.Root("Banner").Add<Card>();
        // Measured from the screen's centre. On a screen 960 high, a banner of 64 gives 442 up or
        // down; its plate is 56 high, so its outer edge lies at 470, 10 inside the screen's edge
        // at 480.
        float y = (Screen.Height - height - 12) / 2 * (atTop ? 1 : -1);
        var plate = Ui.Plate(card.Node, "Plate", 0, y, 500, height - 8);
        plate.Box.BlocksPointer = true;
        Ui.Icon(plate, "bubbles/red", -215, 0, height * 0.62f);
        Ui.Icon(plate, "bubbles/blue", 215, 0, height * 0.62f);
        Ui.Label(plate, "Text", "Driftpop: " + Slogan, TextStyles.Plain(25), width: 370);
        return card;
    }

    public static Card Native(Rect area)
    {
        const float designWidth = 470;
        const float designHeight = 310;
        var card = Ui.Root("Native").Add<Card>();
        // The area counts from the screen's corner but nodes count from its centre, hence the
        // subtraction.
        var centre = area.Center - Screen.Size / 2;
        var panel = Ui.Panel(card.Node, designHeight, centre.Y, designWidth, centre.X);
        // The tighter side decides, so the panel keeps its proportions: an area of 235 by 310
        // gives a scale of 0.5. A negative size gives 0 and not a mirrored panel.
        panel.LocalScale = new Vector2(Math.Max(0, Math.Min(area.Width / designWidth, area.Height / designHeight)));
        Ui.Icon(panel, "characters/lamb-cheering", -128, 0, 190);
        Ui.Label(panel, "Title", "Driftpop", TextStyles.Golden(56), 82, 66, 240);
        Ui.Label(panel, "Text", Slogan, TextStyles.Plain(24), 82, 6, 240);
        Bubbles(panel, 82, -62, 44);
        return card;
    }

    public static Card Interstitial()
    {
        var card = FullScreen(new Card { IsModal = true }, "Interstitial", Slogan);
        Ui.Button(card.Node, "Continue", "CONTINUE", Hue.Green, 0, -300, card.CloseByButton, 300);
        Ui.RoundButton(card.Node, "Close", "close", Hue.Blue, 222, 432, card.CloseByButton);
        return card;
    }

    /// <summary>Cannot be skipped, and closes by itself.</summary>
    public static Card Video(float seconds)
    {
        var card = FullScreen(new Card { IsModal = true, ClosesOnBack = false }, "Video", "Your reward is on its way!");
        var plate = Ui.Plate(card.Node, "Plate", 0, -300, 400, 64);
        var bar = Ui.ProgressBar(plate, "Progress", -24, 0, 310, 28);
        var count = Ui.Label(plate, "Seconds", "", TextStyles.Counter(34), 162);
        // The text stays empty here because VideoPlayback writes the bar and the counter as soon
        // as it is created, so both must exist before it is added.
        card.Node.Add(new VideoPlayback(card, seconds, bar, count));
        return card;
    }

    private static void Bubbles(Node parent, float x, float y, float size)
    {
        for (int i = 0; i < Palette.Bubbles.Count; i++)
        {
            // The third bubble sits at x, which centres a row of five. At size 44 the step is
            // 45.76, so the first is 91.52 to the left.
            var bubble = Ui.Icon(parent, Palette.Bubbles[i], x + (i - 2) * size * 1.04f, y, size).Node;
            // Neighbours start at opposite ends of their movement, so the row ripples; at size 60
            // the lift is 4.8 either way.
            float lift = size * (i % 2 == 0 ? 0.08f : -0.08f);
            bubble.Add<ClipPlayer>().AddIdle(1.4f).Y(bubble, -lift, lift, -lift);
        }
    }

    private static Card FullScreen(Card card, string name, string line)
    {
        var root = Ui.Root(name).Add(card).Node;
        root.Box.BlocksPointer = true;
        Ui.Image(root, "ui/loading-sky", scale: 2);
        Ui.Sunburst(root, Rgba.White, 0, 50, 560);
        var lamb = Ui.Icon(root, "characters/lamb-cheering", 0, 50, 270).Node;
        lamb.Add<ClipPlayer>().AddIdle(1.2f).Y(lamb, 0, 16, 0);
        Ui.Label(root, "Title", "Driftpop", TextStyles.Golden(92) with { ArcRadius = 700 }, y: 290);
        Bubbles(root, 0, -135, 60);
        Ui.Label(root, "Text", line, TextStyles.Outlined(33, Hue.Blue), y: -212, width: 490);
        return card;
    }
}
