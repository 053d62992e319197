namespace ZorvikGame.Templates;

/// <remarks>A button makes no sound by itself. Whatever should spring with it goes on its <see cref="Button.Face"/>.</remarks>
public static partial class Ui
{
    private const float RoundSize = 60;

    /// <summary>A wide button in blue, green, red or gold. Its "Text" and its icon lie in a row named "Content".</summary>
    public static Button Button(
        Node parent, string name, string text, Hue hue, float x, float y, Action? onClick,
        float width = 276, float height = 78, string? icon = null, bool iconFirst = true)
    {
        var button = Pressable(parent, name, x, y, width, height, onClick);
        button.GreysOut = true;
        var face = button.Face!;
        Capsule(face.Box, InHue("button", hue), new Vector2(12, 20), 40);

        var content = Row(face, "Content", y: 2, spacing: height * 0.11f);
        Label(content, "Text", text, TextStyles.Outlined(height / 2, hue));
        if (icon is not null)
        {
            Icon(content, icon, 0, 0, height * 0.64f).Node.SiblingIndex = iconFirst ? 0 : 1;
        }

        return button;
    }

    /// <summary>A glyph on a disc, in any hue but plum.</summary>
    /// <param name="glyph">What follows "ui/glyph-" in the name of its picture, such as "close".</param>
    public static Button RoundButton(
        Node parent, string name, string glyph, Hue hue, float x, float y, Action? onClick, float size = 54)
    {
        var button = Pressable(parent, name, x, y, size + 12, size + 12, onClick);
        Disc(button.Face!, glyph, hue, size);
        return button;
    }

    /// <summary>An invisible button, for a face of your own.</summary>
    public static Button Pressable(Node parent, string name, float x, float y, float width, float height, Action? onClick)
    {
        var button = WithFace(new Button(), parent.AddBox(name, x, y, width, height));
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A round switch whose glyph is struck through while it is on.</summary>
    public static Toggle MuteToggle(Node parent, string name, string glyph, float x, float y, float size = 76)
    {
        var toggle = WithFace(new Toggle(), parent.AddBox(name, x, y, size + 12, size + 12));
        toggle.OffMark = Disc(toggle.Face!, glyph, Hue.Blue, size);
        toggle.OnMark = Disc(toggle.Face!, glyph, Hue.Grey, size);
        Image(toggle.OnMark, "ui/glyph-slash", scale: size / RoundSize);
        return toggle;
    }

    public static Toggle CheckBox(Node parent, string name, float x, float y, float size = 40)
    {
        var toggle = WithFace(new Toggle(), parent.AddBox(name, x, y, size + 12, size + 12));
        toggle.OffMark = Image(toggle.Face!, InHue("round", Hue.Cream), scale: size / RoundSize).Node;
        toggle.OnMark = Disc(toggle.Face!, "tick", Hue.Green, size);
        return toggle;
    }

    /// <summary>The label of a wide button.</summary>
    public static Label TextOf(Button button) => button.Node.GetInChildren<Label>(includeInactive: true)!;

    private static T WithFace<T>(T button, Box box) where T : Button
    {
        button.Face = Layer(box.Node, "Face");
        return box.Node.Add(button);
    }

    private static Node Disc(Node parent, string glyph, Hue hue, float size)
    {
        var disc = Image(parent, InHue("round", hue), scale: size / RoundSize).Node;
        Image(disc, $"ui/glyph-{glyph}", scale: size / RoundSize);
        return disc;
    }
}
