namespace ZorvikGame.Bubble.Play;

// The window: only the rows on screen have renders, so a frame costs the same however tall the level is.
public sealed partial class BubbleManager
{
    private RowRange _window = RowRange.Empty;

    /// <summary>Raised with the window's top and bottom row after it has moved.</summary>
    public event Action<int, int>? OnVisibleRangeChangeEvent;

    /// <summary>The part of the world whose rows are shown.</summary>
    public Rect m_visibleRect { get; set; }
    public bool HasWindow => !_window.IsEmpty;
    public int m_topSpawnRowHeight => HasWindow ? _window.Top : GameLevel.INVALID_HEIGHT;
    public int m_topVisibleSpawnRowHeight => m_topSpawnRowHeight;
    public int m_bottomSpawnRowHeight => HasWindow ? _window.Bottom : GameLevel.INVALID_HEIGHT;

    /// <summary>The rows at the edges of the visible rectangle as last measured, whether or not the level reaches them.</summary>
    public int m_curTopVisibleHeight { get; private set; }
    public int m_curBottomVisibleHeight { get; private set; }

    private bool IsWheel => playScene.gameMode.mode == LevelDefinition.GameMode.WHEEL;
    private RowRange LevelRows => new(Grid.bottomRowHeight, Grid.topRowHeight);

    public bool IsPointVisible(HexPoint point) => IsWheel || point.Y <= m_topVisibleSpawnRowHeight;

    public void GetVisibleRegion(out int topRow, out int bottomRow)
    {
        var level = playScene.gameLevel;

        // The extra half cell counts a row of which only the lower half shows.
        topRow = level.WorldPositionToCubic(new Vector2(0, m_visibleRect.Top + level.cellRadius)).Y;
        bottomRow = level.WorldPositionToCubic(new Vector2(0, m_visibleRect.Bottom)).Y;
    }

    public void UpdateVisibleRegion()
    {
        GetVisibleRegion(out int top, out int bottom);
        m_curTopVisibleHeight = top;
        m_curBottomVisibleHeight = bottom;
    }

    /// <summary>The level's rows under the visible rectangle; false when there are none.</summary>
    public bool GetTargetVisibleRegion(out RowRange target)
    {
        UpdateVisibleRegion();
        target = LevelRows.Intersect(new RowRange(m_curBottomVisibleHeight, m_curTopVisibleHeight));
        return !target.IsEmpty;
    }

    public void UpdateVisibleBubble()
    {
        if (Grid.height == 0)
        {
            return;
        }

        // A wheel turns, so any of its rows can be on screen.
        var target = LevelRows;
        if (!IsWheel && !GetTargetVisibleRegion(out target))
        {
            target = RowRange.Empty;
        }

        if (!HasWindow || target != _window)
        {
            MoveWindow(target);
            OnVisibleRangeChangeEvent?.Invoke(m_topVisibleSpawnRowHeight, m_bottomSpawnRowHeight);
        }
    }

    /// <summary>Shows or hides a bubble by where it is now. One that spans several rows shows while any of them does.</summary>
    public void UpdateBubbleVisibility(BubbleLogicEntity bubble)
    {
        var head = bubble.m_bubbleDef.head.m_bubbleLogic;
        var bounds = head.GetHeightBounds();
        bool inWindow = new RowRange((int)Math.Min(bounds.X, bounds.Y), (int)Math.Max(bounds.X, bounds.Y)).Meets(_window);
        UpdateBubbleVisibility(head, inWindow, inWindow);
    }

    public void UpdateBubbleVisibility(BubbleLogicEntity bubble, bool shouldRenderSpawned, bool shouldVisible)
    {
        bool isShown = bubble.m_visibility == Visibility.Visible && bubble.m_bubbleActor is not null;
        if (shouldVisible && !isShown)
        {
            bubble.UpdateVisibility(Visibility.Visible, false);
        }
        else if (!shouldVisible && isShown && !bubble.m_isHang)
        {
            // One that is about to fall keeps its render: without a collider it would never reach a bucket.
            bubble.UpdateVisibility(Visibility.Invisible, !shouldRenderSpawned);
        }
    }

    private void MoveWindow(RowRange target)
    {
        var old = _window.Intersect(LevelRows);
        _window = target;
        if (old.Meets(target))
        {
            UpdateRows(old.Union(target));
        }
        else
        {
            UpdateRows(old);
            UpdateRows(target);
        }
    }

    private void UpdateRows(RowRange rows)
    {
        for (int y = rows.Top; y >= rows.Bottom; y--)
        {
            bool shown = _window.Contains(y);
            if (Grid.gridList.GetRowAt(y) is not { } row || (row.IsVisible == shown && row.IsRenderSpawned == shown))
            {
                continue;
            }

            foreach (var item in row)
            {
                UpdateBubbleVisibility(item.head.m_bubbleLogic);
            }

            row.IsVisible = shown;
            row.IsRenderSpawned = shown;
        }
    }
}
