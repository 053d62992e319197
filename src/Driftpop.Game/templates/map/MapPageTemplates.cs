/*
 * Builds the paged map: a page view with its dots, a page for a stage and a page full of level
 * buttons. PageView sets up the view with two data sources on one node, each with the template of
 * its own page. The view starts with the stages, and the levels' source shares with them the
 * drawer and the button that leads back. StagePage and LevelPage are passed as methods, so a page
 * is built when its template is used. Smaller helpers build the parts and store them in the cell's
 * components.
 */
namespace ZorvikGame.Templates;

/// <summary>The map's page view and its two kinds of page.</summary>
public static class MapPageTemplates
{
    /// <summary>
    /// Together with Columns this gives 20 level buttons on each page.
    /// </summary>
    private const int Rows = 5;
    private const int Columns = 4;
    /// <summary>
    /// Measured from centre to centre. The buttons are 104 by 116, so they stand 22 apart in a row
    /// and 15 apart between rows.
    /// </summary>
    private const float ColumnPitch = 126;
    private const float RowPitch = 131;

    public static UIPageView PageView(Node node, Camera camera, UITableView drawer)
    {
        var viewport = Ui.Box(node, "Viewport", width: Screen.Width);
        // Starts at the viewport's left edge and not at its centre, so the pages can be laid out
        // to the right from zero. The pages get the same pivot and anchor.
        var content = FromLeft(Ui.Box(viewport.Node, "Content"));
        content.Node.Add<FadeGroup>();
        var view = node.Add(new UIPageView
        {
            Viewport = viewport,
            Content = content,
            cam = camera,
            NavigationBar = Indicator(node),
            // Undoes the view's conversion, so that a page follows the pointer one to one.
            scrollSensitivity = Screen.Aspect,
        });

        // The source comes before the back button, which calls its method, and receives the button
        // in turn two lines later. It is added to the node but not given to the view, which begins
        // with the stages.
        var levels = new SubLevelDataSource { MapPageTemplate = new Template(LevelPage), TableView = drawer };
        var back = Ui.RoundButton(node, "BackToStages", "back", Hue.Blue, -226, 346, levels.OnGoBackMainLevelClicked).Node;
        // Hidden at first, since the view opens on the stages and there is nothing to go back to.
        back.SetActive(false);
        node.Add(levels).BackMainLevelBtn = back;
        // Set last, when the view already has its viewport, content, camera and dots.
        view.DataSource = node.Add(new MainLevelDataSource
        {
            MapPageTemplate = new Template(StagePage),
            BackMainLevelBtn = back,
            TableView = drawer,
        });
        return view;
    }

    /// <summary>
    /// Sets pivot and anchor alike to the middle of the left edge, so a position of zero puts the
    /// box's left edge on its parent's.
    /// </summary>
    private static Box FromLeft(Box box)
    {
        box.Pivot = new Vector2(0, 0.5f);
        return box.Anchor(0, 0.5f);
    }

    /// <summary>
    /// Builds a single dot. The picture for the unselected state is read from that dot, so it is
    /// named in one place only.
    /// </summary>
    private static UINavigationBar Indicator(Node parent)
    {
        var plate = Ui.Plate(parent, "Indicator", 0, -430, 170, 42);
        var row = Ui.Row(plate, "Pointers", spacing: 2);
        var first = Ui.Image(row, "map/dot-off");
        return row.Add(new UINavigationBar
        {
            PointerIcon = first,
            UnSeletedImage = first.Picture,
            SelectedImage = parent.Runtime.Assets.RequirePicture("map/dot-on"),
        });
    }

    /// <summary>A cell, and the node at its centre that its contents go on.</summary>
    private static (T Cell, Node Centre) Page<T>(string name) where T : PageViewCell, new()
    {
        // The page is placed by its left edge, which would make a poor origin for its contents.
        // The extra node at the centre lets the builders use coordinates that run to both sides.
        var page = FromLeft(Ui.Root(name).Box).Node;
        page.Add<FadeGroup>();
        return (page.Add<T>(), Ui.Box(page, "Centre").Node);
    }

    private static Node StagePage()
    {
        var (cell, centre) = Page<MainLevelPageViewCell>("StagePage");
        // Narrower than the island, so that it stays clear of the side items that the stage pages show.
        var face = Ui.Pressable(centre, "Stage", 0, -10, 340, 540, cell.OnMainLevelClicked).Face!;
        cell.episode = Ui.Icon(face, null, 0, 80, 0);
        // The first and the last key are equal, so the island rises and sinks without a jump when
        // the clip repeats.
        cell.episode.Node.Add<ClipPlayer>().AddIdle(4).Y(cell.episode.Node, -6, 6, -6);
        cell.fadeMaterial = new ImageLook(Rgba.Hex(0xD9D4FF), Grey: true);

        var padlock = Ui.Box(face, "Lock", y: 0).Node;
        Ui.Icon(padlock, "map/stage-lock", 0, 0, 150);
        cell.lockIcon = padlock.Add<WaitUnlockAnim>();

        // Holds both counts and the PLAY button, so the lot can be switched at once. PLAY calls
        // the same method as a tap on the island.
        cell.unlockPanel = Ui.Box(face, "Progress", y: -168).Node;
        cell.levelRatioTxt = Ratio(cell.unlockPanel, "map/flag", -84);
        cell.starsRatioTxt = Ratio(cell.unlockPanel, "map/star-on", 98);
        Ui.Button(cell.unlockPanel, "Enter", "PLAY", Hue.Green, 0, -86, cell.OnMainLevelClicked, 240, 74).Inviting();
        return cell.Node;
    }

    /// <summary>
    /// The icon, 56 wide at -68, juts out 21 beyond the left edge of the plate, which is 150 wide.
    /// The text begins at -38 and so stays clear of it. The plates at -84 and 98 are set off centre
    /// to leave room for the second icon.
    /// </summary>
    private static Label Ratio(Node parent, string icon, float x)
    {
        var plate = Ui.Plate(parent, "Ratio", x, 0, 150);
        Ui.Icon(plate, icon, -68, 1, 56);
        return Ui.Label(plate, "Text", "", TextStyles.Plain(26), 14, 0, 104);
    }

    private static Node LevelPage()
    {
        var (cell, centre) = Page<SubLevelPageViewCell>("LevelPage");
        // Rows run from the top down, at y 222, 91, -40, -171 and -302, and columns from left to
        // right. Rows and buttons enter their lists in that order, so the lists follow the reading
        // order.
        for (int r = 0; r < Rows; r++)
        {
            var row = Ui.Box(centre, "Row", y: 222 - r * RowPitch).Node.Add<UIRowItems>();
            for (int c = 0; c < Columns; c++)
            {
                row.levelUpList.Add(LevelButton(row.Node, c));
            }

            cell.rowItemsList.Add(row);
        }

        return cell.Node;
    }

    private static UILevelUp LevelButton(Node row, int column)
    {
        // Every second column sits 10 lower than its neighbours, which gives the row its zigzag.
        bool low = column % 2 == 1;
        var level = new UILevelUp { fadeMaterial = new ImageLook(Rgba.Hex(0xE2E0FF, 0.72f)) };
        // Centres the columns on the row: for four of them x is -189, -63, 63 and 189.
        var place = Ui.Box(row, "Level", (column - (Columns - 1) / 2f) * ColumnPitch, low ? -5 : 5, 104, 116).Node;
        place.Add(level).selfGroup = place.Add<FadeGroup>();
        // A bridge leads to the neighbour on the left, so the first column has none. It lies
        // halfway, and the heights -28 and -38 cancel the zigzag: both end at -33 in the row. The
        // picture is mirrored where the path climbs instead of falling.
        if (column > 0)
        {
            Ui.Image(place, "map/bridge", -ColumnPitch / 2, low ? -28 : -38).Node.LocalScale = new Vector2(low ? 1 : -1, 1);
        }

        // Needs one picture for each column, 0 to 3 at present, so more columns call for more
        // pictures.
        level.fadeImage = Ui.Image(place, $"map/island-{column}", y: -46);

        var button = Ui.Pressable(place, "Button", 0, 0, 104, 116, level.OnLevelBtnClicked);
        // An extra node between the face and the pictures, so that the level-up animation can work
        // on the button while the island and the bridge stay as they are.
        var face = Ui.Box(button.Face!, "Drop").Node;
        place.Add(new LevelUpAnim { m_image = face.Add<FadeGroup>() });
        level.lockedPanel = Ui.Image(face, "map/level-locked").Node;

        // Lies over the locked look and carries the stars, the highlight and the number, so they
        // come and go with it. The number is made last and stays in front of the highlight.
        var open = Ui.Image(face, "map/level-open").Node;
        level.starsView = Stars(open);
        level.highlight = Highlight(open);
        level.levelNameTxt = Ui.Label(open, "Number", "", TextStyles.Outlined(35, Hue.Blue), y: 9, width: 64);
        return level;
    }

    private static UIStarsView Stars(Node parent)
    {
        var lit = parent.Runtime.Assets.RequirePicture("map/star-on");
        var stars = Ui.Box(parent, "Stars", y: -28).Node.Add(new UIStarsView { starOn = lit });
        // Sets the stars from left to right, 27 apart, in the order StarsList keeps. The middle
        // one is larger and 4 lower, and the outer ones tilt by 12 degrees, so the row curves
        // downwards.
        for (int side = -1; side <= 1; side++)
        {
            var star = Ui.Image(stars.Node, "map/star-off", side * 27, side == 0 ? -4 : 0);
            star.Node.LocalAngle = side * 12;
            star.Node.LocalScale = new Vector2(side == 0 ? 0.5f : 0.44f);
            stars.StarsList.Add(star);
        }

        return stars;
    }

    private static Node Highlight(Node parent)
    {
        var highlight = Ui.Box(parent, "Highlight").Node;
        Ui.Sunburst(highlight, Rgba.Hex(0xFFF8C0), 0, 0, 210);
        Ui.Image(highlight, "map/level-next", y: 5);

        // The player stands on the island at the button's foot, in front of it. There the button shows no stars yet, and the
        // player covers neither its number nor the stars of the level above, as it would on the button's shoulder.
        var lamb = Ui.Icon(highlight, "characters/lamb-cheering", -36, -30, 72).Node;
        lamb.LocalAngle = -8;
        // The hop and the nod share one clip of 1.2 seconds and so stay in time with each other.
        lamb.Add<ClipPlayer>().AddIdle(1.2f).Y(lamb, 0, 5, 0).Angle(lamb, 0, -7, 0);
        return highlight;
    }
}
