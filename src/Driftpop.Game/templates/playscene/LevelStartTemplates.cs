/*
 * Builds the goal panel straight onto a canvas and registers the ready-go effect as a template.
 * GoalPanel returns a CollectTargetHint that holds the goal text, the pictures for the different
 * goals and three entries made by GoalEntry. ReadyGo makes both banners through Banner and hands
 * them, with one fade group on their shared root, to ReadyGoVisualEffect.
 */
namespace ZorvikGame.Templates;

/// <summary>The two banners that open a level: its goal, and "ready, go".</summary>
public static class LevelStartTemplates
{
    public static void Register(Assets assets) => assets.RegisterTemplate("GamePlay/ReadyGoEffect", ReadyGo);

    public static CollectTargetHint GoalPanel(Node canvas)
    {
        var assets = canvas.Runtime.Assets;
        var panel = Ui.Image(canvas, "play/goal-panel", y: 620).Node;
        // The panel starts inactive, so it stays out of sight until something activates it.
        panel.SetActive(false);
        Ui.Label(panel, "Title", "GOAL", TextStyles.Outlined(32, Hue.Red) with { ArcRadius = 600 }, y: 92);
        return panel.Add(new CollectTargetHint
        {
            canvasGroup = panel.Add<FadeGroup>(),
            GoalText = Ui.Label(panel, "Text", "", TextStyles.Plain(34), y: -6, width: 340),
            willCollectTarget = [GoalEntry(panel, -120), GoalEntry(panel, 0), GoalEntry(panel, 120)],
            miceSpriteSave = assets.RequirePicture("play/goal-mouse"),
            rabbitSpriteSave = assets.RequirePicture("play/goal-rabbit"),
            parrotSpriteSave = assets.RequirePicture("play/goal-parrot"),
            gameTypeSpriteClassic = assets.RequirePicture("play/goal-gem"),
            gameTypeSpriteWheel = assets.RequirePicture("play/goal-balloon"),
            gameTypeSpriteHit = assets.RequirePicture("play/goal-shield"),
        });
    }

    private static HintCollectTargetAnim GoalEntry(Node panel, float x)
    {
        var entry = Ui.Box(panel, "Entry", x, 0, 72, 72).Node;
        // The entry starts with no picture and no text; the component holds both parts so that
        // they can be set later.
        return entry.Add(new HintCollectTargetAnim
        {
            spriteIcon = Ui.Icon(entry, null, 0, 14, 72),
            CoinText = Ui.Label(entry, "Count", "", TextStyles.Plain(34), y: -39),
        });
    }

    private static Node ReadyGo()
    {
        var root = new Node("ReadyGoEffect") { LocalScale = new Vector2(1.15f) };
        root.Add(new ReadyGoVisualEffect
        {
            fade = root.Add<FadeGroup>(),
            ready = Banner(root, "play/ready", "READY", TextStyles.Outlined(54, Hue.Red) with { ArcRadius = 800 }),
            go = Banner(root, "play/go", "GO!", TextStyles.Outlined(84, Hue.Red)),
        });
        return root;
    }

    private static Node Banner(Node root, string picture, string text, TextStyle style)
    {
        // The caption doubles as the node's name, so changing the text renames the node as well.
        var banner = root.AddChild(text, z: -3);
        banner.Add(new Sprite(picture));
        // The smaller z puts the text in front of the banner's sprite.
        banner.AddChild("Text", y: 0.02f, z: -0.1f).Add(new WorldText { Text = text, Style = style });
        return banner;
    }
}
