namespace ZorvikGame.Bubble;

/// <summary>What the map's two page sets share. Both sit on the page view's object, and one at a time feeds it.</summary>
public abstract class MapDataSource<TCell> : PageViewDataSource where TCell : PageViewCell
{
    public Template MapPageTemplate = null!;
    public Node BackMainLevelBtn = null!;
    public UITableView TableView = null!;

    protected UIPageView m_PageView => Node.Require<UIPageView>();

    public override PageViewCell pageCellAtIndex(UIPageView pageView, int idx)
    {
        var cell = pageView.dequeueCell() as TCell ?? createMapPage();
        cell.updatePageUI(pageView, idx);
        return cell;
    }

    protected virtual TCell createMapPage()
    {
        var page = MapPageTemplate.Instantiate();
        page.SetActive(false);
        return page.Require<TCell>();
    }

    /// <summary>Takes the page view over and fades in on a page.</summary>
    protected void Show(int page)
    {
        m_PageView.DataSource = this;
        m_PageView.reset(page, true);
    }
}
