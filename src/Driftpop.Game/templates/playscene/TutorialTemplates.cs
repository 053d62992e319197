namespace ZorvikGame.Templates;

/// <summary>The finger of level 1, and the mask that points out a new booster.</summary>
public static class TutorialTemplates
{
    private const float HoleSize = 256;
    private const float MaskReach = 1200;

    public static void Register(Assets assets)
    {
        assets.RegisterTemplate($"GamePlay/Tutorials/{TutorialType.FirstStart}", FirstStart);
        assets.RegisterTemplate($"GamePlay/Tutorials/{TutorialType.Inventory}", Inventory);
    }

    private static Node FirstStart()
    {
        var root = Ui.Root("FirstStartTutorial");
        var note = Ui.Plate(root, "Note", 0, -352, 470, 84);
        const string advice = "Drag to aim, let go to shoot.\nMatch 3 of a colour to pop them!";
        Ui.Label(note, "Text", advice, TextStyles.Body(), 0, 1, 420, 70);

        // Swings about the turret's pivot, as an aim does.
        var aim = Ui.Box(root, "Aim", y: -210).Node;
        for (float reach = 88; reach < 190; reach += 20)
        {
            Ui.Icon(Ui.Icon(aim, "effects/dot", 0, reach, 17).Node, "effects/dot", 0, 0, 11).Tint = Palette.Grape;
        }

        var tip = Ui.Box(aim, "Tip", y: 208).Node;
        Ui.Icon(tip, "play/hole-ring", 0, 0, 46).Tint = Palette.Sunshine;
        Ui.Image(tip, "play/finger", 8, -44, 0.85f);
        var player = root.Add<ClipPlayer>();
        player.Add("MoveFinger", 1.5f, loops: true).Angle(aim, 32, -32, 32).Angle(tip, -32, 32, -32);
        var fade = root.Add(new FadeGroup { BlocksPointer = false });
        root.Add(new FirstStartTutorial { _fingerAnimation = player, _canvasGroup = fade });
        return root;
    }

    private static Node Inventory()
    {
        var root = Ui.Root("InventoryTutorial");
        root.Add(new InventoryTutorial { _holeTemplate = booster => new Template(() => Mask(booster)) });
        return root;
    }

    private static Node Mask(InventoryItemType.Name booster)
    {
        var root = Ui.Root("Mask");
        var hole = Ui.Image(root, "play/hole", -InventoryTutorial.HoleOffset.X, -InventoryTutorial.HoleOffset.Y).Node;
        const float outside = (HoleSize + MaskReach) / 2;
        foreach (int side in (int[])[-1, 1])
        {
            Shade(hole, side * outside, 0, MaskReach, HoleSize);
            Shade(hole, 0, side * outside, MaskReach, MaskReach);
        }

        var ring = Ui.Image(hole, "play/hole-ring").Node;
        var finger = Ui.Image(hole, "play/finger", -8, 96, 0.8f).Node;
        finger.LocalAngle = 180;
        hole.Add<ClipPlayer>().AddIdle(0.9f).Scale(ring, 1, 1.08f, 1).Y(finger, 0, 16, 0);

        // Slots lie up to 148 from the middle, and the note must stay on the screen beside each.
        var note = Ui.Card(hole, "Note", 0, 232, 236, 136);
        Ui.Label(note, "Text", Explanation(booster), TextStyles.Body(23), 0, 0, 208, 116);
        return root;
    }

    private static void Shade(Node hole, float x, float y, float width, float height)
    {
        var shade = Ui.Box(hole, "Shade", x, y, width, height);
        shade.BlocksPointer = true;
        Ui.Fill(shade.Node, "Fill", Palette.Dusk.Faded(0.76f));
    }

    private static string Explanation(InventoryItemType.Name booster) => booster switch
    {
        InventoryItemType.Name.LavaBubble => "Lava melts the bubbles it lands on. Tap to try it!",
        InventoryItemType.Name.RainbowBuble => "The rainbow matches any colour. Tap to try it!",
        InventoryItemType.Name.FireBubble => "Fire burns a path through the bubbles. Tap to try it!",
        InventoryItemType.Name.BombBubble => "The bomb blasts everything near it. Tap to try it!",
        _ => "The bottle turns bubbles into helpful ones. Tap to try it!",
    };
}
