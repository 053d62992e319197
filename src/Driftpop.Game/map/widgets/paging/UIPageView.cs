/*
 * Fills the scrolling of UIScrollPageView with cells that a data source supplies page by page.
 * reloadData parks the cells in use, measures the pages and fetches the visible ones; after that,
 * each move of the content calls scrollViewDidScroll, which parks cells that left the viewport and
 * fetches those that entered. Parked cells wait in a queue from which the data source can take
 * them with dequeueCell. The data source must be set before Init or reset, since without one there
 * are no pages to load.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>A paged view whose pages are recycled cells from a data source. Only the pages in the viewport have a cell.</summary>
public sealed class UIPageView : UIScrollPageView
{
    public const int INVALID_INDEX = -1;

    private const float FadeSeconds = 0.3f;

    /// <summary>
    /// Entry i is where page i starts along the axis, and one further entry marks the end of the
    /// last page. Three pages of 600 give 0, 600, 1200, 1800.
    /// </summary>
    private readonly List<float> _vCellsPositions = [];
    private readonly List<PageViewCell> _cellsUsed = [];
    private readonly Queue<PageViewCell> _cellsFreed = new();

    public event Action? EnterPageView;

    /// <summary>Setting it destroys every cell and loads nothing; follow with <see cref="reset"/>.</summary>
    public PageViewDataSource? DataSource
    {
        get;
        set
        {
            foreach (var cell in _cellsUsed.Concat(_cellsFreed))
            {
                cell.Node.DestroyNow();
            }

            _cellsUsed.Clear();
            _cellsFreed.Clear();
            field = value;
        }
    }

    /// <summary>The cells of the pages in the viewport, and of the page that touches its edge.</summary>
    public IReadOnlyList<PageViewCell> CellsInUse => _cellsUsed;

    public bool IsSubPageMap() => DataSource?.DataSourceName == PageViewDataSource.DataSourceType.Sub;

    public PageViewCell? getCurPageView() => CellAt(getCurPageIndex());

    /// <summary>
    /// The cell leaves the queue, so the data source should return it from pageCellAtIndex;
    /// otherwise this view no longer tracks it and will not destroy it. Null means that none is
    /// parked.
    /// </summary>
    public PageViewCell? dequeueCell() => _cellsFreed.TryDequeue(out var cell) ? cell : null;

    public override int getPageCount() => DataSource?.numberOfCellsInPageView(this) ?? 0;

    public override Vector2 getViewportSize() => new(Viewport.Width, DataSource?.cellSizeForPage(this).Y ?? Viewport.Height);

    public override Vector2 pageCellSizeForIndex(int idx) =>
        new(Viewport.Width, DataSource?.pageCellSizeForIndex(this, idx).Y ?? Viewport.Height);

    public override void Init(int defaultIdx)
    {
        if (Content is null)
        {
            return;
        }

        base.Init(defaultIdx);
        reloadData(true);
        EnterPageView?.Invoke();
    }

    public override void reset(int defultPage, bool isAnim)
    {
        // Drags stay blocked until FinishEntering clears this.
        IsFading = isAnim;
        if (isAnim)
        {
            // Without animation this sets the alpha to 0 at once, so that the fade to visible has
            // a way to go.
            FadeToHide(FadeSeconds, false, null);
        }

        // FadeToVisible returns false when it started no tween, for example without a FadeGroup.
        // Its callback would then never come and IsFading would stay set, so entering is finished
        // here.
        if (!isAnim || !FadeToVisible(FadeSeconds, true, FinishEntering))
        {
            FinishEntering();
        }

        base.reset(defultPage, false);
        reloadData(true);
    }

    public bool FadeToHide(float delayTime, bool isAnim, Action? onCompleted) =>
        PageFade.Run(Content?.Node, 0, delayTime, isAnim, onCompleted);

    public bool FadeToVisible(float delayTime, bool isAnim, Action? onCompleted) =>
        PageFade.Run(Content?.Node, 1, delayTime, isAnim, onCompleted);

    public void reloadData(bool isFistLoad)
    {
        // Each pass removes the first cell from the list, which is what ends the loop.
        while (_cellsUsed is [var first, ..])
        {
            _moveCellOutOfSight(first);
        }

        // The positions must be renewed before the scroll step looks pages up in them, and the
        // cells must exist before the page turn notifies the current one.
        _updateCellPositions();
        scrollViewDidScroll(isFistLoad);
        pageTurningEvent();
        MarkLayoutDirty();
    }

    protected override void pageTurningEvent()
    {
        getCurPageView()?.PageViewCellSelected();
        base.pageTurningEvent();
    }

    protected override void scrollViewDidScroll(bool isFistLoad)
    {
        // Fewer than two entries means no pages, or positions not yet measured.
        if (_vCellsPositions.Count < 2)
        {
            return;
        }

        // Content moves in the negative direction as later pages come into view, so its negated
        // offset is the viewport's start. With pages of 600 and an offset of -300, the range 300
        // to 900 gives pages 0 and 1.
        int start = _indexFromOffset(-ContentOffset);
        int end = _indexFromOffset(-ContentOffset + getViewportSize()[Axis]);
        // Runs backwards because parking a cell removes it from the list. It comes before the
        // fetching so that the freed cells can be reused at once.
        for (int i = _cellsUsed.Count - 1; i >= 0; i--)
        {
            if (_cellsUsed[i].getIdx() < start || _cellsUsed[i].getIdx() > end)
            {
                _moveCellOutOfSight(_cellsUsed[i]);
            }
        }

        for (int idx = start; idx <= end; idx++)
        {
            if (CellAt(idx) is null)
            {
                updateCellAtIndex(idx, isFistLoad);
            }
        }
    }

    private void FinishEntering()
    {
        IsFading = false;
        EnterPageView?.Invoke();
    }

    private PageViewCell? CellAt(int idx)
    {
        foreach (var cell in _cellsUsed)
        {
            if (cell.getIdx() == idx)
            {
                return cell;
            }
        }

        return null;
    }

    private void _updateCellPositions()
    {
        _vCellsPositions.Clear();
        _vCellsPositions.Add(0);
        for (int idx = 0; idx < getPageCount(); idx++)
        {
            _vCellsPositions.Add(_vCellsPositions[^1] + pageCellSizeForIndex(idx)[Axis]);
        }

        // The length along the axis is the sum of all pages; the base class derives its scroll
        // limit from it at the next layout.
        Content?.Size = getPageCount() == 0 ? Vector2.Zero : getViewportSize().WithElement(Axis, _vCellsPositions[^1]);
    }

    /// <summary>The page that holds an offset; the first or the last for one outside all pages.</summary>
    private int _indexFromOffset(float offset)
    {
        // Binary search in which both ends of a page count as inside, so a shared edge goes to
        // whichever page is probed first. With three pages of 600, offset 600 gives page 1, and so
        // does 1200.
        int last = _vCellsPositions.Count - 2;
        for (int low = 0, high = last; low <= high;)
        {
            int middle = low + (high - low) / 2;
            if (offset < _vCellsPositions[middle])
            {
                high = middle - 1;
            }
            else if (offset > _vCellsPositions[middle + 1])
            {
                low = middle + 1;
            }
            else
            {
                return middle;
            }
        }

        return offset < 0 ? 0 : last;
    }

    private void _moveCellOutOfSight(PageViewCell cell)
    {
        _cellsUsed.Remove(cell);
        _cellsFreed.Enqueue(cell);
        cell.reset();
        if (cell.Node.Parent != Content?.Node)
        {
            Log.Error($"exist cell index = {cell.getIdx()} have invalid parent!");
        }
    }

    private void updateCellAtIndex(int idx, bool isStart)
    {
        // When the source returns null the page stays empty, and is asked for again at the next
        // scroll step.
        if (DataSource?.pageCellAtIndex(this, idx) is not { } cell)
        {
            return;
        }

        if (cell.Node.Parent != Content?.Node)
        {
            cell.Node.SetParent(Content?.Node, keepWorld: false);
        }

        cell.rectBox.Size = pageCellSizeForIndex(idx);
        cell.rectBox.Position = AlongAxis(_vCellsPositions[idx]);
        // CellAt finds cells by this index, so a reused cell must get its new one before it joins
        // the list.
        cell.setIdx(idx);
        cell.SetVisible(true, isStart && idx == getCurPageIndex());
        _cellsUsed.Add(cell);
    }
}
