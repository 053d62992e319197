namespace ZorvikGame.Bubble.Play;

// The search for bubbles that nothing holds up any more.
public sealed partial class BubbleFinder
{
    private readonly List<BubbleItem> _bubbleSearchPoints = [];
    private readonly Stack<BubbleItem> _tmpStack_BubbleItemHead = new(256);
    private readonly List<BubbleLogicEntity> _tmpStack_MagicBubble = new(128);

    /// <summary>The row this far above the window counts as the roof, which bounds the search in a tall level.</summary>
    public int m_searchTopOffset { get; set; } = DefaultSearchTopOffset;

    /// <summary>The bubble manager's change counter at the end of the last drop search.</summary>
    public int _lastRemoveId { get; private set; } = -1;

    /// <summary>Makes a bubble hold the board up, as the roof does.</summary>
    public void AddHangSearchPoint(BubbleItem head) => _bubbleSearchPoints.Add(head);

    public void removeSearchPoint(BubbleItem head) => _bubbleSearchPoints.Remove(head);

    /// <summary>Drops every bubble that is connected to neither the anchor row nor a search point; true when any fell.</summary>
    public bool UpdateHangBubble()
    {
        var manager = m_playScene.bubbleMananger;
        if (Grid.height == 0 || !manager.HasWindow || manager.m_attachedBubbleRenderList.Count == 0)
        {
            return false;
        }

        _markSearchId++;
        bool hasRoof = m_playScene.gameMode.mode != LevelDefinition.GameMode.WHEEL;
        int clampRow = Math.Min(manager.m_topVisibleSpawnRowHeight + m_searchTopOffset, Grid.topRowHeight);
        int roofRow = m_playScene.gameLevel.m_roofPoint.Y;
        if (hasRoof && roofRow >= manager.m_curBottomVisibleHeight && roofRow <= manager.m_curTopVisibleHeight)
        {
            clampRow = roofRow;
        }

        var anchorRow = Grid.gridList.GetRowAt(clampRow);
        if (hasRoof && anchorRow is not null)
        {
            foreach (var item in anchorRow)
            {
                HoldUp(item.head, clampRow);
            }
        }

        foreach (var point in _bubbleSearchPoints)
        {
            HoldUp(point, clampRow);
        }

        bool dropped = DropUnmarked(anchorRow?.rowNode ?? Grid.gridList.CellRows.First);
        _lastRemoveId = manager.m_bubbleRemoveID;
        return dropped;
    }

    /// <summary>Stamps everything connected to the bubble. Every occupied cell conducts, even a dying one.</summary>
    public void MarkConnectedBubbleAsWall(BubbleLogicEntity start, int clampRow)
    {
        Visit(start.m_bubbleDef);
        _tmpStack_BubbleItemHead.Push(start.m_bubbleDef);
        while (_tmpStack_BubbleItemHead.TryPop(out var current))
        {
            for (int direction = 0; direction < HexPoint.DirectionCount; direction++)
            {
                if (Beside(current, direction) is { } item && Visit(item) && item.hexPoint.Y <= clampRow)
                {
                    _tmpStack_BubbleItemHead.Push(item);
                }
            }
        }
    }

    private void HoldUp(BubbleItem head, int clampRow)
    {
        if (head.m_bubbleLogic.m_isAttachedToGrid && Visit(head))
        {
            MarkConnectedBubbleAsWall(head.m_bubbleLogic, clampRow);
        }
    }

    private bool DropUnmarked(LinkedListNode<GridListRow<BubbleItem>>? topRow)
    {
        // Hidden bubbles fall too: a cut-off cluster may reach above the window.
        for (var row = topRow; row is not null; row = row.Next)
        {
            foreach (var item in row.Value)
            {
                if (item.IsHead && item.m_bubbleLogic.m_isAlive && Visit(item))
                {
                    _tmpStack_MagicBubble.Add(item.m_bubbleLogic);
                }
            }
        }

        foreach (var bubble in _tmpStack_MagicBubble)
        {
            bubble.Hang();
        }

        bool dropped = _tmpStack_MagicBubble.Count > 0;
        _tmpStack_MagicBubble.Clear();
        return dropped;
    }
}
