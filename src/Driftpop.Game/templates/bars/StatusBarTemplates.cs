namespace ZorvikGame.Templates;

/// <summary>The four bars and their service. The top bar lies over the dialogs, so that coins can be seen while buying.</summary>
public static class StatusBarTemplates
{
    public const int CanvasOrder = DialogTemplates.CanvasOrder + 10;

    // A request during a clip waits for its end, and a surrender asks for the top bar a tenth of a second after it was hidden.
    private const float ShowTime = 0.16f;
    private const float HideTime = 0.06f;

    /// <summary>Side items go on the nodes of the left and right bar, which stack them from the top.</summary>
    /// <param name="menuHolder">A screen-sized node for the menu button; without it the button hides with the bottom bar.</param>
    public static StatusBarManager AddService(Node parent, Camera? camera, Node? menuHolder = null)
    {
        var canvas = Ui.Canvas(parent, "StatusBars", camera, CanvasOrder);
        canvas.Node.Tag = StatusBarManager.Tag;

        var root = Ui.Layer(canvas.Node, "TopRoot");
        var sides = Ui.Layer(root, "Sides");
        var left = Side<LeftStatusBar>(sides, "LeftBar", -218);
        var right = Side<RightStatusBar>(sides, "RightBar", 218);
        var topHolder = Ui.Layer(root, "Top");
        var top = TopBar(topHolder);
        var bottomHolder = Ui.Layer(canvas.Node, "Bottom");
        var bottom = Ui.Layer(bottomHolder, "BottomBar").Add<BottomStatusBar>();
        bottom.menuButton = Menu(menuHolder ?? bottom.Node);

        // The root moves the same nodes as the two below it, so either can bring back what the other took away.
        Slide up = new(top.Node, 0, 110), toLeft = new(left.Node, -130, 0), toRight = new(right.Node, 130, 0);
        var rootAnim = Animate<TopRootAnim>(root, up, toLeft, toRight);
        rootAnim.sidbarAnim = Animate<SideRootAnim>(sides, toLeft, toRight);
        rootAnim.topbarAnim = Animate<TopbarAnim>(topHolder, up);
        Animate<BotBarAnim>(bottomHolder, new Slide(bottom.Node, 0, -110));

        return canvas.Node.Add(new StatusBarManager
        {
            leftbar = left,
            rightbar = right,
            topbar = top,
            bottombar = bottom,
            canvasRaycast = canvas,
            statusBarDim = bottom.menuButton.dimView,
        });
    }

    private static T Side<T>(Node sides, string name, float x) where T : StatusBar, new()
    {
        var bar = Ui.Box(sides, name, x, 20, 96, 700).Node;
        bar.Add(new StackLayout { IsVertical = true, Spacing = 14, Alignment = new Vector2(0.5f, 1) });
        return bar.Add<T>();
    }

    private static TopStatusBar TopBar(Node holder)
    {
        var bar = Ui.Box(holder, "TopBar", 0, 430, Screen.Width, 100).Node;
        Ui.Image(bar, "ui/awning");
        var purse = Ui.Plate(bar, "Purse", 196, 15, 124, 38);
        Ui.Icon(purse, "icons/Coin", -56, -1, 52);
        return bar.Add(new TopStatusBar
        {
            levelName = Ui.Label(bar, "Title", "", TextStyles.Outlined(42), y: 15, width: 210),
            coinTxt = Ui.Label(purse, "Coins", "0", TextStyles.Counter(25), 13, 0, 78),
        });
    }

    private static MenuButton Menu(Node holder)
    {
        var dim = DialogTemplates.Dim(holder);
        var group = Ui.Box(holder, "MenuGroup", -224, -430).Node;
        var circle = Ui.Image(group, "ui/menu-circle").Node;
        circle.Box.BlocksPointer = true;
        circle.SetActive(false);

        var menu = group.Add(new MenuButton { dimView = dim, popCircle = circle, menuBtnAnim = group.Add<MenuButtonAnim>() });
        Ui.RoundButton(circle, "Back", "back", Hue.Blue, 0, 112, menu.OnBackBtnClick, 58);
        Ui.RoundButton(circle, "Friends", "friends", Hue.Green, 80, 80, menu.OnFacebookClicked, 58);
        Ui.RoundButton(circle, "Leaderboard", "trophy", Hue.Gold, 112, 0, menu.OnLeadBoardsClicked, 58);
        Ui.RoundButton(group, "Menu", "menu", Hue.Blue, 0, 0, menu.OnMenuSettingClick, 60);
        group.Add<ClipPlayer>().Add("Open", 0.15f).Scale(circle, (0, 0.1f), (1, 1, Ease.OutBack)).Angle(circle, -50, 0);
        dim.onDimClicked += () => menu.controlMenuBtn(open: false);
        return menu;
    }

    private static T Animate<T>(Node node, params Slide[] slides) where T : StatusBarAnim, new()
    {
        var anim = new T { anim = node.Add<ClipPlayer>() };
        var show = anim.anim.Add(StatusBarAnimType.TypeToName(anim.ShowClip), ShowTime);
        var hide = anim.anim.Add(StatusBarAnimType.TypeToName(anim.HideClip), HideTime);
        foreach (var (bar, x, y) in slides)
        {
            show.X(bar, (0, x), (1, 0, Ease.OutCubic)).Y(bar, (0, y), (1, 0, Ease.OutCubic));
            hide.X(bar, 0, x).Y(bar, 0, y);
        }

        return node.Add(anim);
    }

    /// <summary>How far a bar moves to leave the screen.</summary>
    private readonly record struct Slide(Node Bar, float X, float Y);
}
