/*
 * Builds the dialog of the lucky wheel and connects its parts. The slots hang on the disc and turn
 * with it, while the rim, the bulbs, the pointer and the spin button hang on the wheel node and
 * stay still. Each slot stores the range of turns that counts as a stop on it. LuckyRoll on the
 * disc also holds the light, the glitter and the large prize, which PrizeDisplay builds inactive
 * and in front of the rest.
 */
namespace ZorvikGame.Templates;

/// <summary>The prize wheel on its stand. The pointer is at the top, and the slots follow each other clockwise.</summary>
public static class WheelTemplate
{
    /// <summary>
    /// Follows the manager's number of slots, so the two can't disagree. Eight slots, for example,
    /// would give 45 degrees each. The picture of the disc has to show as many wedges.
    /// </summary>
    private const float Wedge = 360f / LuckyRollManager.SlotCount;

    // The pointer never rests this close to the line between two wedges.
    private const float Clearance = 6;

    private static readonly ParticleStyle Glitter = DialogParts.Sparks with { Rate = 14, Radius = 60, Speed = (320, 760) };

    public static void Register(Assets assets) => assets.AddDialog<LuckyRollDialog>(DialogType.Type.LuckyRollDialog, Build);

    private static void Build(LuckyRollDialog dialog)
    {
        var root = dialog.Node;
        Ui.Sunburst(root, Rgba.Hex(0xFFB8F0, 0.4f), 0, 0, 880);
        // Built before the wheel, so the wheel covers the top of the stand.
        var stand = Ui.Image(root, "dialogs/wheel-stand", y: -280).Node;
        var heading = Ui.Box(root, "Heading", 0, 316, Ui.PanelWidth).Node;
        Ui.Ribbon(heading, "LUCKY WHEEL");
        Ui.CloseButton(heading, dialog.Close);

        var wheel = Ui.Box(root, "Wheel").Node;
        Ui.Image(wheel, "dialogs/wheel-rim");
        var disc = Ui.Image(wheel, "dialogs/wheel-disc").Node;
        // Slots are added clockwise from the top, so a slot's place among the disc's children
        // equals its index.
        for (int i = 0; i < LuckyRollManager.SlotCount; i++)
        {
            Slot(disc, i * Wedge);
        }

        Bulbs(wheel);
        Ui.Image(wheel, "dialogs/wheel-pointer", y: 222).Node.Name = "Pointer";

        var spin = Ui.Pressable(wheel, "Spin", 0, 0, 124, 124, dialog.OnSpinClicked).Inviting();
        Ui.Image(spin.Face!, "dialogs/wheel-hub");
        Ui.Label(spin.Face!, "Text", "SPIN", TextStyles.Outlined(34, Hue.Green), y: 2);
        // The component sits on the spin button, but the price it writes is on the stand, which is
        // why Price returns the label.
        dialog.startRollBtn = spin.Node.Add(new MiddleRoll { rewardTxt = Price(stand) });

        dialog.luckyRoll = disc.Add(new LuckyRoll { shadeView = disc.Add<FadeGroup>() });
        // Needs luckyRoll to be set already, and comes last so that the prize covers the wheel and
        // the spin button.
        PrizeDisplay(wheel, dialog.luckyRoll);
    }

    /// <param name="clockwise">Degrees from the top, which is also the turn of the disc that brings the slot back there.</param>
    private static void Slot(Node disc, float clockwise)
    {
        var slot = Ui.Box(disc, "Slot").Node;
        // Positive angles run counterclockwise, hence the minus. The slot's node stays at the
        // centre of the disc, and its turn swings the label, 154 above the centre, out to the
        // right wedge.
        slot.LocalAngle = -clockwise;
        // The stored range is shifted by StopShift against the slot's drawn place, so changing
        // that constant moves the stops but not the pictures.
        float middle = clockwise - LuckyRoll.StopShift;
        // With a wedge of 45 degrees the range is 22.5 - 6 = 16.5 to each side of the middle. The
        // wedge must stay wider than twice the clearance, 12 degrees, or the minimum would no
        // longer lie below the maximum.
        slot.Add(new WrapItem
        {
            MinAngle = middle - Wedge / 2 + Clearance,
            MaxAngle = middle + Wedge / 2 - Clearance,
            luckyItem = Prize(Ui.Box(slot, "Label", y: 154).Node, 0.72f, TextStyles.Outlined(25), textY: -50),
        });
    }

    /// <summary>
    /// Serves the small labels on the disc and the large medal. The scale applies to the icon
    /// alone; the text gets its size from the style, so both have to be chosen together.
    /// </summary>
    private static LuckyItem Prize(Node node, float scale, TextStyle style, float textY)
    {
        var icon = Ui.Icon(node, null, 0, 0, 96);
        icon.Node.LocalScale = new Vector2(scale);
        return node.Add(new LuckyItem { luckyItemIcon = icon, mText = Ui.Label(node, "Amount", "", style, y: textY) });
    }

    private static void Bulbs(Node wheel)
    {
        // One clip drives all the bulbs, so they can't drift apart.
        var blink = wheel.Add<ClipPlayer>().AddIdle(1.2f);
        for (int i = 0; i < 16; i++)
        {
            var place = Vectors.Direction(i * 22.5f) * 219;
            var glow = Ui.Icon(wheel, "ui/glow", place.X, place.Y, 52);
            glow.Tint = Rgba.Hex(0xFFF8B0);
            // Even bulbs go 0, 1, 0 and odd ones 1, 0, 1, so neighbours alternate and the loop
            // closes without a jump. The number of bulbs has to stay even, or two alike would meet
            // at the end of the ring.
            blink.Alpha(glow, i % 2, 1 - i % 2, i % 2);
        }
    }

    // The price's plate covers the words for the free spin.
    private static Label Price(Node stand)
    {
        // Must be made before the plate. Both are centred at the same height and the plate is 262
        // wide against 230, so it hides the words until it is taken away.
        Ui.Label(stand, "Free", "FREE SPIN!", TextStyles.Golden(34), y: -28, width: 230);
        var price = Ui.Plate(stand, "Price", 0, -28, 262, 56);
        Ui.Label(price, "Caption", "Spin for", TextStyles.Plain(25), -66, 0, 100);
        Ui.Icon(price, "icons/Coin", 12, 0, 44);
        return Ui.Label(price, "Coins", "", TextStyles.Counter(32), 75, 0, 80);
    }

    private static void PrizeDisplay(Node wheel, LuckyRoll roll)
    {
        // The glow is a child of the rays, so switching this one node shows or hides both.
        var light = Ui.Icon(wheel, "ui/rays", 0, 0, 620);
        light.Tint = Rgba.Hex(0xFFF3A0);
        Ui.Icon(light.Node, "ui/glow", 0, 0, 400).Tint = Rgba.Hex(0xFFE060);
        light.Node.SetActive(false);
        // The prize shows for as long as the light turns, and nothing may cover it before it has been read.
        roll.spinLight = light.Node.Add(new SpinAnim { isAwakePlay = false, durationTime = 2.5f });

        var glitter = wheel.AddChild("Glitter");
        glitter.SetActive(false);
        roll.particleSys = glitter.AddParticles(Glitter);

        var prize = Ui.Image(wheel, "dialogs/medal").Node;
        prize.Name = "Prize";
        prize.SetActive(false);
        roll.LotteryItem = Prize(prize, 1.6f, TextStyles.Golden(62), textY: -102);
        // The medal pops up within the first 9 percent of 4 seconds, about 0.36, and then grows
        // slowly. The clip is longer than the light's 2.5 seconds, so it doesn't start again from
        // the small size while the prize shows.
        prize.Add<ClipPlayer>().AddIdle(4).Scale(prize, (0, 0.3f), (0.09f, 1, Ease.OutBack), (1, 1.06f));
    }
}
