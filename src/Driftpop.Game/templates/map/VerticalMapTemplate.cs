/*
 * Builds a tall map out of stacked pages and registers the builder under the scene's name. Build
 * creates one LevelGame and hands that same object to the layout, the scene component and the
 * level container, so they share its state. AddMap then makes the touch area and the content node,
 * and AddPage hangs one page on the content for each entry in Skies. Sizes are written in pixels
 * and divided by Picture.PixelsPerUnit where nodes need world units.
 */
namespace ZorvikGame.Templates;

/// <summary>The vertical map: a climb through the five skies, one a page, with a bank of clouds between them.</summary>
public static class VerticalMapTemplate
{
    private const int PageWidth = 640;
    private const int PageHeight = 1200;

    /// <summary>
    /// The order is the climb from bottom to top, and the length sets both the page count and the
    /// map's height: five entries of 1200 pixels make 6000.
    /// </summary>
    private static readonly string[] Skies = ["meadow", "lagoon", "canyon", "frost", "night"];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(VerticalMapScene.SceneName, Build);

    private static void Build(Node holder)
    {
        var root = holder.AddChild("VerticalMap");
        var game = root.Add<LevelGame>();
        var camera = root.AddChild("Camera", z: -10).Add<Camera>();
        camera.Node.Tag = Camera.MainTag;

        // Both ends of the map are cloud, so a pull beyond them shows more of it.
        Ui.Fill(Ui.Canvas(root, "Backdrop", camera, order: -1).Node, "Clouds", Rgba.White);
        var canvas = Ui.Canvas(root, "Interface", camera);

        root.Add<LevelBackgroudLoader>();
        root.Add(new LevelSceneLayout { levelGame = game, uiCanvas = canvas, barUpObjectRt = TopBar(canvas.Node) });
        root.Add(new VerticalMapScene { levelGame = game });
        AddMap(root, game);
    }

    private static Box TopBar(Node canvas)
    {
        var bar = Ui.Box(canvas, "Bar", 0, -30, Screen.Width, 60).Anchor(0.5f, 1);
        Ui.Image(bar.Node, "ui/awning");
        Ui.Label(bar.Node, "Title", "Sky Islands", TextStyles.Outlined(28), y: 8);
        return bar;
    }

    private static void AddMap(Node root, LevelGame game)
    {
        var touchArea = root.AddChild("Scroller");
        var content = root.AddChild("Content");
        (touchArea.Tag, content.Tag) = (MapScroller.Tag, TukoMap.Tag);
        content.Add(new TukoMap
        {
            mapWidth = PageWidth / Picture.PixelsPerUnit,
            mapHeight = Skies.Length * PageHeight / Picture.PixelsPerUnit,
            restrictedLength = 0.8f,
            mMapScroller = touchArea.Add(new MapScroller
            {
                touchBox = touchArea.Add<BoxCollider>(),
                container = content.Add(new LevelMapContainer { levelGame = game }),
            }),
        });
        for (int index = 1; index <= Skies.Length; index++)
        {
            AddPage(content, index);
        }
    }

    private static void AddPage(Node content, int index)
    {
        // Pages count from 1 and are placed by their centre: page 1 sits at 600 pixels and page 5
        // at 5400, so the content's origin is the bottom edge of the map.
        var node = content.AddChild($"Page{index}", y: (index - 0.5f) * PageHeight / Picture.PixelsPerUnit);
        node.Tag = TukoLevelMap.Tag;
        // The page takes its size in pixels, while the map's own width and height are in world
        // units.
        var page = node.Add(new TukoLevelMap { mapIndex = index, episodeMapWidth = PageWidth, episodeMapHeight = PageHeight });
        page.mapBackground = node.AddChild("Background", z: 10)
            .Add(new MapBackground { fileName = Skies[index - 1], levelMap = page, isMeshRenderer = true });

        int side = index % 2 == 0 ? -1 : 1;
        node.AddChild("Sparkles", z: 4).Add<ParticleMap>().Node.AddParticles(new ParticleStyle
        {
            Picture = "effects/spark",
            Loops = true,
            Rate = 6,
            Area = new Vector2(6, 9),
            Life = (1.2f, 2.2f),
            Size = (0.12f, 0.28f),
            Scale = [0, 1, 0],
        });
        AddFloating(node, "map/balloon", -side * 2, 3.9f, 1.7f, 7);
        for (int step = 0; step < 3; step++)
        {
            // The switch binds tighter than the multiplication, so side mirrors the chosen offset:
            // step 1 is at -1.1 on odd pages and at 1.1 on even ones.
            float x = side * step switch { 0 => 0.2f, 1 => -1.1f, _ => 1.2f };
            // Steps 0, 1 and 2 give heights of -3.3, -0.2 and 2.9 from the page's centre and
            // periods of 4, 5 and 6 seconds, so the islands do not bob in step.
            var island = AddFloating(node, $"map/island-{step}", x, 3.1f * step - 3.3f, 2, 4 + step);
            island.AddChild("Flag", 0.08f, 0.3f, -1).Add(new Sprite("map/flag")).Node.LocalScale = new Vector2(0.6f);
        }
    }

    private static Node AddFloating(Node page, string picture, float x, float y, float scale, float seconds)
    {
        var node = page.AddChild(Path.GetFileName(picture), x, y, 6);
        node.LocalScale = new Vector2(scale);
        node.Add(new Sprite(picture));
        node.Add<MapDecorationItem>();
        node.Add<ClipPlayer>().AddIdle(seconds).Y(node, 0, 0.12f, 0);
        return node;
    }
}
