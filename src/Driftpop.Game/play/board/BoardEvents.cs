namespace ZorvikGame.Bubble.Play;

/// <summary>A shot has come to rest in the grid. It is posted, so it arrives after the shot's flight has ended.</summary>
public readonly record struct OnPlayerBubbleAttachedEvent(
    BubbleLogicEntity bubbleAmmo, BubbleLogicEntity? hitBubble, Vector2 velocity);

public readonly record struct OnBubbleDetachEvent(BubbleLogicEntity bubbleLogic);
