/*
 * Builds the node tree of the win dialog for two dialog types that share the class WinDialog.
 * Register ties each type to its builder, Full or Simple. A builder lays the celebration down
 * first, then a window, the score, the reward and, through Finish, the level title, the Next
 * button and the stars. On the way it stores the parts in the dialog's fields, with texts that are
 * still blank or "0" and stars that are still hollow, ready to be filled. The particle styles
 * above the builders are copied from one another, so a change to a base style reaches the styles
 * made from it.
 */
namespace ZorvikGame.Templates;

/// <summary>The win dialog in its full and its simple form.</summary>
public static class WinTemplates
{
    // The shower, the sparkles around the stars and the turning rays end once the stars and the score have had their
    // moment; what is thrown last has faded a few seconds later.
    private const float SecondsOfCelebration = 4;

    /// <summary>
    /// Has no rate or burst of its own; Shower and Popper add how the pieces are thrown. Static
    /// fields are set in the order they are written, so this one has to stay above both, or their
    /// "with" would copy from null and throw.
    /// </summary>
    private static readonly ParticleStyle Confetti = new()
    {
        Picture = "ui/confetti-strip",
        Colors = [Rgba.Hex(0xF7566A), Rgba.Hex(0x4AAAF7), Rgba.Hex(0xFFDB4D), Rgba.Hex(0x76D659), Rgba.Hex(0xB070F5)],
        Size = (14, 24),
        Angle = (0, 360),
        Spin = (-220, 220),
    };

    /// <summary>
    /// Falls almost straight down, since 270 degrees points down and the range is 20 degrees to
    /// either side. A piece thrown at the very end, after 4 seconds, can live 6 more, so the last
    /// paper is gone about 10 seconds after the start.
    /// </summary>
    private static readonly ParticleStyle Shower = Confetti with
    {
        Rate = 14,
        Duration = SecondsOfCelebration,
        Life = (3.5f, 6),
        Area = new Vector2(Screen.Width + 40, 820),
        Direction = (250, 290),
        Speed = (60, 120),
        Alpha = [(0, 0), (0.06f, 1), (0.85f, 1), (1, 0)],
    };

    /// <summary>
    /// One burst in all directions instead of a stream. The strong drag brakes the fast start, and
    /// the weak gravity then lets the pieces sink during their 3 to 4.5 seconds of life.
    /// </summary>
    private static readonly ParticleStyle Popper = Confetti with
    {
        Burst = 26,
        Delay = 0.35f,
        Life = (3, 4.5f),
        Speed = (500, 1500),
        Direction = (0, 360),
        Drag = 3.2f,
        Gravity = 45,
    };

    /// <summary>
    /// Hides nothing of DialogParts.Sparks that it doesn't set here; values that are left out come
    /// from there. It must stay above Twinkle, which copies it.
    /// </summary>
    private static readonly ParticleStyle Sparks = DialogParts.Sparks with
    {
        Burst = 14,
        Life = (0.4f, 0.8f),
        Radius = 24,
        Speed = (220, 460),
        Size = (14, 30),
        Colors = [Rgba.Hex(0xFFB51F), Rgba.Hex(0xFFD52E), Rgba.White],
    };

    /// <summary>
    /// The burst is set to 0 because the copy would otherwise bring the 14 sparks of Sparks with
    /// it. With no speed the sparks stay where they appear, and the scale lets them grow from
    /// nothing and shrink again.
    /// </summary>
    private static readonly ParticleStyle Twinkle = Sparks with
    {
        Burst = 0,
        Rate = 1.6f,
        Duration = SecondsOfCelebration,
        Life = 1.1f,
        Radius = (45, 70),
        Direction = (-20, 200),
        Speed = 0,
        Scale = [0, 1, 0],
    };

    /// <summary>
    /// Both types create a WinDialog, so only the builder and the DialogTypeName that Simple sets
    /// tell the two forms apart.
    /// </summary>
    public static void Register(Assets assets)
    {
        assets.AddDialog<WinDialog>(DialogType.Type.Win, Full);
        assets.AddDialog<WinDialog>(DialogType.Type.SimpleWin, Simple);
    }

    private static void Full(WinDialog dialog)
    {
        // Comes before the window, because later siblings cover earlier ones and the rays and the
        // confetti belong behind the panel.
        Celebration(dialog.Node, y: 120);
        // No close action is passed, so the Next button that Finish adds is the way on that this
        // builder provides.
        var (panel, title) = DialogParts.Window(dialog.Node, "LEVEL", 510, -59, onClose: null);
        DialogParts.PeekingLamb(panel, "cheering", hop: 9, seconds: 1.3f).Add(WindDown());
        DialogParts.Shine(panel, y: 125).Add(WindDown());
        Ui.Label(panel, "ScoreCaption", "SCORE", TextStyles.Caption(), y: 45);
        Score(dialog, panel, 0, 6, size: 58, width: 340);
        Reward(dialog, Ui.Well(panel, "Reward", 0, -61, 200));
        Finish(dialog, panel, title, starsY: 115, overAd: false);
    }

    private static void Simple(WinDialog dialog)
    {
        // The class is shared with the full form, so this form has to name its own type; Full
        // leaves the property as WinDialog sets it.
        dialog.DialogTypeName = DialogType.Type.SimpleWin;
        Celebration(dialog.Node, y: 230);
        var (panel, title) = DialogParts.WindowOverAd(dialog.Node, "LEVEL", onClose: null, height: 356);
        DialogParts.Shine(panel, y: 50).Add(WindDown());
        Ui.Label(panel, "ScoreCaption", "SCORE", TextStyles.Caption(18), -92, -50);
        // The lower window has no room for score and reward one above the other, so they stand
        // side by side, the score around x -92 and the reward around x 88.
        Score(dialog, panel, -92, -82, size: 44, width: 156);
        Reward(dialog, Ui.Well(panel, "Reward", 88, -72, 176));
        Finish(dialog, panel, title, starsY: 36, overAd: true);
    }

    /// <summary>
    /// Adds what both forms have in common. It takes the title label away from its place in the
    /// window, so it has to run after the window has been built.
    /// </summary>
    private static void Finish(WinDialog dialog, Node panel, Label title, float starsY, bool overAd)
    {
        // The new box takes the title's parent and height, which must be read before the title
        // moves into it. The arch then sets "LEVEL" and the number as neighbours, in the order
        // they are added, on the title's own radius.
        var words = Ui.Box(title.Node.Parent!, "Words", y: title.Node.LocalXY.Y).Node;
        words.Add(new ArchLayout(title.Style.ArcRadius, spacing: 16));
        words.AddChild(title.Node);
        dialog.levelName = Ui.Label(words, "Level", "", title.Style);

        // The field holds the footer, not the button inside it, so whatever is done to mNextBtn
        // affects the button together with its footer.
        dialog.mNextBtn = DialogParts.Footer(panel, overAd);
        Ui.Button(dialog.mNextBtn.Node, "Next", "NEXT", Hue.Green, 0, 0, dialog.onPlayNextLevelClicked,
            height: 82, icon: "ui/glyph-next", iconFirst: false).Inviting();

        // The stars are numbered 1 to 3 from left to right but built left, right, middle, so that
        // the larger middle star lies over its neighbours.
        var stars = Ui.Box(panel, "Stars", y: starsY).Node;
        dialog.starCountView = stars.Add(new StarCountView
        {
            starLeft = Star(stars, 1, new Vector2(-115, 0), tilt: 15, scale: 1),
            starRight = Star(stars, 3, new Vector2(115, 0), tilt: -15, scale: 1),
            starMid = Star(stars, 2, new Vector2(0, 21), tilt: 0, scale: 1.32f),
        });
    }

    /// <summary>
    /// The height y moves the glow, the rays and the poppers to suit the window's form, while the
    /// shower keeps its own place at 120. The glow gets no WindDown and so stays on when the rays
    /// end.
    /// </summary>
    private static void Celebration(Node root, float y)
    {
        Ui.Icon(root, "ui/glow", 0, y, 760).Tint = Rgba.Hex(0xB04AE8, 0.6f);
        Ui.Sunburst(root, Rgba.Hex(0xFFB8F0, 0.5f), 0, y, 920).Add(WindDown());
        // Throws 26 strips, 16 curls and 26 dots, 68 pieces in one go; the dots keep the burst of
        // Popper because Dots doesn't change it.
        Ui.Box(root, "Poppers", y: y).Node.AddParticles(Popper, Curls(Popper) with { Burst = 16 }, Dots(Popper));
        // The four streams add up to a rate of 14 + 9 + 8 + 5 = 36. They are copies of Shower, so
        // they share its area and end together.
        Ui.Box(root, "Confetti", y: 120).Node.AddParticles(
            Shower,
            Curls(Shower) with { Rate = 9 },
            Dots(Shower) with { Rate = 8 },
            Shower with { Picture = "ui/spark", Rate = 5, Colors = [Rgba.Hex(0xFFF3A0)], Spin = (-60, 60) });

        // Changes the picture and the size only, so that curls keep the colours, the speed and the
        // timing of the style they are made from. Dots works the same way.
        static ParticleStyle Curls(ParticleStyle style) => style with { Picture = "ui/confetti-curl", Size = (22, 34) };

        static ParticleStyle Dots(ParticleStyle style) => style with { Picture = "ui/confetti-dot", Size = (7, 11) };
    }

    /// <summary>
    /// Makes a new component for each call, as each one is added to a node of its own.
    /// </summary>
    private static WindingDown WindDown() => new() { After = SecondsOfCelebration };

    private static void Score(WinDialog dialog, Node panel, float x, float y, float size, float width)
    {
        var label = Ui.Label(panel, "Score", "0", TextStyles.Counter(size), x, y, width);
        dialog.scoreNumber = label.Node.Add(new UIDialogScore { scoreText = label });
    }

    private static void Reward(WinDialog dialog, Node well)
    {
        var row = Ui.Row(well, "Amount", y: 1, spacing: 2);
        Ui.Icon(Ui.Box(row, "Coins", width: 58).Node, "ui/coin-pile", -4, 1, 56);
        Ui.Label(row, "Plus", "+", TextStyles.Golden(36));
        dialog.rewardTxt = Ui.Label(row, "Count", "0", TextStyles.Golden(36));
    }

    /// <summary>
    /// The slot carries the place and the tilt, so the hollow star, the lit star and the sparks
    /// turn as one. The lit star covers the hollow one exactly, which is why it starts inactive, as
    /// do the sparks. A positive tilt turns counterclockwise, so the left star with 15 leans
    /// outwards to the left.
    /// </summary>
    private static StarItem Star(Node stars, int index, Vector2 place, float tilt, float scale)
    {
        var slot = Ui.Box(stars, $"Star{index}", place.X, place.Y).Node;
        slot.LocalAngle = tilt;
        var hollow = Ui.Image(slot, "ui/star-hollow", scale: scale);
        var star = Ui.Image(slot, "ui/star-on", scale: scale);
        star.Node.SetActive(false);
        var sparks = slot.AddChild("Sparks");
        sparks.SetActive(false);
        return slot.Add(new StarItem
        {
            StarIndex = index,
            image = star,
            selectedImage = star.Picture,
            DestImage = hollow,
            particleSys = sparks.AddParticles(Sparks, Twinkle),
        });
    }
}
