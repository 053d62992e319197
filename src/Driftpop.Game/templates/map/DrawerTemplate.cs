/*
 * Builds the map's side drawer with three tabs and a page for each: rating, friends and star
 * challenges. Add creates the dimming layer, the drawer, the tabs, the panel and then the pages,
 * and returns the UITableView that holds them all. The drawer's own node lies on the right edge of
 * the screen, so negative x is on the screen and positive x beyond it while the drawer is shut.
 * Each page is made by Page, which starts it inactive under its title, and is then filled by its
 * own method.
 */
namespace ZorvikGame.Templates;

/// <summary>The side drawer, shut just beyond the right edge of the screen with its tabs sticking out.</summary>
public static class DrawerTemplate
{
    private const float Width = 410;
    private const float Height = 740;

    /// <summary>The tab's picture, with its shadow.</summary>
    private const float TabWidth = 96;

    /// <summary>
    /// The canvas must be as wide as the screen and centred, since half the screen's width is taken
    /// as its right edge.
    /// </summary>
    public static UITableView Add(Node canvas)
    {
        // Goes in before the drawer, so it dims what the canvas already holds but not the drawer
        // itself.
        var dim = DialogTemplates.Dim(canvas);
        var node = Ui.Box(canvas, "Drawer", Screen.Width / 2f, -30).Node;
        var drawer = node.Add(new UITableView { m_DimLayer = dim, rightRectBox = Ui.Box(node, "Reach", width: Width) });
        // A tap on the dimmed map closes the drawer. This is connected only now because the layer
        // has to exist before the drawer that refers to it.
        dim.onDimClicked += () => drawer.CloseTableView(false);

        // The tabs are added in the same order as the pages in tableContentList below: rating,
        // friends, challenges. A new tab needs its page at the matching place.
        AddTab(drawer, UITableView.TableType.TAB_RATE, "RateTab", "icons/Heart");
        AddTab(drawer, UITableView.TableType.TAB_FACEBOOK, "FriendsTab", "ui/glyph-friends");
        AddTab(drawer, UITableView.TableType.CHALLANGE, "ChallengeTab", "ui/star-on");

        // Wider than its slide, so that its right edge never comes into view.
        Ui.Panel(node, Height, width: Width + 60, x: Width / 2 + 32);
        // Starts inactive, and so does each page inside it, so a page is seen only when both it
        // and this node are active.
        var contents = Ui.Box(node, "Contents", Width / 2 + 9).Node;
        contents.SetActive(false);
        drawer.tableContentList = [Rate(contents), Friends(contents), Challenges(contents)];
        return drawer;
    }

    private static void AddTab(UITableView drawer, UITableView.TableType type, string name, string icon)
    {
        // Created before its button, because the button needs the tab's click method; it joins the
        // button's node at the end. The type also gives the height: each step is 74 lower, which
        // leaves 4 between buttons 70 high.
        var tab = new UITableViewBtn { tableBtnType = (int)type };
        // Whole inside the screen, since beside a wide window its edge is in sight.
        var button = Ui.Pressable(drawer.Node, name, -TabWidth / 2, -160 - 74 * (int)type, 76, 70, tab.OnTableViewBtnClicked);
        // The pressable has already made its face, so the pictures are moved to the front of the
        // child list to lie behind it. The plain tab takes 0 and the selected one 1, which puts
        // the selected look over the plain one and both under the icon.
        Ui.Image(button.Node, "map/tab").Node.SiblingIndex = 0;
        tab.selectImage = Ui.Image(button.Node, "map/tab-selected");
        tab.selectImage.Node.SiblingIndex = 1;
        tab.selectImage.Enabled = false;
        Ui.Icon(button.Face!, icon, 0, 1, 44);
        drawer.tableBtnList.Add(button.Node.Add(tab));
    }

    /// <summary>
    /// Returns the component to be filled and the node to build on. The title stands 56 below the
    /// top edge, at 740 / 2 - 56 = 314, so a page's content has to begin lower.
    /// </summary>
    private static (T Content, Node Page) Page<T>(Node contents, string name, string title) where T : TableViewContent, new()
    {
        var page = Ui.Box(contents, name).Node;
        page.SetActive(false);
        Ui.Label(page, "Title", title, TextStyles.Plain(36), y: Height / 2 - 56, width: 350);
        return (page.Add<T>(), page);
    }

    private static RateTableContent Rate(Node contents)
    {
        var (content, page) = Page<RateTableContent>(contents, "Rate", "Having fun?");
        // Page has already added the title, so the rays are moved to the first place to shine
        // behind it.
        Ui.Sunburst(page, Palette.Sunshine.Faded(0.6f), 0, 180, 330).SiblingIndex = 0;
        Ui.Icon(page, "characters/lamb-cheering", 0, 190, 180);
        for (int i = -2; i <= 2; i++)
        {
            // Five stars in a shallow bowl: the middle one is at y 70, its neighbours at 74 and
            // the outer two at 86. Each tilts by 8 degrees a step to follow the curve.
            Ui.Icon(page, "ui/star-on", i * 58, 70 + i * i * 4, 58).Node.LocalAngle = i * 8;
        }

        Ui.Button(page, "RateNow", "RATE US", Hue.Green, 0, -30, content.OnRateClicked);

        var switches = Ui.Card(page, "Switches", 0, -226, 340, 170);
        PauseTemplates.SoundSwitches(switches, 18);
        return content;
    }

    private static FacebookTableviewContent Friends(Node contents)
    {
        var (content, page) = Page<FacebookTableviewContent>(contents, "Friends", "Friends");
        Ui.Sunburst(page, Palette.Sunshine.Faded(0.6f), 0, 130, 360);
        foreach (var (i, friend) in SocialParts.FriendPictures.Index())
        {
            // Spreads the friends over a half circle from left to right: 180, 135, 90, 45 and 0
            // degrees. The step of 45 fits exactly five pictures; a sixth would fall below the
            // line.
            var place = Vectors.Direction(180 - 45 * i) * 128;
            Ui.Icon(page, friend, place.X, 100 + place.Y, 72);
        }

        // Comes after the faces and stands in the middle of their half circle, so the lamb covers
        // them where they meet.
        Ui.Icon(page, "characters/lamb-standing", 0, 90, 160);
        Ui.Label(page, "Text", "Race your friends from island to island!", TextStyles.Body(), 0, -50, 330, 70);
        content.fbBtn = SocialParts.LoginButton(page, 0, -152);
        Ui.Button(page, "Invite", "INVITE", Hue.Green, 0, -258, content.OnInviteBtnClicked, height: 70, icon: "ui/glyph-friends");
        return content;
    }

    private static ChallengeTableViewContent Challenges(Node contents)
    {
        var (content, page) = Page<ChallengeTableViewContent>(contents, "Challenges", "Star Challenges");
        content.mVerticalLayoutGroup = Ui.List(page, "List", 0, -36, 376, Height - 116).Content.Node.Require<StackLayout>();
        // Puts one row into the list from the start. Nothing keeps the result, so the row is
        // reached only through the list's children.
        new Template(ChallengeRow).Instantiate(content.mVerticalLayoutGroup.Node);
        // The text hangs on the lamb, so the one node stored here shows or hides the whole notice.
        // It is added after the list and lies over it.
        content.allClaimedNotice = Ui.Icon(page, "characters/lamb-cheering", 0, 60, 200).Node;
        Ui.Label(content.allClaimedNotice, "Text", "You have won them all!", TextStyles.Body(), 0, -140, 330, 70);
        return content;
    }

    private static Node ChallengeRow()
    {
        var node = new Node("Challenge").Add(new Box { Size = new Vector2(364, 104) }).Node;
        // Must exist before the claim button, which calls a method of this row. The template
        // receives ChallengeRow as a method without calling it, so the row can be copied and
        // doesn't build itself forever.
        var row = node.Add(new UIChallengeListItem { source = new Template(ChallengeRow) });
        var card = Ui.Card(node, "Card", 0, 0, 364, 104);

        var bar = DialogParts.ProgressBar(card, "Progress", -70, -18, 188, 28);
        bar._RatioText = Ui.Label(bar.Node, "Ratio", "", TextStyles.Outlined(19));
        // The claim button and the progress bar overlap, from x -140 to 40 and from -164 to 24, so
        // only one of them can be read at a time.
        row.mMidPanel = card.Add(new UIChallengeMidPanel
        {
            mPropName = Ui.Label(card, "Name", "", TextStyles.Plain(23), -50, 28, 230),
            mProcessBar = bar,
            mReceiveBtn = Ui.Button(card, "Claim", "CLAIM", Hue.Green, -50, -16, row.OnReceiveBtnClicked, 180, 46),
            mDisableImage = Ui.Icon(card, "ui/lock", 50, -18, 38).Node,
        });

        // The outer box holds the place at 126, and the inner one, which the row refers to, rests
        // at zero within it. The reward can therefore be moved and put back without knowing where
        // it stands on the card.
        row.mPropItem = Ui.Box(Ui.Box(card, "RewardPlace", 126).Node, "Reward").Node;
        var icon = Ui.Icon(row.mPropItem, null, 0, 8, 0);
        icon.Node.LocalScale = new Vector2(0.76f);
        row.mRightProp = row.mPropItem.Add(new UIDialogProp
        {
            mPropImage = icon,
            mPropCount = Ui.Label(row.mPropItem, "Count", "", TextStyles.Golden(25), y: -30, width: 96),
        });
        return node;
    }
}
