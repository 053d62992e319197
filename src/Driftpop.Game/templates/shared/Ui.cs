namespace ZorvikGame.Templates;

/// <summary>
/// The builders that every screen is made of. Each adds a child, centred x and y pixels (y up) from the centre of its parent.
/// </summary>
public static partial class Ui
{
    /// <summary>The loose root of a template, as large as the screen.</summary>
    public static Node Root(string name) => new Node(name).Add(new Box { Size = Screen.Size }).Node;

    public static Canvas Canvas(Node parent, string name, Camera? camera, int order = 0, float z = -5) =>
        parent.AddChild(name, z: z).Add(new Canvas { Camera = camera, Order = order });

    public static Box Box(Node parent, string name, float x = 0, float y = 0, float width = 0, float height = 0) =>
        parent.AddBox(name, x, y, width, height);

    /// <summary>An empty child as large as its parent.</summary>
    public static Node Layer(Node parent, string name) => parent.AddBox(name).Stretch().Node;

    /// <summary>Centres its children side by side; their own positions don't matter.</summary>
    public static Node Row(Node parent, string name, float y = 0, float spacing = 8) =>
        parent.AddBox(name, y: y).Node.Add(new StackLayout { Spacing = spacing, FitsContent = true }).Node;

    /// <summary>A clipped list that scrolls. Add the rows to the node of its <see cref="ScrollArea.Content"/>.</summary>
    public static ScrollArea List(Node parent, string name, float x, float y, float width, float height, float spacing = 8)
    {
        var view = parent.AddBox(name, x, y, width, height).Node;
        view.Add<ClipArea>();
        var rows = view.AddBox("Rows", width: width).Anchor(0.5f, 1);
        rows.Pivot = new Vector2(0.5f, 1);
        rows.Node.Add(new StackLayout { IsVertical = true, Spacing = spacing, Padding = new Vector2(0, 4), FitsContent = true });
        return view.Add(new ScrollArea(rows));
    }

    /// <summary>A picture at its own size times <paramref name="scale"/>, named as its file.</summary>
    public static Image Image(Node parent, string picture, float x = 0, float y = 0, float scale = 1)
    {
        var found = parent.Runtime.Assets.RequirePicture(picture);
        var size = (found?.Size ?? Vector2.Zero) * scale;
        return parent.AddBox(Path.GetFileName(picture), x, y, size.X, size.Y).Node.Add(new Image { Picture = found });
    }

    /// <summary>A picture fitted into a square. With null the picture is left for the game to set.</summary>
    public static Image Icon(Node parent, string? picture, float x, float y, float size) =>
        parent.AddBox("Icon", x, y, size, size).Node.Add(new Image
        {
            Picture = picture is null ? null : parent.Runtime.Assets.RequirePicture(picture),
            KeepsAspect = true,
        });

    /// <summary>A rescue's animals, to stand in for <paramref name="icon"/> within <paramref name="room"/> pixels.</summary>
    public static RescueAnimals RescueAnimals(Node parent, Image icon, float room)
    {
        var (place, size) = (icon.Node.Box.Position, icon.Node.Box.Width);
        var animals = ZorvikGame.Bubble.Play.RescueAnimals.Pictures
            .Select(picture => Icon(parent, picture, place.X, place.Y, size));
        return parent.Add(new RescueAnimals { Place = icon, Animals = [.. animals], Room = room });
    }

    /// <summary>Covers the parent in one colour.</summary>
    public static Image Fill(Node parent, string name, Rgba color) => Layer(parent, name).Add(new Image
    {
        Picture = parent.Runtime.Assets.RequirePicture("ui/fill"),
        Tint = color,
        // Only the middle is shown, since a stretched picture's edges are soft.
        Border = new Vector2(3),
        BorderScale = 0,
    });

    /// <summary>A width or height of 0 sets no limit.</summary>
    public static Label Label(
        Node parent, string name, string text, TextStyle style, float x = 0, float y = 0, float width = 0, float height = 0) =>
        parent.AddBox(name, x, y, width, height).Node.Add(new Label { Text = text, Style = style });

    private static string InHue(string picture, Hue hue) => $"ui/{picture}-{hue.ToString().ToLowerInvariant()}";

    /// <summary>A shape with round ends: it scales with its height, and only its middle stretches.</summary>
    private static Image Capsule(Box box, string picture, Vector2 overhang, float end)
    {
        var found = box.Runtime.Assets.RequirePicture(picture);
        return box.Node.Add(new Image
        {
            Picture = found,
            Overhang = overhang,
            Border = new Vector2(overhang.X + end, 0),
            BorderScale = found is null ? 1 : box.Height / (found.Size.Y - 2 * overhang.Y),
        });
    }

    /// <summary>A shape with round corners, which keep their size.</summary>
    private static Image Frame(Box box, string picture, Vector2 overhang, float corner) => box.Node.Add(new Image
    {
        Picture = box.Runtime.Assets.RequirePicture(picture),
        Overhang = overhang,
        Border = overhang + new Vector2(corner),
    });
}
