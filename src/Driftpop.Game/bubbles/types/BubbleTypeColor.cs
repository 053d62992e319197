namespace ZorvikGame.Bubble;

/// <summary>A kind and a colour: what a bubble of the board or of the ammunition is.</summary>
public record struct BubbleTypeColor(BubbleType.Type type, BubbleColor.Color color = BubbleColor.Color.None)
{
    public static readonly BubbleTypeColor None = new(BubbleType.Type.None);

    /// <summary>A number below 256, which different pairs can share.</summary>
    public static int ToID256(BubbleType.Type type, BubbleColor.Color color) =>
        (ushort)color + (ushort)type + BubbleType.MAX_BUBBLE_TYPE;

    public readonly int ToID256() => ToID256(type, color);

    public override readonly int GetHashCode() => ToID256();

    public override readonly string ToString() => BubbleType.TypeToName(type) + BubbleColor.colorToName(color);
}
