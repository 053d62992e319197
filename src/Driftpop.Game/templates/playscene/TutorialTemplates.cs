namespace ZorvikGame.Templates;

/// <summary>The finger of level 1, and the mask that points out a new booster.</summary>
public static class TutorialTemplates
{
    private const float HoleSize = 256;
    private const float OpeningSize = 76;
    private const float MaskReach = 1200;

    private static readonly Rgba Shade = Palette.Dusk.Faded(0.76f);

    public static void Register(Assets assets)
    {
        assets.RegisterTemplate($"GamePlay/Tutorials/{TutorialType.FirstStart}", FirstStart);
        assets.RegisterTemplate($"GamePlay/Tutorials/{TutorialType.Inventory}", Inventory);
    }

    private static Node FirstStart()
    {
        var root = Ui.Root("FirstStartTutorial");
        var note = Ui.Balloon(root, "Note", 0, -348, 470, 104);
        const string advice =
            "Drag to aim, let go to shoot.\nMatch 3 of a colour to pop them.\nEmpty the top row to find the gems!";
        Ui.Label(note, "Text", advice, TextStyles.Body(23), 0, 0, 430, 90);

        var swap = Ui.Balloon(root, "SwapHint", -190, -176, 140, 64);
        Ui.Label(swap, "Text", "Tap here\nto swap", TextStyles.Body(20), -10, 0, 110, 52);
        Ui.Image(swap, "play/finger", 64, -8, 0.45f).Node.LocalAngle = -110;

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
        player.Add(FirstStartTutorial.FingerClip, 1.5f, loops: true).Angle(aim, 32, -32, 32).Angle(tip, -32, 32, -32);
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
        Array.ForEach(Surround(hole, "Shade", HoleSize), shade => Ui.Fill(shade.Node, "Fill", Shade));

        // The bars of a wider window are shaded whole; the mask lies about the hole, so this reaches well past the screen.
        var beside = Ui.Box(root, "Beside", 0, 0, 3 * Screen.Width, 3 * Screen.Height).Node;
        Ui.Fill(beside, "Fill", Shade).IsOnlyBesideTheScreen = true;

        // The hole's picture also covers the neighbouring slots, which must not take the tap.
        Array.ForEach(Surround(hole, "Guard", OpeningSize), guard => guard.BlocksPointer = true);

        var ring = Ui.Image(hole, "play/hole-ring").Node;
        var finger = Ui.Image(hole, "play/finger", -8, 96, 0.8f).Node;
        finger.LocalAngle = 180;
        hole.Add<ClipPlayer>().AddIdle(0.9f).Scale(ring, 1, 1.08f, 1).Y(finger, 0, 16, 0);

        // Above the slot and a little to its left; over a slot near an edge the tutorial slides it back onto the screen.
        var note = Ui.Balloon(hole, "Note", -48, 232, 300, 132);
        Ui.Label(note, "Text", Explanation(booster), TextStyles.Body(23), 0, 20, 268, 62);
        Ui.Label(note, "Prompt", "Tap to try it!", TextStyles.Golden(27), 0, -34);
        return root;
    }

    /// <summary>Four boxes that cover the screen but for a square around the hole.</summary>
    private static Box[] Surround(Node hole, string name, float gap)
    {
        float outside = (gap + MaskReach) / 2;
        return
        [
            Ui.Box(hole, name, -outside, 0, MaskReach, gap),
            Ui.Box(hole, name, outside, 0, MaskReach, gap),
            Ui.Box(hole, name, 0, -outside, MaskReach, MaskReach),
            Ui.Box(hole, name, 0, outside, MaskReach, MaskReach),
        ];
    }

    private static string Explanation(InventoryItemType.Name booster) => booster switch
    {
        InventoryItemType.Name.LavaBubble => "Lava melts up to three bubbles where it lands.",
        InventoryItemType.Name.RainbowBuble => "The rainbow matches any colour.",
        InventoryItemType.Name.FireBubble => "Fire burns a path through the bubbles.",
        InventoryItemType.Name.BombBubble => "The bomb blasts the bubbles beside it, and some beyond.",
        _ => "The bottle turns bubbles into helpful ones.",
    };
}
