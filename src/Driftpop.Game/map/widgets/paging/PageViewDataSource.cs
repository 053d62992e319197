namespace ZorvikGame.Bubble.Widget;

/// <summary>Supplies the pages of a <see cref="UIPageView"/>. Of their sizes only the height counts.</summary>
public abstract class PageViewDataSource : Component
{
    public enum DataSourceType
    {
        None,
        Main,
        Sub,
    }

    public virtual DataSourceType DataSourceName => DataSourceType.None;

    public virtual Vector2 pageCellSizeForIndex(UIPageView pageView, int idx) => cellSizeForPage(pageView);

    public virtual Vector2 cellSizeForPage(UIPageView pageView) => Vector2.Zero;

    public virtual PageViewCell? pageCellAtIndex(UIPageView pageView, int idx) => null;

    public virtual int numberOfCellsInPageView(UIPageView pageView) => 0;
}
