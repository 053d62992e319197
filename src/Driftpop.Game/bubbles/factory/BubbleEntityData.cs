namespace ZorvikGame.Bubble;

/// <summary>The fixed facts of one bubble kind.</summary>
public sealed record BubbleEntityData(BubbleType.Type bubbleType)
{
    public static IReadOnlyList<HexPoint> GetFixedBodyPoint1 { get; } = [HexPoint.Zero];
    public static IReadOnlyList<HexPoint> GetFixedBodyPoint3 { get; } = [HexPoint.Zero, HexPoint.SouthWest, HexPoint.SouthEast];

    public static IReadOnlyList<HexPoint> GetFixedBodyPoint7 { get; } =
    [
        HexPoint.Zero, HexPoint.West, HexPoint.SouthWest, HexPoint.SouthEast,
        HexPoint.East, HexPoint.NorthEast, HexPoint.NorthWest,
    ];

    public BubbleColor.Color bubbleColor { get; init; }
    public Rgba realColor { get; init; } = Rgba.White;
    public bool IsSpecialAmmo { get; init; }
    public bool shootable { get; init; }
    public bool canShakeByHit { get; init; } = true;

    /// <summary>How many cells the bubble covers: 1, 3 or 7.</summary>
    public int bodyPointIndex { get; init; } = 1;

    /// <summary>The lowest and the highest row that the bubble covers, counted from its head's.</summary>
    public Vector2 HeightBounds { get; init; }
    public int defaultHealth { get; init; } = 1;
    public bool IsInvincible { get; init; }
    public Picture? inventorySprite { get; init; }

    /// <summary>The covered cells as offsets from the head, which comes first.</summary>
    public IReadOnlyList<HexPoint>? getFixedBodyPoint => bodyPointIndex switch
    {
        1 => GetFixedBodyPoint1,
        3 => GetFixedBodyPoint3,
        7 => GetFixedBodyPoint7,
        _ => null,
    };

    public static string PathOf(BubbleType.Type type) => $"Entity/{BubbleType.TypeToName(type)}";
}
