namespace ZorvikGame.Templates;

public static partial class Ui
{
    /// <summary>The width that the ribbon is cut for. The cream face inside the frame is 32 less.</summary>
    public const float PanelWidth = 416;

    /// <summary>A cream face in a wooden frame. It stops the pointer.</summary>
    public static Node Panel(Node parent, float height, float y = 0, float width = PanelWidth, float x = 0)
    {
        var box = parent.AddBox("Panel", x, y, width, height);
        box.BlocksPointer = true;
        var frame = Frame(box, "ui/panel", new Vector2(30), 52);
        frame.OpaqueMiddle = true;
        return frame.Node;
    }

    /// <summary>Hangs a ribbon over the top of a panel, where it covers 50 pixels, and returns its title.</summary>
    public static Label Ribbon(Node panel, string title)
    {
        var ribbon = Image(panel, "ui/ribbon", y: panel.Box.Height / 2 + 2).Node;
        var style = TextStyles.Outlined(43, Hue.Red) with { BottomColor = Rgba.Hex(0xFFF0C4), ArcRadius = 900 };
        return Label(ribbon, "Title", title, style, y: 3, width: 312);
    }

    /// <summary>The cross at the end of a panel's ribbon, named "Close".</summary>
    public static Button CloseButton(Node panel, Action onClick) =>
        RoundButton(panel, "Close", "close", Hue.Blue, panel.Box.Width / 2 - 6, panel.Box.Height / 2 + 20, onClick, 50);

    /// <summary>A bank of clouds along the bottom of a panel of the usual width, and flowers on its corners.</summary>
    public static void Garnish(Node panel)
    {
        float bottom = -panel.Box.Height / 2;
        Image(panel, "ui/panel-clouds", y: bottom + 67);
        Image(panel, "ui/sprig-pink", 12 - PanelWidth / 2, bottom + 16);
        Image(panel, "ui/sprig-white", PanelWidth / 2 - 12, bottom + 16).Node.LocalScale = new Vector2(-1, 1);
    }

    /// <summary>A raised cream lozenge, for a counter over the scenery.</summary>
    public static Node Plate(Node parent, string name, float x, float y, float width, float height = 44) =>
        Capsule(parent.AddBox(name, x, y, width, height), "ui/plate", new Vector2(10, 18), 28).Node;

    /// <summary>A sunken lozenge, for an amount on a panel.</summary>
    public static Node Well(Node parent, string name, float x, float y, float width, float height = 56) =>
        Capsule(parent.AddBox(name, x, y, width, height), "ui/well", new Vector2(2, 4), 30).Node;

    /// <summary>A sunken tile, for a row or an offer on a panel.</summary>
    public static Node Card(Node parent, string name, float x, float y, float width, float height) =>
        Frame(parent.AddBox(name, x, y, width, height), "ui/card", new Vector2(2, 4), 22).Node;

    /// <summary>A raised cream tile, for speech.</summary>
    public static Node Balloon(Node parent, string name, float x, float y, float width, float height) =>
        Frame(parent.AddBox(name, x, y, width, height), "dialogs/speech", new Vector2(12), 32).Node;

    /// <summary>A small count on a coloured spot, which is the label's parent. There is no grey or cream one.</summary>
    public static Label Badge(Node parent, string text, Hue hue, float x, float y, float width = 26, float height = 24)
    {
        var spot = Capsule(parent.AddBox("Badge", x, y, width, height), InHue("badge", hue), new Vector2(2), 12).Node;
        return Label(spot, "Count", text, new TextStyle { Size = height * 0.68f, ShrinkToFit = true }, width: width - 6);
    }

    /// <summary>Returns the green part, whose <see cref="Image.Fill"/> is the progress. The track is its parent.</summary>
    public static Image ProgressBar(Node parent, string name, float x, float y, float width, float height = 22)
    {
        var track = Capsule(parent.AddBox(name, x, y, width, height), "ui/bar-track", new Vector2(2), 12).Node;
        return Capsule(track.AddBox("Fill").Stretch(height * 0.13f), "ui/bar-fill", Vector2.Zero, 9);
    }

    /// <summary>Slowly turning rays in a glow, to put behind a prize.</summary>
    public static Node Sunburst(Node parent, Rgba color, float x, float y, float size)
    {
        var burst = parent.AddBox("Sunburst", x, y).Node;
        var rays = Icon(burst, "ui/rays", 0, 0, size);
        rays.Tint = color;
        Icon(burst, "ui/glow", 0, 0, size * 0.6f).Tint = Rgba.Lerp(color, Rgba.White, 0.4f);
        burst.Add<ClipPlayer>().AddIdle(40).Spin(rays.Node, -360);
        return burst;
    }
}
