namespace ZorvikGame.Bubble.Play;

// Cells and positions. "Local" is the space of the bubbles object, which scrolls and turns with the level.
public sealed partial class GameLevel
{
    /// <summary>A cell's height over its width.</summary>
    public const float CellAspect = 1.15f;

    public float bubbleCellScale = 1;

    private int _curRoofPointY;

    public HexMap map { get; } = new();
    public Rect m_playArea { get; private set; }
    public HexPoint wheelPiviot { get; private set; }
    public HexPoint m_roofPoint => new(0, _curRoofPointY);

    /// <summary>The distance from one row to the next.</summary>
    public float cellHeight => map.hexHeight;
    public float cellRadius => map.GetCellDimensions().X * 0.5f;
    public float bubbleCellRadius => cellRadius * bubbleCellScale;
    public float shooterCellRadius => cellRadius * 0.6f;
    public float RoofBubbleHeightWorld => CubicToWorldPosition(m_roofPoint).Y;

    /// <summary>The roof row's height in the rotation object.</summary>
    public float RoofHeightInBubbleObject => map[m_roofPoint].Y + BubblesObject.LocalPosition.Y;
    public float TopHeightWorld => RowHeightWorld(levelData.topRowHeight);
    public float BottomBubbleHeightWorld => RowHeightWorld(levelData.bottomRowHeight);

    public float BottomBubbleHeightLocal =>
        levelData.height == 0 ? INVALID_HEIGHT : map[new HexPoint(0, levelData.bottomRowHeight)].Y;

    private Node BubblesObject => playScene.levelTransform.bubblesObjectTr;

    public static int ColumnsInRow(int row) => GameUtil.IsLongRow(row) ? MAX_BUBBLE_IN_WIDTH : MAX_BUBBLE_IN_WIDTH - 1;

    /// <summary>Sizes the cells so that a long row fills the width of the play area.</summary>
    public void UpdatePlayArea(Rect vf)
    {
        float width = vf.Width / MAX_BUBBLE_IN_WIDTH;
        map.updateDimension(new Vector2(width, CellAspect * width));
        map.TranslateX((width - vf.Width) * 0.5f);
        m_playArea = vf;
        Publish(new OnPlayAreaChangedEvent());
    }

    /// <summary>Moves the bubbles so that the level turns about this cell.</summary>
    public void SetWheelPivot(HexPoint p)
    {
        wheelPiviot = p;
        BubblesObject.LocalPosition = new Vector3(-map[p], 0);
    }

    public void SetLevelRotation(float z) => playScene.levelTransform.rotationObjectTr.LocalAngle += z;

    public float GetLevelRotation() => playScene.levelTransform.rotationObjectTr.LocalAngle;

    public float GetLevelHeight() => levelData.height == 0 ? 0 : RoofBubbleHeightWorld - BottomBubbleHeightWorld;

    public Vector2 CubicToBubblesObjectPosition(HexPoint point) => map[point];

    public Vector2 CubicToWorldPosition(HexPoint point) => BubblesObject.ToWorld(map[point]);

    public HexPoint LocalToCubic(Vector2 local) => map[local];

    public HexPoint WorldPositionToCubic(Vector2 worldPos) => map[BubblesObject.ToLocal(worldPos)];

    public Vector2 WorldToOffsetPosition(Vector2 worldPos)
    {
        var offset = GameUtil.HexPointToOffsetPoint(WorldPositionToCubic(worldPos));
        return new Vector2(offset.x, offset.y);
    }

    /// <summary>The level itself rules no place out; <see cref="BubbleFinder.IsValidPoint"/> knows the walls.</summary>
    public bool IsValidBubblePosition(HexPoint point) => true;

    public bool IsValidBubblePosition(Vector2 worldPos) => true;

    /// <summary>The cell under a bubble, or <see cref="HexPoint.INVALID"/> when it is taken.</summary>
    public HexPoint GetPerfectPositionForNewBubble(BubbleRender bubble)
    {
        var point = WorldPositionToCubic(bubble.Node.XY);
        if (levelData.GetLevelItemInfo(point) is null)
        {
            return point;
        }

        Log.Error("there has a bubble in the positin");
        return HexPoint.INVALID;
    }

    private float RowHeightWorld(int row) =>
        row == INVALID_HEIGHT ? INVALID_HEIGHT : CubicToWorldPosition(new HexPoint(0, row)).Y;
}
