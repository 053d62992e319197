/*
 * Lets callers add, insert and remove pages that the view itself owns, and lays them out side by
 * side around the current page. Changes to the list mostly just mark the layout dirty; OnUpdate
 * then calls LayOutOwnPages. The current index is kept within the list, and is -1 once the last
 * page is gone.
 */
namespace ZorvikGame.Bubble.Widget;

/// <remarks>The page list, for a view that holds its pages itself instead of taking them from a data source.</remarks>
public partial class UIScrollPageView
{
    private readonly List<Box> _pages = [];

    public IReadOnlyList<Box> getPages() => _pages;

    public Box? getPage(int index) => _pages.ElementAtOrDefault(index);

    public void addPage(Box? page) => insertPage(page, _pages.Count);

    public void insertPage(Box? page, int idx)
    {
        if (idx < 0 || page is null || _pages.Contains(page))
        {
            return;
        }

        page.Node.SetParent(Content?.Node, keepWorld: false);
        page.Node.LocalPosition = Vector3.Zero;
        page.Node.LocalScale = Vector2.One;
        // An index past the end appends.
        _pages.Insert(Math.Min(idx, _pages.Count), page);
        // Raises an index of -1 to 0, so the first page added to an emptied view becomes current.
        setupDefaultPage(_curPageIdx);
        MarkLayoutDirty();
    }

    public void removePage(Box? page)
    {
        if (page is null)
        {
            return;
        }

        _pages.Remove(page);
        page.Node.DestroyNow();
        _curPageIdx = Math.Min(_curPageIdx, getPageCount() - 1);
        MarkLayoutDirty();
    }

    public void removePageAtIndex(int index) => removePage(getPage(index));

    public void removeAllPages()
    {
        _pages.ForEach(page => page.Node.DestroyNow());
        _pages.Clear();
        _curPageIdx = -1;
    }

    public void setCurPageIndex(int index)
    {
        if (index < 0 || index >= getPageCount())
        {
            return;
        }

        _curPageIdx = index;
        MarkLayoutDirty();
    }

    private void LayOutOwnPages()
    {
        if (_pages.Count == 0)
        {
            return;
        }

        _curPageIdx = Math.Min(_curPageIdx, _pages.Count - 1);
        // Pages are placed afresh relative to the current one, so the rest of a running snap would
        // push them off.
        _isAutoScrolling = false;
        for (int i = 0; i < _pages.Count; i++)
        {
            // With a width of 600 and page 1 current, pages 0, 1 and 2 stand at -600, 0 and 600.
            // Vertically the sign is turned, so later pages lie at lower positions.
            _pages[i].Position = AlongAxis(direction == Direction.HORIZONTAL ? getPositionXByIndex(i) : -getPositionYByIndex(i));
            _pages[i].Size = getViewportSize();
        }
    }
}
