/*
 * Builds the dialog that opens before a level: a window with the goal, the stars, the gift and the
 * Play button, and a second panel for friends below it. Build creates both and hands each section
 * to a helper. A helper makes the nodes, puts a component on them that holds references to the
 * parts, and returns that component for a field of the dialog. Texts and pictures that depend on
 * the level or the player start empty or with a placeholder.
 */
using Mode = ZorvikGame.Bubble.LevelDefinition.GameMode;

namespace ZorvikGame.Templates;

/// <summary>The dialog before a level, with the friends on a panel of their own below it.</summary>
public static class PrepareTemplate
{
    public static void Register(Assets assets) => assets.AddDialog<GamePrepareDialog>(DialogType.Type.StartGame, Build);

    private static void Build(GamePrepareDialog dialog)
    {
        // The title is built empty and passed on to Summary, whose LevelSummary holds it together
        // with the other texts that depend on the level.
        var (panel, title) = DialogParts.Window(dialog.Node, "", 520, 46, dialog.Close);
        DialogParts.Shine(panel, y: 150);
        dialog.summary = Summary(panel, title);

        // The gift box and the awards share this node and its centre. The awards are added second
        // and so appear in front of the box.
        var gift = Ui.Box(panel, "Gift", y: -62).Node;
        dialog.giftBoxUI = GiftBox(gift);
        dialog.giftboxAwardProp = Awards(gift);
        Ui.Button(panel, "Play", "PLAY", Hue.Green, 0, -176, dialog.OnPlayBtnClick, icon: "ui/glyph-play", iconFirst: false)
            .Inviting();

        // Hangs on the dialog and not on the window's panel, so it is a panel beside the window in
        // the tree, with its own coordinates.
        var social = Ui.Panel(dialog.Node, 168, y: -326);
        // Both layouts take the same place and LoggedIn starts inactive, so the logged-out one
        // shows first. The Invite button belongs to neither and stays through a switch between
        // them.
        dialog.fbLogoutPanel = LoggedOut(social);
        dialog.fbLoginPanel = LoggedIn(social);
        Ui.RoundButton(social, "Invite", "plus", Hue.Green, 146, 14, dialog.OnInviteBtnClicked);
        Ui.Label(social, "InviteCaption", "Invite", TextStyles.Caption(18), 146, -36);
    }

    private static LevelSummary Summary(Node panel, Label title)
    {
        var stars = Ui.Box(panel, "Stars", y: 148).Node;
        var goal = Ui.Card(panel, "Goal", 0, 48, 336, 80);
        Ui.Label(goal, "Caption", "GOAL", TextStyles.Caption(16), 36, 20);
        var assets = panel.Runtime.Assets;
        // Made ahead of the summary because two of its members need it: GoalIcon keeps it, and the
        // rescue animals are built around it.
        var icon = Ui.Icon(goal, null, -120, 0, 60);
        // GoalPictures has no "new" in front of its braces, so the entries go into the dictionary
        // that LevelSummary has already created. The pictures are required while the dialog is
        // built, not when a goal is first shown. A further game mode needs its own entry here.
        return panel.Add(new LevelSummary
        {
            Title = title,
            Goal = Ui.Label(goal, "Text", "", TextStyles.Plain(29), 36, -9, 236),
            GoalIcon = icon,
            Animals = Ui.RescueAnimals(goal, icon, 86),
            Stars = stars.Add(new UIStarsLevel { starsList = [Star(stars, -1), Star(stars, 0), Star(stars, 1)] }),
            GoalPictures =
            {
                [Mode.CLASSIC] = assets.RequirePicture("play/goal-gem"),
                [Mode.WHEEL] = assets.RequirePicture("play/goal-balloon"),
                [Mode.SAVE] = assets.RequirePicture("play/goal-pets"),
                [Mode.HIT] = assets.RequirePicture("play/goal-shield"),
            },
        });
    }

    /// <summary>
    /// The side is -1, 0 or 1 and gives place, size and tilt. The left star stands at x -96, y -4
    /// and turns 14 degrees outwards; the middle one is larger, upright and 16 units higher.
    /// </summary>
    private static Image Star(Node stars, int side)
    {
        float scale = side == 0 ? 0.92f : 0.74f;
        var hollow = Ui.Image(stars, "ui/star-hollow", side * 96, side == 0 ? 12 : -4, scale).Node;
        hollow.LocalAngle = side * -14;
        // The lit star is a child of the hollow one, so it inherits place and tilt and only needs
        // the scale again. It is the one returned, so starsList switches the lit stars while the
        // hollow ones remain.
        return Ui.Image(hollow, "ui/star-on", scale: scale);
    }

    /// <summary>
    /// Makes two looks of the same gift, a button with a bright box and a grey box with a note, and
    /// gives both to GiftBoxUI. The button is created without a click action.
    /// </summary>
    private static GiftBoxUI GiftBox(Node parent)
    {
        var box = Ui.Box(parent, "GiftBox").Node;
        var button = Ui.Pressable(box, "Open", 0, 0, 300, 108, null);
        var present = Ui.Image(button.Face!, "dialogs/gift", -86, 0, 0.72f).Node;
        // The box rests for the first 60 percent of the clip, about 1.1 of 1.8 seconds, and then
        // shakes with shrinking swings. It ends at 0, where it began, so the loop has no jump.
        present.Add<ClipPlayer>().AddIdle(1.8f)
            .Angle(present, (0, 0), (0.6f, 0), (0.68f, -8), (0.76f, 8), (0.84f, -6), (0.92f, 4), (1, 0));
        Ui.Label(button.Face!, "Headline", "FREE GIFT!", TextStyles.Golden(33), 56, 14, 190);
        Ui.Label(button.Face!, "Hint", "Tap for a booster", TextStyles.Plain(20), 56, -22, 190);

        var closed = Ui.Image(box, "dialogs/gift", -86, 0, 0.62f);
        (closed.Grey, closed.Alpha) = (true, 0.6f);
        // A child of the grey box, so the note appears and disappears with it.
        Ui.Label(closed.Node, "Hint", "No gift\nright now", TextStyles.Caption(22), 136, -2, 190);
        return box.Add(new GiftBoxUI { m_giftboxBtn = button, m_unvailabledGiftbox = closed });
    }

    /// <summary>
    /// Builds two award places, both inactive, and the sparks after them so that they fly in front.
    /// The number of entries in the array is the number of awards that can be shown.
    /// </summary>
    private static GiftboxAwardProp Awards(Node parent)
    {
        var awards = Ui.Box(parent, "Awards").Node;
        StartGamePropUi[] items = [Award(awards), Award(awards)];
        var effect = awards.AddChild("Effect");
        effect.SetActive(false);
        var sparks = effect.AddParticles(DialogParts.Sparks);
        return awards.Add(new GiftboxAwardProp { m_PropUIItems = items, m_GiftboxEffect = sparks });
    }

    private static StartGamePropUi Award(Node awards)
    {
        var item = Ui.Box(awards, "Award").Node;
        item.SetActive(false);
        Ui.Sunburst(item, Palette.Sunshine, 0, 0, 170);

        // The count stands clear of the badge that a booster's picture wears at its lower right.
        return item.Add(new StartGamePropUi
        {
            m_PropIcon = Ui.Icon(item, null, 0, 0, 92),
            m_PropCount = Ui.Label(item, "Count", "", TextStyles.Outlined(30), 70, -30),
        });
    }

    /// <summary>
    /// The shift of -40 keeps the right side free for the Invite button: the login button, 240
    /// wide, reaches from -160 to 80, and Invite is centred at 146.
    /// </summary>
    private static FBLogoutLayout LoggedOut(Node social)
    {
        var layout = Ui.Box(social, "LoggedOut", x: -40).Node;
        Ui.Label(layout, "Hint", "Race your friends!", TextStyles.Plain(23), y: 40, width: 260);
        return layout.Add(new FBLogoutLayout { fbBtn = SocialParts.LoginButton(layout, 0, -16, 240, 60) });
    }

    /// <summary>
    /// Holds three rivals 94 apart. A name may be 88 wide, which leaves 6 between neighbours. The
    /// first has a green badge and the others plum ones.
    /// </summary>
    private static FBLoginLayout LoggedIn(Node social)
    {
        var layout = Ui.Box(social, "LoggedIn", x: -40).Node;
        layout.SetActive(false);
        return layout.Add(new FBLoginLayout
        {
            userInfo = [Rival(layout, -94, Hue.Green), Rival(layout, 0, Hue.Plum), Rival(layout, 94, Hue.Plum)],
        });
    }

    private static FBUserInforPanel Rival(Node layout, float x, Hue hue)
    {
        var rival = Ui.Box(layout, "Rival", x).Node;
        var head = SocialParts.Portrait(rival, 0, 24);
        // The row sets its children in the order they are added, so the caption has to be made
        // before the number that the initializer below adds.
        var level = Ui.Row(rival, "Level", y: -48, spacing: 4);
        Ui.Label(level, "Caption", "Level", TextStyles.Caption(15));
        return rival.Add(new FBUserInforPanel
        {
            headImage = head,
            userName = Ui.Label(rival, "Name", "You", TextStyles.Plain(20), y: -26, width: 88),
            levelName = Ui.Label(level, "Number", "-", TextStyles.Caption(15)),
            rankName = Ui.Badge(rival, "-", hue, -30, 48),
        });
    }
}
