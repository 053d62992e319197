/*
 * Builds the row of booster slots and registers the template for the magic bottle. Bar creates the
 * row and its PlaySceneInventory, then calls Slot for each entry in Boosters. Slot builds a
 * button, gives its parts to an InventoryItem, and routes the click back to the bar with that item
 * as the argument. The bottle is a separate tree with no link to the bar here.
 */
namespace ZorvikGame.Templates;

/// <summary>The booster bar under the turret, and the magic bottle that hovers beside it while it works.</summary>
public static class BoosterTemplates
{
    private const float SlotSize = 66;

    /// <summary>
    /// The order here is the order in which the slots are added to the bar. Each name also picks
    /// the icon, so BombBubble needs a picture at icons/BombBubble.
    /// </summary>
    private static readonly InventoryItemType.Name[] Boosters =
    [
        InventoryItemType.Name.BombBubble,
        InventoryItemType.Name.RainbowBuble,
        InventoryItemType.Name.FireBubble,
        InventoryItemType.Name.LavaBubble,
        InventoryItemType.Name.MagicBottle,
    ];

    public static void Register(Assets assets) => assets.RegisterTemplate("prefabs/MagicBottle", MagicBottle);

    public static PlaySceneInventory Bar(Node canvas)
    {
        var row = Ui.Box(canvas, "Boosters", y: -358, height: 48).Node;
        row.Add(new StackLayout { Spacing = 8, Padding = new Vector2(9, 0), FitsContent = true });
        var highlightRoot = Ui.Layer(canvas, "Highlight");
        highlightRoot.Tag = "HighLightRoot";
        var bar = row.Add(new PlaySceneInventory
        {
            canvasGroup = row.Add<FadeGroup>(),
            _highlightRoot = highlightRoot,
            tray = row.Add(new Image
            {
                Picture = canvas.Runtime.Assets.RequirePicture("play/booster-bar"),
                Overhang = new Vector2(10, 14),
                Border = new Vector2(40, 0),
            }),
        });
        Array.ForEach(Boosters, booster => Slot(bar, booster));
        return bar;
    }

    private static void Slot(PlaySceneInventory bar, InventoryItemType.Name booster)
    {
        var slot = Ui.Box(bar.Node, "Slot", width: SlotSize, height: SlotSize).Node;
        // No handler yet: the click must pass the item, and the item needs this button first.
        var button = Ui.Pressable(slot, booster.ToString(), 0, 0, SlotSize, SlotSize, null);
        var face = button.Face!;
        Ui.Image(face, "ui/socket", y: 2);
        var icon = Ui.Icon(face, $"icons/{booster}", 0, 2, 46);
        var cover = Ui.Image(face, "play/slot-used", y: 2);
        var count = Ui.Badge(face, "", Hue.Red, 22, -20);
        // Ui.Badge returns the label, so the coloured image behind it is found on the label's
        // parent. Its red picture is kept as ownedBadge, so the item has both that and the green
        // buyBadge at hand.
        var badge = count.Node.Parent!.Require<Image>();
        var item = button.Node.Add(new InventoryItem
        {
            _type = booster,
            slot = slot,
            button = button,
            _itemImage = icon,
            _blockImage = cover,
            _countText = count,
            _countImageBg = badge,
            ownedBadge = badge.Picture,
            buyBadge = slot.Runtime.Assets.RequirePicture("ui/badge-green"),
        });
        button.Clicked += () => bar.OnInventoryItemClick(item);
    }

    private static Node MagicBottle()
    {
        var root = new Node("MagicBottle");
        root.Add<MagicBottleDaemon>();
        var bottle = root.AddChild("Bottle", 2.3f, 3.3f, 2);
        bottle.LocalScale = new Vector2(0.75f);
        bottle.Add(new Sprite("icons/MagicBottle"));
        // The tilt starts and ends at -8 degrees and the height at 0, so the two-second loop has
        // no jump.
        bottle.Add<ClipPlayer>().AddIdle(2).Y(bottle, 0, 0.1f, 0).Angle(bottle, -8, 8, -8);
        bottle.AddChild("Fizz", y: 0.4f).AddParticles(new ParticleStyle
        {
            Picture = "effects/spark",
            Loops = true,
            Rate = 7,
            Direction = (60, 120),
            Speed = (0.4f, 0.9f),
            Size = (0.14f, 0.28f),
            Colors = [Palette.Sunshine, Rgba.White, Rgba.Hex(0xCE9BFF)],
        });
        return root;
    }
}
