namespace ZorvikGame.Bubble.Widget;

/// <summary>The side drawer. A tab slides it open over a dim layer and shows its content; the open tab slides it shut.</summary>
public sealed class UITableView : Component
{
    private const float SlideSeconds = 0.4f;

    /// <summary>The panel, whose width is the distance of a slide.</summary>
    public Box rightRectBox = null!;

    public DimLayer m_DimLayer = null!;

    /// <summary>Entry i of both lists belongs to the same tab. All contents share one parent.</summary>
    public List<TableViewContent> tableContentList = [];

    public List<UITableViewBtn> tableBtnList = [];

    private int m_PrevSelectedType;
    private bool m_TableViewVisibled;
    private bool m_IsAnimming;
    private Vector2 m_orgPos;

    public enum TableType
    {
        TAB_RATE,
        TAB_FACEBOOK,
        CHALLANGE,
        END,
    }

    private Node ContentHolder => tableContentList[0].Node.Parent!;

    public bool TableViewIsOpened() => m_TableViewVisibled;

    /// <summary>Lets one content prepare itself without opening the drawer.</summary>
    public void StartCached(int i) => tableContentList[i].OnResume(false);

    public void OnTableBtnClicked(int type)
    {
        if (m_IsAnimming)
        {
            return;
        }

        ContentHolder.SetActive(true);
        foreach (var (button, content) in tableBtnList.Zip(tableContentList))
        {
            bool tapped = button.tableBtnType == type;
            button.setSelected(tapped);
            if (!tapped)
            {
                content.OnPause();
            }
            else if (!content.Node.IsSetActive)
            {
                content.OnResume(true);
            }
        }

        if (!m_TableViewVisibled)
        {
            OpenTableView();
        }
        else if (type == m_PrevSelectedType)
        {
            CloseTableView(false);
        }

        m_PrevSelectedType = type;
    }

    /// <param name="closeSelf">Deactivates the drawer, tabs and all, when the slide has ended.</param>
    public void CloseTableView(bool closeSelf)
    {
        if (!m_TableViewVisibled || m_IsAnimming)
        {
            return;
        }

        Slide(m_orgPos.X, () =>
        {
            m_DimLayer.hidDim(0.3f);
            m_TableViewVisibled = false;
            tableBtnList.ForEach(button => button.setSelected(false));
            tableContentList.ForEach(content => content.OnPause());
            ContentHolder.SetActive(false);
            if (closeSelf)
            {
                Node.SetActive(false);
            }
        });
    }

    protected override void OnFirstFrame()
    {
        if (tableContentList.Count == 0 || tableContentList.Count != tableBtnList.Count)
        {
            Log.Error("table view content list count uneq table type enum!");
            return;
        }

        m_orgPos = Node.XY;
        tableBtnList.ForEach(button => button.Init(this));
        m_DimLayer.Init();
        Log.Info($"rect pos = {Node.Position} right panel size w = {rightRectBox.Width}");
    }

    private void OpenTableView()
    {
        m_DimLayer.showDim(false, SlideSeconds);
        Slide(Node.XY.X - rightRectBox.Width / Picture.PixelsPerUnit, () =>
        {
            m_TableViewVisibled = true;
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_open_sid_panel));
        });
    }

    private void Slide(float worldX, Action arrived)
    {
        m_IsAnimming = true;
        Node.MoveTo(Node.Position with { X = worldX }, SlideSeconds).Eased(Ease.InOutExpo).OnComplete(() =>
        {
            m_IsAnimming = false;
            arrived();
        });
    }
}
