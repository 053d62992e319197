namespace ZorvikGame.Bubble.Play;

/// <summary>The place of an ammunition slot. First holds the bubble that the next shot fires.</summary>
public enum BubbleSlotName
{
    First = 0,
    Second = 1,
    Third = 2,
    Max = 3,
    None = 3,
}
