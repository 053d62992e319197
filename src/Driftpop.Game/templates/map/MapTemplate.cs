/*
 * Registers a builder under the scene name that belongs to the Level type, and the runtime gives
 * that builder the node to hang the scene on. Build makes the scene object first, then fills its
 * fields as it adds the camera, the canvas layers and the dialog services. Later steps take what
 * earlier ones made: the canvas needs the camera, the page view needs the drawer, and the side
 * buttons need the left status bar.
 */
namespace ZorvikGame.Templates;

/// <summary>The map scene. A world unit is exactly 100 canvas units, which the drawer's slide relies on.</summary>
public static class MapTemplate
{
    public static void Register(Runtime runtime) =>
        runtime.Scenes.Register(SceneInfo.SceneTypeToName(SceneInfo.Type.Level)!, Build);

    private static void Build(Node holder)
    {
        var root = holder.AddChild("LevelScene");
        var scene = root.Add<LevelScene>();
        scene.levelGame = root.Add(new LevelGame { luckyRollManager = root.Add<LuckyRollManager>() });
        root.Add<UIViewDecorService>();

        // Size is half the view's height in world units: a screen 1200 high over 200 gives 6, so
        // the view is 12 units high.
        var camera = scene._mainCamera = root.AddChild("Camera", z: -10).Add(new Camera { Size = Screen.Height / 200f });
        camera.Node.Tag = Camera.MainTag;
        scene.backgroundSprite = root.AddChild("Background", z: 10).Add(new Sprite { IsBackdrop = true });
        AddScenery(root);

        var canvas = Ui.Canvas(root, "Map", camera).Node;
        var pages = Ui.Layer(canvas, "PageView");
        var menuHolder = Ui.Layer(canvas, "MenuHolder");
        scene.tableView = DrawerTemplate.Add(canvas);
        scene.PageView = MapPageTemplates.PageView(pages, camera, scene.tableView);

        scene._dialogMsg = DialogTemplates.AddService(root, camera);
        scene._dialogMsg.Node.Add<LevelDialogLayer>();
        var bars = StatusBarTemplates.AddService(root, camera, menuHolder);
        bars.topbar.m_pageView = scene.PageView;
        SideItemTemplates.Add(bars.leftbar.Node);
        root.Add(new UiViewContainer(scene._dialogMsg.dimlayer, bars, scene._dialogMsg));
    }

    private static void AddScenery(Node root)
    {
        var balloon = root.AddChild("Balloon", 1.45f, 3.35f, 9);
        balloon.Add(new Sprite("map/balloon"));
        balloon.Add<ClipPlayer>().AddIdle(7).Y(balloon, 0, 0.14f, 0).X(balloon, 0, -0.06f, 0);
    }
}
