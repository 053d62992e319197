namespace ZorvikGame.Bubble.Play;

/// <summary>The record of an occupied cell. A bubble that covers several cells has one head record and body records.</summary>
public sealed class BubbleItem
{
    private int _id;
    private HexPoint _hexPoint;
    private BubbleItem? _head;

    /// <summary>The number of the last match, drop or chain search that visited this cell.</summary>
    public int lastSearchId { get; set; }

    /// <summary>The number of the last neighbour collection that visited this cell.</summary>
    public int neighborSearchId { get; set; }

    /// <summary>Null only in the body cells of animals and shields; a head always has a logic.</summary>
    public BubbleLogicEntity m_bubbleLogic { get; set; } = null!;
    public Vector2Int offsetPoint { get; private set; }
    public List<BubbleItem> bodys { get; } = [];
    public int BodyCount => bodys.Count;
    public bool IsHead => _head is null;

    public HexPoint hexPoint
    {
        get => _hexPoint;
        set
        {
            _hexPoint = value;
            offsetPoint = GameUtil.HexPointToOffsetPoint(value);
        }
    }

    /// <summary>The head record of the bubble in this cell, which for a head is the record itself.</summary>
    public BubbleItem head
    {
        get => _head ?? this;
        set => _head = value;
    }

    public void Init(BubbleType.Type type)
    {
        _id = ObjectID.nextNumber;
        lastSearchId = 0;
        neighborSearchId = 0;
        bodys.Clear();
        _head = null;
    }

    public void SetLogic(BubbleLogicEntity? logic)
    {
        if (m_bubbleLogic is not null && logic is not null)
        {
            Log.Error("bubble has logic already");
            return;
        }

        m_bubbleLogic = logic!;
    }

    public void AddBody(BubbleItem body) => bodys.Add(body);

    public void RemoveBody(BubbleItem body) => bodys.Remove(body);

    public override int GetHashCode() => _id;
}
