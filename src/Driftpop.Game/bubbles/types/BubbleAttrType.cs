namespace ZorvikGame.Bubble;

/// <summary>The layers that a bubble can wear, both at once if need be.</summary>
[Flags]
public enum BubbleAttrType
{
    Ice = 1,
    Cloud = 2,
}
