namespace Driftpop.Playtest;

/// <summary>A bubble as it looks on screen. Its colour is None when it has none or a cloud hides it.</summary>
internal sealed class SeenBubble(int index, BubbleLogicEntity bubble)
{
    public int Index { get; } = index;
    public BubbleType.Type Kind { get; } = bubble.HasAttrFlag(BubbleAttrType.Cloud) ? BubbleType.Type.None : bubble.m_bubbleType;

    public BubbleColor.Color Color { get; } =
        bubble.HasAttrFlag(BubbleAttrType.Cloud) ? BubbleColor.Color.None : bubble.m_bubbleColor;

    public bool IsClouded { get; } = bubble.HasAttrFlag(BubbleAttrType.Cloud);
    public bool IsIced { get; } = bubble.HasAttrFlag(BubbleAttrType.Ice) && !bubble.HasAttrFlag(BubbleAttrType.Cloud);
    public bool IsCracked { get; } = bubble.m_bubbleType == BubbleType.Type.WoodBubble && bubble.m_health == 1;
    public bool HasDragon { get; } = bubble is DragonShieldBubbleLogic { _dragonEntity: not null };
    public HexPoint[] Cells { get; } = [bubble.m_bubbleDef.hexPoint, .. bubble.m_bubbleDef.bodys.Select(body => body.hexPoint)];
    public List<SeenBubble> Neighbours { get; } = [];

    public bool IsAnimal => BubbleType.IsGroup(Kind) && Kind != BubbleType.Type.DragonShieldBubble;
    public bool IsOnRoof => Array.Exists(Cells, cell => cell.Y == 0);

    public bool Matches(BubbleColor.Color color) =>
        Kind is BubbleType.Type.RegularBubble or BubbleType.Type.ChameleonBubble && !IsIced && Color == color;
}

/// <summary>All that a bot knows of the board: the rows on screen.</summary>
internal sealed class SeenBoard
{
    private readonly Dictionary<(int X, int Y), SeenBubble> _cells = [];
    private readonly BubbleColor.Color?[] _loaded;

    public SeenBoard(PlayDriver play)
    {
        _loaded = [play.Loaded?.m_bubbleColor, play.Waiting?.m_bubbleColor];
        Mode = play.Scene.gameMode.mode;
        TopRow = Mode == LevelDefinition.GameMode.WHEEL
            ? int.MaxValue
            : Math.Min(0, play.Scene.bubbleMananger.m_curTopVisibleHeight);
        foreach (var bubble in play.Bubbles.Where(bubble => bubble.IsAttachedAndVisible))
        {
            var seen = new SeenBubble(Bubbles.Count, bubble);
            Bubbles.Add(seen);
            Array.ForEach(seen.Cells, cell => _cells[(cell.X, cell.Y)] = seen);
        }

        foreach (var bubble in Bubbles)
        {
            bubble.Neighbours.AddRange(bubble.Cells.SelectMany(Around).Distinct().Where(other => other != bubble));
        }
    }

    public LevelDefinition.GameMode Mode { get; }
    public List<SeenBubble> Bubbles { get; } = [];

    /// <summary>The highest row that can be seen; the roof's is 0.</summary>
    public int TopRow { get; }

    public SeenBubble? this[HexPoint cell] => _cells.GetValueOrDefault((cell.X, cell.Y));

    /// <summary>Whether a shot of that colour is loaded, or can be hoped for because the board still shows it.</summary>
    public bool IsInSight(BubbleColor.Color color) => _loaded.Contains(color) || Bubbles.Exists(bubble => bubble.Matches(color));

    /// <summary>The bubbles that pass within reach of the path, in the order that it meets them.</summary>
    public IEnumerable<SeenBubble> Along(IReadOnlyList<Vector2> path, float reach, Func<HexPoint, Vector2> positionOf)
    {
        return Bubbles.Select(bubble => (bubble, Met: bubble.Cells.Min(cell => MetAt(positionOf(cell)))))
            .Where(meeting => meeting.Met < float.MaxValue)
            .OrderBy(meeting => meeting.Met)
            .Select(meeting => meeting.bubble);

        // How far along the path it is when it passes the point near enough.
        float MetAt(Vector2 point)
        {
            float before = 0;
            for (int i = 1; i < path.Count; i++)
            {
                var (start, segment) = (path[i - 1], path[i] - path[i - 1]);
                float length = segment.Length();
                float along = Math.Clamp(Vector2.Dot(point - start, segment) / (length * length), 0, 1);
                if (Vector2.Distance(point, start + segment * along) < reach)
                {
                    return before + along * length;
                }

                before += length;
            }

            return float.MaxValue;
        }
    }

    public List<SeenBubble> Around(HexPoint cell)
    {
        List<SeenBubble> found = [];
        foreach (var direction in HexPoint.MainDirections)
        {
            if (this[cell + direction] is { } bubble && !found.Contains(bubble))
            {
                found.Add(bubble);
            }
        }

        return found;
    }

    /// <summary>Whether the bubble holds others up. What reaches the top of the screen is taken to hang on something.</summary>
    public bool IsAnchor(SeenBubble bubble) =>
        bubble.Kind is BubbleType.Type.GhostBubble or BubbleType.Type.DragonShieldBubble
        || Array.Exists(bubble.Cells, cell => cell.Y >= TopRow);
}
