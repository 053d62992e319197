/*
 * Turns drags into page changes along one axis. OnDrag moves the content by a limited step,
 * OnEndDrag picks the page to rest on, and scrollToPage starts a snap that OnLateUpdate carries
 * out and ends with a TURNING event. Init or reset must place the content first; changes in size
 * or pages set a dirty flag, and OnUpdate then renews the limits and the page layout. Subclasses
 * supply page count and sizes and hear of each move through scrollViewDidScroll.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>A paged scroll view: the content follows the pointer, and on release snaps to a page in a fixed time.</summary>
public partial class UIScrollPageView : Component, IDragListener
{
    private const float SnapSeconds = 0.2f;
    private const float RubberBand = 0.1f;
    private const float CanvasUnitsPerWorldUnit = 100;

    public Direction direction;
    public Box? Content;
    public Box Viewport = null!;
    public Camera? cam;
    public UINavigationBar? NavigationBar;
    public float scrollSensitivity = 1;
    /// <summary>
    /// The drag length that turns a page. Unless _usingCustomScrollThreshold is set, each release
    /// overwrites it with a share of the viewport.
    /// </summary>
    public float _customScrollThreshold;
    public bool _usingCustomScrollThreshold;

    private int _curPageIdx;
    /// <summary>
    /// The direction of the last drag step. A snap does not change it, so scrollPages checks a snap
    /// against the limit of the drag before it.
    /// </summary>
    private TouchDirection _touchMoveDirection;
    private float _leftBoundary;
    private float _rightBoundary;
    /// <summary>
    /// What is left of the snap, with its sign; the speed beside it has none.
    /// </summary>
    private float _autoScrollDistance;
    private float _autoScrollSpeed;
    private bool _isAutoScrolling;
    private bool _doLayoutDirty;

    public event Action<UIScrollPageView, EventType>? EventCallback;

    public enum Direction
    {
        HORIZONTAL,
        VERTICAL,
    }

    public enum EventType
    {
        TURNING,
    }

    private enum TouchDirection
    {
        LEFT,
        RIGHT,
        UP,
        DOWN,
    }

    /// <summary>While false, drags are ignored; a running snap completes.</summary>
    public bool Enable { get; set; } = true;

    public bool IsFading { get; set; }
    public bool IsInited { get; private set; }

    /// <summary>The index of the scrolling axis in a vector.</summary>
    protected int Axis => direction == Direction.HORIZONTAL ? 0 : 1;

    protected float ContentOffset => Content!.Position[Axis];

    public new bool IsActive() => Node.IsActiveInTree && Content is not null;

    public Direction getDirection() => direction;

    public int getCurPageIndex() => _curPageIdx;

    /// <summary>
    /// Negative indices become 0; there is no upper check here.
    /// </summary>
    public void setupDefaultPage(int idx) => _curPageIdx = Math.Max(idx, 0);

    public virtual int getPageCount() => _pages.Count;

    public Vector2 getContentSize() => Content?.Size ?? Vector2.Zero;

    public virtual Vector2 getViewportSize() => Viewport.Size;

    /// <summary>Only the height is taken: a page is always as wide as the viewport.</summary>
    public void setViewportSize(Vector2 size) => Viewport.Height = size.Y;

    public virtual Vector2 pageCellSizeForIndex(int idx) => getViewportSize();

    /// <summary>
    /// Measured from the current page, which stands at 0.
    /// </summary>
    public float getPositionXByIndex(int idx) => getViewportSize().X * (idx - _curPageIdx);

    public float getPositionYByIndex(int idx) => getViewportSize().Y * (idx - _curPageIdx);

    public virtual void Init(int defaultIdx)
    {
        if (Content is null)
        {
            return;
        }

        setupDefaultPage(defaultIdx);
        cam ??= Camera.Main;
        setupCurContentPos();
        IsInited = true;
    }

    public virtual void reset(int defultPage, bool isAnim)
    {
        _curPageIdx = defultPage;
        if (IsInited)
        {
            setupCurContentPos();
        }
        else
        {
            // Init is virtual, so in a UIPageView a first reset also loads the cells and raises
            // EnterPageView.
            Init(defultPage);
        }
    }

    public void scrollToPage(int idx)
    {
        if (idx < 0 || idx >= getPageCount())
        {
            return;
        }

        // The index changes at once, while TURNING follows when the content arrives. Snapping back
        // to the same page raises it too.
        _curPageIdx = idx;
        _autoScrollDistance = -getCellPosByIdx(idx);
        // The speed grows with the distance so that the time stays the same: 300 units in 0.2
        // seconds make 1500 per second.
        _autoScrollSpeed = MathF.Abs(_autoScrollDistance) / SnapSeconds;
        _isAutoScrolling = true;
    }

    public void OnDrag(Pointer pointer)
    {
        if (!IsActive() || !Enable || IsFading || cam is null)
        {
            return;
        }

        float step = direction == Direction.HORIZONTAL
            ? 2 * cam.Size / Screen.Width * pointer.Delta.X * CanvasUnitsPerWorldUnit
            : 2 * cam.Size / Screen.Height * pointer.Delta.Y;
        handleMoveLogic(step * scrollSensitivity);
    }

    public void OnEndDrag(Pointer pointer)
    {
        if (Enable && !IsFading)
        {
            handleReleaseLogic();
        }
    }

    protected virtual void pageTurningEvent() => EventCallback?.Invoke(this, EventType.TURNING);

    protected virtual void scrollViewDidScroll(bool isFistLoad)
    {
    }

    protected void MarkLayoutDirty() => _doLayoutDirty = true;

    protected Vector2 AlongAxis(float length) => Vector2.Zero.WithElement(Axis, length);

    protected override void OnUpdate()
    {
        if (!IsActive() || !_doLayoutDirty)
        {
            return;
        }

        _leftBoundary = 0;
        // The content's position when its far end meets the viewport's. A viewport of 600 over
        // content of 1800 gives -1200, where the last of three pages rests.
        _rightBoundary = getViewportSize()[Axis] - getContentSize()[Axis];
        LayOutOwnPages();
        _doLayoutDirty = false;
    }

    protected override void OnLateUpdate()
    {
        if (!IsActive() || !_isAutoScrolling)
        {
            return;
        }

        float reach = _autoScrollSpeed * Time.Delta;
        // The last step is exactly the remaining distance, so the subtraction below reaches 0 and
        // the comparison ends the snap. At 1500 per second a frame of 0.02 seconds moves at most
        // 30.
        float step = Math.Clamp(_autoScrollDistance, -reach, reach);
        _autoScrollDistance -= step;
        _isAutoScrolling = _autoScrollDistance != 0;
        // A step that scrollPages drops still counts as travelled, so the snap ends on time
        // regardless.
        scrollPages(step);
        if (!_isAutoScrolling)
        {
            pageTurningEvent();
        }
    }

    /// <summary>How far a page is from its resting place.</summary>
    private float getCellPosByIdx(int idx)
    {
        // The resting place is the index times this page's own length. For page 1 of width 600, an
        // offset of -600 gives 0 and one of -675 gives -75.
        int page = Math.Max(idx, 0);
        return page * pageCellSizeForIndex(page)[Axis] + ContentOffset;
    }

    private void setupCurContentPos()
    {
        // A snap that ran on would carry the new pages off their resting place.
        _isAutoScrolling = false;
        // Writes an overridden height, such as the one a data source gives, into the viewport box
        // before anything is measured.
        setViewportSize(getViewportSize());
        // getCellPosByIdx adds the present offset, so it must be zero for the next line to get the
        // page's plain place.
        Content!.Position = Vector2.Zero;
        Content.Position = AlongAxis(-getCellPosByIdx(_curPageIdx));
        if (NavigationBar is { IsInited: true })
        {
            NavigationBar.reLayout();
        }
        else
        {
            NavigationBar?.Inite(this);
        }

        MarkLayoutDirty();
    }

    private void handleMoveLogic(float step)
    {
        if (step != 0 && direction == Direction.HORIZONTAL)
        {
            _touchMoveDirection = step < 0 ? TouchDirection.LEFT : TouchDirection.RIGHT;
        }
        else if (step != 0)
        {
            _touchMoveDirection = step > 0 ? TouchDirection.UP : TouchDirection.DOWN;
        }

        scrollPages(step);
    }

    /// <summary>A step that would cross a limit is dropped whole.</summary>
    private bool scrollPages(float step)
    {
        if (getPageCount() <= 0)
        {
            return false;
        }

        double target = (double)ContentOffset + step;
        // Horizontal drags may overshoot by a tenth of the width: with 600, the first page can be
        // pulled to just under 60. The vertical limits have no slack.
        double slack = RubberBand * getViewportSize().X;
        bool stops = _touchMoveDirection switch
        {
            TouchDirection.LEFT => target <= _rightBoundary - slack,
            TouchDirection.RIGHT => target >= _leftBoundary + slack,
            TouchDirection.UP => target >= _leftBoundary,
            _ => target <= _rightBoundary,
        };
        // A dropped step still passes through as zero, so scrollViewDidScroll runs either way.
        movePages(AlongAxis(stops ? 0 : step));
        return !stops;
    }

    private void movePages(Vector2 step)
    {
        foreach (var page in _pages)
        {
            page.Position += step;
        }

        Content!.Position += step;
        // Called after the move, because UIPageView reads the new offset to choose its cells.
        scrollViewDidScroll(false);
    }

    private void handleReleaseLogic()
    {
        if (getPageCount() <= 0)
        {
            return;
        }

        if (!_usingCustomScrollThreshold)
        {
            _customScrollThreshold = getViewportSize()[Axis] * (direction == Direction.HORIZONTAL ? 0.125f : 0.5f);
        }

        // Positive means towards the next page. Horizontally, a width of 600 gives a threshold of
        // 75, so an offset of -675 on page 1 yields 75 and turns to page 2, while -670 snaps back.
        float forwards = getCellPosByIdx(_curPageIdx) * (direction == Direction.HORIZONTAL ? -1 : 1);
        int turn = MathF.Abs(forwards) >= _customScrollThreshold ? MathF.Sign(forwards) : 0;
        // Clamping makes a turn beyond the first or last page a snap back to it.
        scrollToPage(Math.Clamp(_curPageIdx + turn, 0, getPageCount() - 1));
    }
}
