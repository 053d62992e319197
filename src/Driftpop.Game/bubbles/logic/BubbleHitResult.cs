namespace ZorvikGame.Bubble.Play;

/// <summary>What a shot did to one neighbour by landing next to it.</summary>
public readonly record struct BubbleHitResult(BubbleLogicEntity bubbleLogic, bool IsDamgedByHit, bool IsKilledByHit);
