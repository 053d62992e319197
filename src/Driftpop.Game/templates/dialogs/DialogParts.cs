namespace ZorvikGame.Templates;

/// <summary>What the dialogs' templates have in common.</summary>
public static class DialogParts
{
    /// <summary>A burst of coloured sparks, for a prize.</summary>
    public static readonly ParticleStyle Sparks = new()
    {
        Picture = "ui/spark",
        Burst = 24,
        Life = (0.5f, 1),
        Radius = 20,
        Speed = (200, 560),
        Drag = 4,
        Size = (16, 34),
        Scale = [1, 1, 0],
        Colors = [Rgba.Hex(0xFFB51F), Rgba.Hex(0xF7566A), Rgba.Hex(0x4AAAF7), Rgba.Hex(0xB070F5)],
    };

    /// <summary>A garnished panel under a ribbon, with a cross unless <paramref name="onClose"/> is null.</summary>
    public static (Node Panel, Label Title) Window(Node root, string title, float height, float y, Action? onClose)
    {
        var panel = Ui.Panel(root, height, y);
        Ui.Garnish(panel);
        var label = Ui.Ribbon(panel, title);
        if (onClose is not null)
        {
            Ui.CloseButton(panel, onClose);
        }

        return (panel, label);
    }

    /// <summary>The window of a simple form: high up, so that a native ad and a banner fit below it.</summary>
    public static (Node Panel, Label Title) WindowOverAd(Node root, string title, Action? onClose, float height = 316) =>
        Window(root, title, height, height / 2 + 2, onClose);

    /// <summary>The place of a window's lowest button. Over an ad it rides on the frame, and keeps the ad clear.</summary>
    public static Box Footer(Node panel, bool overAd) =>
        Ui.Box(panel, "Footer", 0, (overAd ? 4 : 96) - panel.Box.Height / 2, 276, 112);

    /// <summary>The green button in a window's footer.</summary>
    public static Button MainButton(Node panel, string name, string text, Action onClick, string? icon = null) =>
        Ui.Button(Footer(panel, overAd: false).Node, name, text, Hue.Green, 0, 0, onClick, icon: icon);

    /// <summary>A window with a stage for a picture, a sentence below it, and room for one button.</summary>
    public static (Node Panel, Label Title, Node Stage, Label Text) Notice(
        Node root, string title, string text, Action? onClose, bool shines = true)
    {
        var (panel, heading) = Window(root, title, 470, -50, onClose);
        if (shines)
        {
            Shine(panel, y: 100);
        }

        var stage = Ui.Box(panel, "Stage", y: 100).Node;
        return (panel, heading, stage, Ui.Label(panel, "Text", text, TextStyles.Body(27), 0, -38, 340, 84));
    }

    /// <summary>Golden sparks that come and go in a ring around a prize.</summary>
    public static void Twinkle(Node parent) => parent.AddChild("Twinkle").AddParticles(Sparks with
    {
        Burst = 0,
        Rate = 5,
        Loops = true,
        Life = 1.1f,
        Radius = (80, 100),
        Speed = 0,
        Scale = [0, 1, 0],
        Colors = [Palette.Sunshine],
    });

    public static void Floating(this Node node, float seconds = 2.2f) =>
        node.Add<ClipPlayer>().AddIdle(seconds).Y(node, -3, 4, -3);

    /// <summary>Golden rays on a panel's face, behind everything else on it.</summary>
    public static Node Shine(Node panel, float y)
    {
        var face = Ui.Box(panel, "Shine").Stretch(18).Node;
        face.SiblingIndex = 0;
        face.Add<ClipArea>();
        Ui.Sunburst(face, Palette.Sunshine.Faded(0.5f), 0, y, 460);
        return face;
    }

    /// <summary>The lamb, bobbing behind the ribbon of a window.</summary>
    public static Node PeekingLamb(Node panel, string mood, float hop = 3, float seconds = 2)
    {
        var lamb = Ui.Image(panel.Parent!, $"characters/lamb-{mood}", y: panel.LocalXY.Y + panel.Box.Height / 2 + 88).Node;
        lamb.SiblingIndex = panel.SiblingIndex;
        lamb.Add<ClipPlayer>().AddIdle(seconds).Y(lamb, 0, hop, 0, hop, 0).Angle(lamb, -hop / 3, hop / 3, -hop / 3);
        return lamb;
    }

    public static UIDialogProgressBar ProgressBar(Node parent, string name, float x, float y, float width, float height = 22)
    {
        var fill = Ui.ProgressBar(parent, name, x, y, width, height);
        var track = fill.Node.Parent!;
        return track.Add(new UIDialogProgressBar
        {
            _backgroundImage = track.Require<Image>(),
            _mask = fill.Node.Add(new StarProgressBarMask { maskImage = fill }),
        });
    }

    /// <summary>Makes a button breathe, as the one that the player is expected to press.</summary>
    public static Button Inviting(this Button button)
    {
        button.Node.Add<ClipPlayer>().AddIdle(1.6f).Scale(button.Node, 1, 1.035f, 1);
        return button;
    }
}
