/*
 * Builds the pause dialog as a tall window or as a low one that leaves room for an ad. Both forms
 * fill a PauseDialog and share the sound switches, the resume button and the quit button,
 * differing in sizes and positions. SoundSwitches is public and needs only a parent node, so it
 * doesn't depend on the dialog.
 */
namespace ZorvikGame.Templates;

/// <summary>The pause dialog in its two forms.</summary>
public static class PauseTemplates
{
    public static void Register(Assets assets)
    {
        assets.AddDialog<PauseDialog>(DialogType.Type.Pause, Full);
        assets.AddDialog<PauseDialog>(DialogType.Type.SimplePause, Simple);
    }

    /// <summary>The music and the sound switch side by side, each over its caption.</summary>
    public static void SoundSwitches(Node parent, float y, float size = 76)
    {
        // The offset follows the size, so the pair never overlaps: size 76 puts the centres at
        // -68.4 and 68.4, leaving a gap of 60.8.
        Switch("Music", AudioBtn.AudioType.Music, -size * 0.9f);
        Switch("Sound", AudioBtn.AudioType.Effect, size * 0.9f);

        void Switch(string name, AudioBtn.AudioType type, float x)
        {
            Ui.MuteToggle(parent, name, name.ToLowerInvariant(), x, y, size).Node.Add(new AudioBtn { type = type });
            Ui.Label(parent, name + "Caption", name.ToUpperInvariant(), TextStyles.Caption(18), x, y - size / 2 - 24);
        }
    }

    private static void Full(PauseDialog dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "PAUSED", 470, -60, dialog.Close);
        DialogParts.PeekingLamb(panel, "standing");
        // The switches are children of the card, so their y of 16 counts from the card's centre,
        // not the panel's.
        SoundSwitches(Ui.Card(panel, "Switches", 0, 102, 300, 136), y: 16);
        Resume(dialog, panel, y: -34, height: 78);
        Back(dialog, panel, overAd: false);
    }

    private static void Simple(PauseDialog dialog)
    {
        // Marks the form, since both are the same class and Full keeps the value it finds.
        dialog.DialogTypeName = DialogType.Type.SimplePause;
        var (panel, _) = DialogParts.WindowOverAd(dialog.Node, "PAUSED", dialog.Close);
        SoundSwitches(panel, y: 66, size: 62);
        Resume(dialog, panel, y: -60, height: 68);
        Back(dialog, panel, overAd: true);
    }

    /// <summary>
    /// Resuming is simply closing the dialog, just as the cross does.
    /// </summary>
    private static void Resume(PauseDialog dialog, Node panel, float y, float height) =>
        Ui.Button(panel, "Resume", "RESUME", Hue.Green, 0, y, dialog.Close, height: height, icon: "ui/glyph-play").Inviting();

    private static void Back(PauseDialog dialog, Node panel, bool overAd)
    {
        dialog.mBackBtn = DialogParts.Footer(panel, overAd);
        Ui.Button(dialog.mBackBtn.Node, "Back", "QUIT", Hue.Red, 0, 0, dialog.OnBackBtnClick, 216, 64, "ui/glyph-home");
    }
}
