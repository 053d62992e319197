namespace ZorvikGame.Bubble.Play;

// The window: only the rows on screen have renders, so a frame costs the same however tall the level is.
public sealed partial class BubbleManager
{
    private const int NoRow = GameLevel.INVALID_HEIGHT;

    /// <summary>Raised with the window's top and bottom row after it has moved.</summary>
    public event Action<int, int>? OnVisibleRangeChangeEvent;

    /// <summary>The part of the world whose rows are shown.</summary>
    public Rect m_visibleRect { get; set; }
    public int m_topSpawnRowHeight { get; private set; } = NoRow;
    public int m_topVisibleSpawnRowHeight { get; private set; } = NoRow;
    public int m_bottomSpawnRowHeight { get; private set; } = NoRow;
    public bool HasWindow => m_topSpawnRowHeight != NoRow;

    /// <summary>The rows at the edges of the visible rectangle as last measured, whether or not the level reaches them.</summary>
    public int m_curTopVisibleHeight { get; private set; }
    public int m_curBottomVisibleHeight { get; private set; }

    private bool IsWheel => playScene.gameMode.mode == LevelDefinition.GameMode.WHEEL;
    private RowRange LevelRows => new(Grid.bottomRowHeight, Grid.topRowHeight);

    // The rows whose bubbles have renders, and those of them that are shown.
    private RowRange SpawnBox => HasWindow ? new(m_bottomSpawnRowHeight, m_topSpawnRowHeight) : RowRange.Empty;
    private RowRange VisibleBox => HasWindow ? new(m_bottomSpawnRowHeight, m_topVisibleSpawnRowHeight) : RowRange.Empty;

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
    public bool GetTargetVisibleRegion(out int topVisibleRow, out int bottomRow, out int topRow)
    {
        UpdateVisibleRegion();
        var target = LevelRows.Intersect(new RowRange(m_curBottomVisibleHeight, m_curTopVisibleHeight));
        (bottomRow, topRow) = target.IsEmpty ? (NoRow, NoRow) : (target.Bottom, target.Top);
        topVisibleRow = topRow;
        return !target.IsEmpty;
    }

    public void UpdateVisibleBubble()
    {
        DebugUtils.Log("start spawn bubble");
        if (Grid.height == 0)
        {
            return;
        }

        // A wheel turns, so any of its rows can be on screen.
        var (topVisible, bottom, top) = (Grid.topRowHeight, Grid.bottomRowHeight, Grid.topRowHeight);
        bool isOutOfRange = !IsWheel && !GetTargetVisibleRegion(out topVisible, out bottom, out top);
        if (!HasWindow || (topVisible, bottom, top) != (m_topVisibleSpawnRowHeight, m_bottomSpawnRowHeight, m_topSpawnRowHeight))
        {
            UpdateRows(topVisible, bottom, top, isOutOfRange);
            OnVisibleRangeChangeEvent?.Invoke(m_topVisibleSpawnRowHeight, m_bottomSpawnRowHeight);
        }
    }

    /// <summary>Moves the window, or drops it when it is out of range. False when it stays as it was.</summary>
    public bool UpdateRows(int newTopVisibleRow, int newBottomRow, int newTopRow, bool isOutOfRange)
    {
        var old = SpawnBox.Intersect(LevelRows);
        if (isOutOfRange)
        {
            if (old.IsEmpty)
            {
                return false;
            }

            HideRows(old);
            SetWindow(NoRow, NoRow, NoRow);
            return true;
        }

        var rows = new RowRange(newBottomRow, newTopRow);
        if (rows.Meets(old))
        {
            rows = rows.Union(old);
        }
        else
        {
            HideRows(old);
            if (!Grid.hasRow(newTopRow) || !Grid.hasRow(newBottomRow))
            {
                Log.Error(old.IsEmpty ? "Bug0" : "Bug1");
                return false;
            }
        }

        SetWindow(newTopVisibleRow, newBottomRow, newTopRow);
        UpdateRows(rows, SpawnBox, VisibleBox);
        return true;
    }

    /// <summary>Shows or hides a bubble by where it is now.</summary>
    public void UpdateBubbleVisibility(BubbleLogicEntity bubble) => FitToWindow(bubble.m_bubbleDef, SpawnBox, VisibleBox);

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

    private void SetWindow(int topVisibleRow, int bottomRow, int topRow) =>
        (m_topVisibleSpawnRowHeight, m_bottomSpawnRowHeight, m_topSpawnRowHeight) = (topVisibleRow, bottomRow, topRow);

    private void HideRows(RowRange rows) => UpdateRows(rows, RowRange.Empty, RowRange.Empty);

    private void UpdateRows(RowRange rows, RowRange spawnBox, RowRange visibleBox)
    {
        for (int y = rows.Top; y >= rows.Bottom; y--)
        {
            var wanted = (visibleBox.Contains(y), spawnBox.Contains(y));
            if (Grid.gridList.GetRowAt(y) is not { } row || (row.IsVisible, row.IsRenderSpawned) == wanted)
            {
                continue;
            }

            foreach (var item in row)
            {
                FitToWindow(item, spawnBox, visibleBox);
            }

            (row.IsVisible, row.IsRenderSpawned) = wanted;
        }
    }

    /// <summary>A bubble that spans several rows shows while any of them does.</summary>
    private void FitToWindow(BubbleItem cell, RowRange spawnBox, RowRange visibleBox)
    {
        var bubble = cell.head.m_bubbleLogic;
        var bounds = bubble.GetHeightBounds();
        var rows = new RowRange((int)Math.Min(bounds.X, bounds.Y), (int)Math.Max(bounds.X, bounds.Y));
        UpdateBubbleVisibility(bubble, rows.Meets(spawnBox), rows.Meets(visibleBox));
    }
}
