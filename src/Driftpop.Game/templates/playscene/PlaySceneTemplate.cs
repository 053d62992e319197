/*
 * Registers the play scene under its scene name and builds its node tree for a given holder. Build
 * puts the GamePlayScene component on the root first, then fills its fields one after another,
 * partly itself and partly by handing the scene to other templates, some of which read what
 * earlier steps stored there. The fields of that component are thus the state that the steps
 * share, and the order of the calls in Build matters.
 */
namespace ZorvikGame.Templates;

/// <summary>The play scene. The camera shows x from -2.81 to 2.81 and y from 0 to 10; the board lies at depth 0.</summary>
public static class PlaySceneTemplate
{
    /// <summary>
    /// The interface lies in front of everything that play sets moving, and behind the dimming plane (-3.05), the effects
    /// that the plane sets off (-3.1) and whatever flies to a counter of the interface.
    /// </summary>
    public const float InterfaceDepth = -3.02f;

    public static void Register(Runtime runtime)
    {
        // Hands over the method Build itself, so this line makes no node; the tree grows under the
        // holder that Build is given.
        runtime.Scenes.Register(SceneInfo.SceneTypeToName(SceneInfo.Type.GamePlay)!, Build);
        LevelStartTemplates.Register(runtime.Assets);
        BoosterTemplates.Register(runtime.Assets);
        TutorialTemplates.Register(runtime.Assets);
        FriendTemplates.Register(runtime.Assets);
    }

    private static void Build(Node holder)
    {
        var root = holder.AddChild("GamePlayScene");
        var scene = root.Add<GamePlayScene>();
        root.Add(new PlaySceneSettings { bubbleColorMap = EffectColors() });
        root.Add<PlayerActor>();

        // Half way up the visible 0 to 10. The camera stands at z -10 and the background at 10, so
        // a smaller z is nearer to the viewer.
        var camera = root.AddChild("Camera", y: 5, z: -10);
        camera.Tag = Camera.MainTag;
        scene.mainCamera = camera.Add(new Camera { Enabled = false });
        scene.levelTransform = Level(root);
        scene.objectRoot = root.AddChild("Objects");
        scene.canvasRoot = Ui.Canvas(root, "Canvas", scene.mainCamera, z: InterfaceDepth).Node;

        var services = scene.gamePlayServices = root.AddChild("Services");
        scene.comboTracker = services.Add<ComboTracker>();
        scene.scoreManager = services.Add<BubbleScoreManager>();
        scene.cutSceneManager = CutScenes(services);
        BoardTemplate.Add(scene, services);
        // Needs scene.levelTransform from above, because the roof wall hangs on its translate
        // node. SceneryTemplate in turn hangs the roof's picture on scene.envCollider.topWall,
        // which this call sets, so level, walls and scenery must keep this order.
        WallsTemplate.Add(scene);
        BucketsTemplate.Add(scene);
        ShooterTemplate.Add(scene, services);
        GadgetTemplates.AddService(services);
        SceneryTemplate.Add(scene);
        PlayHudTemplates.Add(scene, services);
        FriendTemplates.AddPlace(scene);
        scene.inventoryBar = BoosterTemplates.Bar(scene.canvasRoot);
        scene.CollectionTargetHint = LevelStartTemplates.GoalPanel(scene.canvasRoot);
        Ui.Layer(scene.canvasRoot, "Tutorials").Add<TutorialManager>();
        DialogTemplates.AddService(root, scene.mainCamera);
        StatusBarTemplates.AddService(root, scene.mainCamera);
    }

    private static List<BubbleColorMap> EffectColors() =>
    [
        new(BubbleColor.Color.Red, Rgba.Hex(0xF5384F)),
        new(BubbleColor.Color.Blue, Rgba.Hex(0x2396F5)),
        new(BubbleColor.Color.Yellow, Rgba.Hex(0xFFD52E)),
        new(BubbleColor.Color.Green, Rgba.Hex(0x58CC35)),
        new(BubbleColor.Color.Purple, Rgba.Hex(0x8E3FE6)),
    ];

    private static LevelTransform Level(Node root)
    {
        // Moving Translate carries Rotation and the bubbles with it. Turning Rotation turns the
        // bubbles but not the roof wall, which is a child of Translate. Hang and Effects are
        // children of Level itself, so neither movement reaches them.
        var level = root.AddChild("Level");
        var translate = level.AddChild("Translate");
        var rotation = translate.AddChild("Rotation");
        var bubbles = rotation.AddChild("Bubbles");
        return level.Add(new LevelTransform
        {
            translateObject = translate,
            rotationObjectTr = rotation,
            rotationRigidBody = rotation.Add(new RigidBody { IsKinematic = true, GravityScale = 0 }),
            bubblesObjectTr = bubbles,
            targetObject = bubbles.AddChild("Targets", z: 0.2f),
            particleRoot = bubbles.AddChild("Particles"),
            hangRoot = level.AddChild("Hang", z: -0.5f),
            effectRoot = level.AddChild("Effects", z: -1),
        });
    }

    private static PlaySceneCutSceneManager CutScenes(Node services)
    {
        var cutScenes = services.AddChild("CutScenes");
        cutScenes.Add<GameStartCutScene>();
        cutScenes.Add<GameWinCutScene>();
        cutScenes.Add<GameLoseCutScene>();
        cutScenes.Add<GameSurrenderCutScene>();
        return cutScenes.Add<PlaySceneCutSceneManager>();
    }
}
