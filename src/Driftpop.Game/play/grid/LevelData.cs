namespace ZorvikGame.Bubble.Play;

/// <summary>The grid of the level in play. It tells a bubble, and its subscribers, when the bubble enters or leaves.</summary>
public sealed class LevelData : BubbleGrid<BubbleItem>
{
    public event Action<BubbleItem>? onAddItemEvent;
    public event Action<BubbleItem>? onRemoveItemEvent;

    public static LevelData Instance => Runtime.Current.State<LevelData>();

    public BubbleItem? CreateItem(Vector2Int pos, BubbleType.Type type, BubbleColor.Color color) =>
        CreateItem(GameUtil.OffsetPointToHexPoint(pos), type, color);

    /// <summary>Null when the kind does not exist or the cell is taken or out of range.</summary>
    public BubbleItem? CreateItem(HexPoint hexpoint, BubbleType.Type type, BubbleColor.Color color)
    {
        if (BubbleItemFactory.create(type) is not { } item)
        {
            return null;
        }

        item.m_bubbleLogic.SetGridPosition(hexpoint);
        item.m_bubbleLogic.SetColor(color);
        if (AddBubbleToLevel(item, hexpoint))
        {
            return item;
        }

        item.m_bubbleLogic.DestroyBubble(0, 0);
        return null;
    }

    /// <summary>Enters a record at the cell that it carries itself.</summary>
    public bool AddBubbleToLevel(BubbleItem itemInfo, HexPoint hexpoint)
    {
        if (!AddGrid(itemInfo.offsetPoint, itemInfo))
        {
            return false;
        }

        itemInfo.m_bubbleLogic.OnAttachedToGrid();
        onAddItemEvent?.Invoke(itemInfo);
        return true;
    }

    /// <summary>Makes one bubble per point and joins them; the first that could be made is the head.</summary>
    public BubbleItem? CreateGroupItem(IReadOnlyList<Vector2Int> pointList, BubbleType.Type type, BubbleColor.Color color)
    {
        BubbleItem? head = null;
        foreach (var point in pointList)
        {
            var item = CreateItem(point, type, color);
            if (head is null)
            {
                head = item;
            }
            else if (item is not null)
            {
                item.head = head;
                head.m_bubbleLogic.AttachBody(item.m_bubbleLogic);
            }
        }

        return head;
    }

    /// <summary>Makes a body record without a logic. It is returned even when its cell was taken.</summary>
    public BubbleItem CreateItemBody(HexPoint hexp)
    {
        var body = new BubbleItem();
        body.Init(BubbleType.Type.GroupBody);
        body.hexPoint = hexp;
        AddGrid(body.offsetPoint, body);
        return body;
    }

    public BubbleItem? GetLevelItemInfo(int offsetX, int offsetY) => GetGrid(new Vector2Int(offsetX, offsetY));

    public BubbleItem? GetLevelItemInfo(HexPoint p) => GetGrid(p);

    public bool RemoveBubble(int x, int y) => RemoveBubble(GameUtil.OffsetPointToHexPoint(new Vector2Int(x, y)));

    public bool RemoveBubble(HexPoint hexpoint) => GetGrid(hexpoint) is { } item && RemoveBubble(item);

    public bool RemoveBubble(BubbleItem itemInfo)
    {
        if (itemInfo.m_bubbleLogic is null or { m_bubbleType: BubbleType.Type.GroupBody })
        {
            return RemoveBubbleBody(itemInfo);
        }

        itemInfo.m_bubbleLogic.OnDetachFromGrid();
        RemoveGrid(itemInfo.offsetPoint);
        onRemoveItemEvent?.Invoke(itemInfo);
        return true;
    }

    public bool RemoveBubbleBody(HexPoint hexpoint) => RemoveBubbleBody(GetGrid(hexpoint));

    public bool RemoveBubbleBody(BubbleItem? itemInfo)
    {
        if (itemInfo is null)
        {
            return false;
        }

        // A body that never got its cell must not evict the bubble that has it.
        if (GetGrid(itemInfo.offsetPoint) == itemInfo)
        {
            RemoveGrid(itemInfo.offsetPoint);
        }

        return true;
    }

    /// <summary>Sets or empties a cell without telling anybody.</summary>
    public bool ReplaceItem(HexPoint p, BubbleItem? item) => ReplaceGrid(p, item);

    public void SwitchItem(HexPoint left, HexPoint right)
    {
        if (GetGrid(left) is { } leftItem && GetGrid(right) is { } rightItem)
        {
            ReplaceGrid(right, leftItem);
            ReplaceGrid(left, rightItem);
        }
    }

    public override void Reset()
    {
        base.Reset();
        onAddItemEvent = null;
        onRemoveItemEvent = null;
    }
}
