/*
 * Walks the hexagonal grid to find which bubbles match a shot, which touch a bubble, which empty
 * cells can take a new one and which path lava may follow. OnFirstFrame must have stored the scene
 * first, since the grid is reached through it. Two counters run side by side: Visit stamps cells
 * for the match and lava searches, and GetNeighborItem has a number of its own. The lava search
 * can therefore gather neighbours at each link without losing track of the cells it has already
 * tried.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// Every search over the grid. A search takes a new number and stamps the cells it visits, so nothing is cleared between
/// searches. Results are appended to the caller's list.
/// </summary>
public sealed partial class BubbleFinder : Component
{
    public const int DefaultSearchTopOffset = 10;

    /// <summary>
    /// Shared between calls, so FindMatchBubble empties it before use and cannot be nested inside
    /// itself.
    /// </summary>
    private readonly Stack<BubbleLogicEntity> _tmpStack_BubbleLogic = new(256);
    private readonly HashSet<HexPoint> _tmpHasSet_Hexpoint = [];
    private GamePlayScene m_playScene = null!;
    private int _markSearchId;
    private int _neighborSearchId;

    private LevelData Grid => m_playScene.gameLevel.levelData;

    /// <summary>
    /// The ice and kind tests apply to the target alone; the source lends only its colour. A
    /// chameleon of that colour without ice is therefore a match.
    /// </summary>
    public static bool RegularBubbleMatch(BubbleLogicEntity from, BubbleLogicEntity to) =>
        CanMatch(to) && to.m_bubbleColor == from.m_bubbleColor;

    /// <summary>
    /// A rainbow source takes a matchable target of whatever colour, but another source still needs
    /// its own colour: rainbow to red passes, red to blue does not.
    /// </summary>
    public static bool RainbowBubbleMatch(BubbleLogicEntity from, BubbleLogicEntity to) =>
        from.m_bubbleType == BubbleType.Type.RainbowBubble ? CanMatch(to) : RegularBubbleMatch(from, to);

    /// <summary>Lists the shot and the bubbles that match it, however few. False when the shot cannot match at all.</summary>
    public bool FindMatchBubble(BubbleLogicEntity shot, List<BubbleLogicEntity> result)
    {
        bool isRainbow = shot.m_bubbleType == BubbleType.Type.RainbowBubble;
        if (!shot.IsAttachedAndVisible || !(isRainbow || shot.m_bubbleType == BubbleType.Type.RegularBubble))
        {
            return false;
        }

        _markSearchId++;
        Visit(shot.m_bubbleDef);
        _tmpStack_BubbleLogic.Clear();
        _tmpStack_BubbleLogic.Push(shot);
        result.Add(shot);
        while (_tmpStack_BubbleLogic.TryPop(out var current))
        {
            for (int direction = 0; direction < HexPoint.DirectionCount; direction++)
            {
                // An empty cell gives null and ends the test early. Bubbles that span several
                // cells or belong to a group type are passed over, so the fill neither lists them
                // nor spreads through them.
                if (Beside(current.m_bubbleDef, direction) is { } item && Visit(item) && IsSingleCell(item.head)
                    && item.m_bubbleLogic is { IsAttachedAndVisible: true } next
                    && (isRainbow ? RainbowBubbleMatch(current, next) : RegularBubbleMatch(current, next)))
                {
                    _tmpStack_BubbleLogic.Push(next);
                    result.Add(next);
                }
            }
        }

        return true;
    }

    /// <summary>Lists each bubble that touches any cell of this one, once, by its head.</summary>
    public void GetNeighborItem(BubbleLogicEntity bubble, List<BubbleLogicEntity> result, bool needRender, bool needAlive)
    {
        _neighborSearchId++;
        var own = bubble.m_bubbleDef;
        // The bubble is stamped before the walk, so cells whose head is this one are skipped and
        // it does not list itself.
        own.neighborSearchId = _neighborSearchId;
        CollectAround(own, result, needRender, needAlive);
        foreach (var body in own.bodys)
        {
            CollectAround(body, result, needRender, needAlive);
        }
    }

    /// <summary>
    /// Whether a new bubble may be placed in the cell: inside the play area, under the roof and between the walls.
    /// </summary>
    public bool IsValidPoint(HexPoint point)
    {
        // Left and bottom edges are inside, right and top edges outside. The column test follows
        // the row's own length: where ColumnsInRow gives 10, columns 0 to 9 pass.
        var area = m_playScene.gameLevel.m_playArea;
        var position = m_playScene.gameLevel.CubicToWorldPosition(point);
        int column = GameUtil.HexPointToOffsetPoint(point).x;
        return position.X >= area.Left && position.X < area.Right && position.Y >= area.Bottom && position.Y < area.Top
            && position.Y < m_playScene.levelScroll.roofLimitedHeight
            && column >= 0 && column < GameLevel.ColumnsInRow(point.Y);
    }

    /// <summary>Lists valid empty cells beside the shown bubbles until the list holds <paramref name="maxNum"/>.</summary>
    public void FindEmptyGrid(int maxNum, bool requireVisible, List<HexPoint> result)
    {
        _tmpHasSet_Hexpoint.Clear();
        foreach (var bubble in m_playScene.bubbleMananger.m_attachedBubbleRenderList)
        {
            for (int direction = 0; direction < HexPoint.DirectionCount; direction++)
            {
                var point = bubble.m_bubbleDef.hexPoint + HexPoint.MainDirections[direction];
                if (_tmpHasSet_Hexpoint.Add(point) && Grid.GetLevelItemInfo(point) is null && IsValidPoint(point))
                {
                    result.Add(point);
                    // The count includes what the caller already had in the list: with 2 entries
                    // on arrival and a maxNum of 5, at most 3 are added.
                    if (result.Count >= maxNum)
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>Lists one random path of bubbles that can melt, through <paramref name="next"/> if that one can.</summary>
    public void FindBubbleCanbeLava(
        BubbleLogicEntity lava, BubbleLogicEntity? next, List<BubbleLogicEntity> result, int maxCount, bool requireActive)
    {
        // One search number covers the whole path, so a bubble tried for an earlier link is not
        // tried again and the path cannot loop back to the lava.
        _markSearchId++;
        Visit(lava.m_bubbleDef);
        var current = lava;
        if (next is not null && CanJoinChain(next, requireActive))
        {
            result.Add(next);
            current = next;
        }

        while (NextInChain(current, requireActive) is { } link)
        {
            result.Add(link);
            current = link;
            if (result.Count >= maxCount)
            {
                return;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        m_playScene = GamePlayScene.Instance;
        m_playScene.OnEvent<OnGameStartEvent>().SubscribePre(OnGameStart);
    }

    private static bool CanMatch(BubbleLogicEntity bubble) =>
        bubble.m_bubbleType is BubbleType.Type.RegularBubble or BubbleType.Type.ChameleonBubble
        && !bubble.HasAttrFlag(BubbleAttrType.Ice);

    private static bool IsSingleCell(BubbleItem head) =>
        head.BodyCount == 0 && !BubbleType.IsGroup(head.m_bubbleLogic.m_bubbleType);

    private void OnGameStart(OnGameStartEvent e)
    {
        _bubbleSearchPoints.Clear();
        _lastRemoveId = -1;
        _markSearchId = 0;
        _neighborSearchId = 0;
        m_searchTopOffset = DefaultSearchTopOffset;
    }

    private BubbleItem? Beside(BubbleItem item, int direction) =>
        Grid.GetLevelItemInfo(item.hexPoint + HexPoint.MainDirections[direction]);

    /// <summary>Stamps the cell; true the first time in this search.</summary>
    private bool Visit(BubbleItem item)
    {
        bool isNew = item.lastSearchId != _markSearchId;
        item.lastSearchId = _markSearchId;
        return isNew;
    }

    private void CollectAround(BubbleItem cell, List<BubbleLogicEntity> result, bool needRender, bool needAlive)
    {
        for (int direction = 0; direction < HexPoint.DirectionCount; direction++)
        {
            // The head carries the stamp for the whole bubble, so one that touches through three
            // cells is listed once. It is stamped before the filters, and one they reject is not
            // looked at again.
            if (Beside(cell, direction)?.head is not { } head || head.neighborSearchId == _neighborSearchId)
            {
                continue;
            }

            head.neighborSearchId = _neighborSearchId;
            var neighbor = head.m_bubbleLogic;
            if ((!needAlive || neighbor.m_isAlive) && (!needRender || neighbor.m_bubbleActor is not null))
            {
                result.Add(neighbor);
            }
        }
    }

    private BubbleLogicEntity? NextInChain(BubbleLogicEntity current, bool requireActive)
    {
        var neighbors = ListPool<BubbleLogicEntity>.Get();
        GetNeighborItem(current, neighbors, needRender: false, needAlive: true);
        // The shuffle makes the path random. The loop stops at the first bubble that can join,
        // which leaves the later ones unstamped and free to be chosen by a later link.
        Runtime.Current.Random.Shuffle(neighbors);
        BubbleLogicEntity? link = null;
        for (int i = 0; i < neighbors.Count && link is null; i++)
        {
            link = CanJoinChain(neighbors[i], requireActive) ? neighbors[i] : null;
        }

        ListPool<BubbleLogicEntity>.ClearAndRelease(neighbors);
        return link;
    }

    /// <summary>
    /// Visit has to come first: it stamps the bubble even when a later test turns it down. An
    /// invincible bubble cannot join, whatever its kind.
    /// </summary>
    private bool CanJoinChain(BubbleLogicEntity bubble, bool requireActive) =>
        Visit(bubble.m_bubbleDef)
        && (requireActive ? bubble.IsAttachedAndVisible : bubble.m_isAlive)
        && BubbleEntityManager.CanbeLava(bubble.m_bubbleType)
        && !bubble.m_killable.IsInvincible;
}
