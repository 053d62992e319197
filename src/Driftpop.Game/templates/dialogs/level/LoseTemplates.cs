/*
 * Builds the two forms of the lose dialog and the question before quitting a level. Full and
 * Simple both fill a LoseDialog, and they share SadLamb and Replay, while only Full has room for
 * the rain clouds. Simple uses the window that leaves space for an ad, so its lamb and headline
 * stand side by side instead of one above the other.
 */
namespace ZorvikGame.Templates;

/// <summary>The lose dialog in its two forms, and the question before leaving a level.</summary>
public static class LoseTemplates
{
    /// <summary>
    /// Both clouds share this style; at 7 drops a second for 4 seconds, each sheds about 28.
    /// </summary>
    private static readonly ParticleStyle Rain = new()
    {
        Picture = "ui/raindrop",
        Rate = 7,
        // A shower, not a downpour that lasts as long as the dialog.
        Duration = 4,
        Life = 0.55f,
        Area = new Vector2(70, 0),
        Direction = 270,
        Speed = (60, 90),
        Gravity = 160,
        Size = (7, 10),
    };

    public static void Register(Assets assets)
    {
        assets.AddDialog<LoseDialog>(DialogType.Type.Lose, Full);
        assets.AddDialog<LoseDialog>(DialogType.Type.SimpleLose, Simple);
        assets.AddDialog<QuitLevelDialog>(DialogType.Type.QuitLevel, Quit);
    }

    /// <summary>
    /// The ribbon starts empty, and its label is stored in levelName for the dialog to fill.
    /// </summary>
    private static void Full(LoseDialog dialog)
    {
        (var panel, dialog.levelName) = DialogParts.Window(dialog.Node, "", 530, -35, dialog.onCloseClicked);
        SadLamb(panel, 0, 60);
        RainCloud(panel, -112, 150, 0.9f);
        RainCloud(panel, 116, 168, 0.75f);
        Ui.Label(panel, "Headline", "Level failed", TextStyles.Plain(40), y: -58);
        Ui.Label(panel, "Comfort", "You'll get it next time!", TextStyles.Caption(22), y: -98);
        Replay(dialog, panel, overAd: false);
    }

    private static void Simple(LoseDialog dialog)
    {
        // Both forms use the same class, so this one must say which type it is; Full leaves the
        // value as it was.
        dialog.DialogTypeName = DialogType.Type.SimpleLose;
        (var panel, dialog.levelName) = DialogParts.WindowOverAd(dialog.Node, "", dialog.onCloseClicked);
        SadLamb(panel, -88, 2);
        Ui.Label(panel, "Headline", "Level failed", TextStyles.Body(42), 92, 6, 150, 110);
        Replay(dialog, panel, overAd: true);
    }

    private static void Quit(QuitLevelDialog dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "LEAVING?", 470, -20, dialog.Close);
        SadLamb(panel, 0, 88);
        Ui.Label(panel, "Warning", "Your progress in this level will be lost.", TextStyles.Body(), 0, -46, 320, 70);
        var footer = DialogParts.Footer(panel, overAd: false).Node;
        Ui.Button(footer, "Quit", "QUIT", Hue.Red, 0, 0, dialog.OnQuitLevelClicked, icon: "ui/glyph-home");
    }

    private static void Replay(LoseDialog dialog, Node panel, bool overAd)
    {
        // The dialog holds the footer's box, not the button, so whatever it does to mReplayBtn
        // affects the button through its parent.
        dialog.mReplayBtn = DialogParts.Footer(panel, overAd);
        Ui.Button(dialog.mReplayBtn.Node, "Replay", "REPLAY", Hue.Green, 0, 0, dialog.playReplayLevelClicked,
            icon: "ui/glyph-retry").Inviting();
    }

    private static void SadLamb(Node panel, float x, float y)
    {
        // Added before the lamb to lie beneath it; the round glow is then flattened to 150 by 30
        // to pass for a shadow.
        var shadow = Ui.Image(panel, "ui/glow", x, y - 78);
        shadow.Node.Box.Size = new Vector2(150, 30);
        shadow.Tint = Palette.Toffee.Faded(0.6f);
        var lamb = Ui.Image(panel, "characters/lamb-sad", x, y).Node;
        lamb.Add<ClipPlayer>().AddIdle(2.6f).Squash(lamb, 1, 0.97f, 1).Y(lamb, 0, -2.4f, 0);
    }

    private static void RainCloud(Node panel, float x, float y, float scale)
    {
        // The rain is added before the cloud, so that the drops come out from behind it.
        panel.AddChild("Rain", x, y - 18).AddParticles(Rain);
        var cloud = Ui.Image(panel, "ui/rain-cloud", x, y, scale).Node;
        // The drift takes longer for a larger cloud, 3.6 seconds at scale 0.9 and 3 at 0.75, which
        // keeps the two out of step.
        cloud.Add<ClipPlayer>().AddIdle(4 * scale).X(cloud, -4, 4, -4);
    }
}
