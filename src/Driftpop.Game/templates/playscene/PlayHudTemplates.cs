/*
 * Builds the play screen's widgets and hands them to the components that hold them. Add puts the
 * edge bars and the top bar on scene.canvasRoot, which must be set beforehand, and the combo
 * banner in the world under the scene's own node. Score, ScoreBar and Goal each return a component
 * for TopBar, which is passed on to a PlaySceneUI on the services node. QueueCount is a separate
 * entry point that takes its parent from the caller. Bump gives the numbers, the stars and the
 * goal plate their jump.
 */
namespace ZorvikGame.Templates;

/// <summary>The play screen's widgets: pause, score, stars and goal along the top, the combo banner and the shot count.</summary>
public static class PlayHudTemplates
{
    private const float TopRow = 441;

    public static void Add(GamePlayScene scene, Node services)
    {
        var canvas = scene.canvasRoot;
        Ui.Image(EdgeBar(canvas, "barUp", 1), "ui/awning", y: -32);
        EdgeBar(canvas, "barDown", 0);

        var top = Ui.Box(canvas, "TopBar", y: TopRow).Node;
        scene.pauseBtn = Ui.RoundButton(top, "Pause", "pause", Hue.Blue, -229, 2, null);
        // PauseBtn needs the button and the button needs PauseBtn's handler, so the button is made
        // with no handler and the click is added here.
        scene.pauseBtn.Clicked += scene.pauseBtn.Node.Add(new PauseBtn { mButton = scene.pauseBtn }).OnPauseBtnClicked;
        var plate = Ui.Image(top, "play/score-plate", x: -35, y: -3).Node;
        var topBar = top.Add(new TopBar { labelScore = Score(plate), progressBar = ScoreBar(plate), target = Goal(top) });
        scene.playSceneUI = services.Add(new PlaySceneUI { topBar = topBar });
        Combo(scene.Node);
    }

    public static UIBubbleQueueCount QueueCount(Node parent)
    {
        var count = parent.AddChild("QueueCount");
        return count.Add(new UIBubbleQueueCount
        {
            _queueCountText = count.Add(new WorldText { Style = new TextStyle { Size = 27 } }),
            _animation = Bump(count, 1.3f),
        });
    }

    /// <summary>The little jump that a number makes when it changes.</summary>
    private static ClipPlayer Bump(Node node, float scale)
    {
        var player = node.Add<ClipPlayer>();
        // Key times are fractions of the quarter second: the node peaks at 0.3, about 0.075
        // seconds in, and is back at 1 at the end, so repeated jumps do not add up.
        player.Add("Bump", 0.25f).Scale(node, (0, 1), (0.3f, scale, Ease.OutQuad), (1, 1));
        return player;
    }

    private static Node EdgeBar(Node canvas, string tag, float edge)
    {
        // Both anchors have the same height, so the bar stretches across the canvas and stays on
        // one edge: 1 is the top and 0 the bottom. The pivot uses the same value, so any height
        // the bar is given extends inwards from that edge.
        var bar = Ui.Box(canvas, tag).Anchor(new Vector2(0, edge), new Vector2(1, edge));
        bar.Pivot = new Vector2(0.5f, edge);
        bar.Node.Tag = tag;
        return bar.Node;
    }

    private static UIScore Score(Node plate)
    {
        var label = Ui.Label(plate, "Score", "0", TextStyles.Counter(28), y: 16, width: 260);
        return label.Node.Add(new UIScore { scoreText = label, _animation = Bump(label.Node, 1.12f) });
    }

    private static UIProgressBar ScoreBar(Node plate)
    {
        var track = Ui.Image(plate, "play/score-track", x: -3, y: -14);
        track.Node.LocalScale = new Vector2(1.25f);
        var fill = Ui.Image(track.Node, "play/score-fill");
        // The fill starts empty, to match the score label's 0.
        fill.Fill = 0;
        var bar = track.Node.Add(new UIProgressBar
        {
            _backgroundImage = track,
            _mask = fill.Node.Add(new StarProgressBarMask { maskImage = fill }),
        });
        for (int i = 0; i < 3; i++)
        {
            var marker = Ui.Box(track.Node, $"Star{i}").Node;
            var toggle = marker.Add(new Toggle
            {
                Interactable = false,
                OffMark = Ui.Icon(marker, "ui/star-off", 0, 1, 24).Node,
                OnMark = Ui.Icon(marker, "ui/star-on", 0, 1, 29).Node,
            });
            // The jump belongs to the lit mark, so it plays when that mark is switched on.
            Bump(toggle.OnMark!, 1.6f).PlaysOnEnable = true;
            bar.starsList.Add(marker.Add(new StarProgressBarStar { index = i, imageToggle = toggle, starObject = marker }));
        }

        return bar;
    }

    private static UIGameTarget Goal(Node top)
    {
        var assets = top.Runtime.Assets;
        var plate = Ui.Plate(top, "Goal", 194, 0, 132, 50);
        // No picture yet: the component below holds one for each of four game types.
        var icon = Ui.Icon(plate, null, -36, 1, 48);
        return plate.Add(new UIGameTarget
        {
            _gameTypeIcon = icon,
            _animals = Ui.RescueAnimals(plate, icon, 58),
            _text = Ui.Label(plate, "Count", "", TextStyles.Counter(31), 22, 1, 64),
            _animation = Bump(plate, 1.1f),
            gameTypeSpriteClassic = assets.RequirePicture("play/goal-gem"),
            gameTypeSpriteWheel = assets.RequirePicture("play/goal-balloon"),
            gameTypeSpriteSave = assets.RequirePicture("play/goal-pets"),
            gameTypeSpriteHit = assets.RequirePicture("play/goal-shield"),
        });
    }

    private static void Combo(Node root)
    {
        var banner = root.AddChild("Combo", y: 4.3f, z: -3);
        var caption = banner.AddChild("Caption", -0.28f, 0.01f, -0.1f);
        caption.Add(new WorldText { Text = "COMBO", Style = TextStyles.Outlined(21, Hue.Gold) });
        var count = banner.AddChild("Count", 0.44f, 0.04f, -0.1f);
        // The jump is on the count alone, so the caption and the banner keep their size.
        banner.Add(new UICombo
        {
            comboSpriteRender = banner.Add(new Sprite("play/combo-banner")),
            comboLabel = count.Add(new WorldText { Style = TextStyles.Outlined(37, Hue.Red) }),
            _animation = Bump(count, 1.5f),
        });
    }
}
