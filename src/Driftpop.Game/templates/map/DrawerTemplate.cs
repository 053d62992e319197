namespace ZorvikGame.Templates;

/// <summary>The side drawer, shut just beyond the right edge of the screen with its tabs sticking out.</summary>
public static class DrawerTemplate
{
    private const float Width = 410;
    private const float Height = 740;

    public static UITableView Add(Node canvas)
    {
        var dim = DialogTemplates.Dim(canvas);
        var node = Ui.Box(canvas, "Drawer", Screen.Width / 2f, -30).Node;
        var drawer = node.Add(new UITableView { m_DimLayer = dim, rightRectBox = Ui.Box(node, "Reach", width: Width) });
        dim.onDimClicked += () => drawer.CloseTableView(false);

        AddTab(drawer, UITableView.TableType.TAB_RATE, "RateTab", "icons/Heart");
        AddTab(drawer, UITableView.TableType.TAB_FACEBOOK, "FriendsTab", "ui/glyph-friends");
        AddTab(drawer, UITableView.TableType.CHALLANGE, "ChallengeTab", "ui/star-on");

        // Wider than its slide, so that its right edge never comes into view.
        Ui.Panel(node, Height, width: Width + 60, x: Width / 2 + 32);
        var contents = Ui.Box(node, "Contents", Width / 2 + 8, 0, Width - 30, Height - 40).Node;
        contents.SetActive(false);
        drawer.tableContentList = [.. Enumerable.Range(0, 3).Select(_ => Ui.Layer(contents, "Content").Add<TableViewContent>())];
        return drawer;
    }

    private static void AddTab(UITableView drawer, UITableView.TableType type, string name, string icon)
    {
        var tab = new UITableViewBtn { tableBtnType = (int)type };
        var button = Ui.Pressable(drawer.Node, name, -27, -160 - 74 * (int)type, 60, 70, tab.OnTableViewBtnClicked);
        Ui.Image(button.Node, "map/tab", 10).Node.SiblingIndex = 0;
        tab.selectImage = Ui.Image(button.Node, "map/tab-selected", 10);
        tab.selectImage.Node.SiblingIndex = 1;
        tab.selectImage.Enabled = false;
        Ui.Icon(button.Face!, icon, 2, 1, 44);
        drawer.tableBtnList.Add(button.Node.Add(tab));
    }
}
