namespace ZorvikGame.Bubble.Play;

/// <summary>Published twice for every shot: when it leaves the turret and when its flight ends.</summary>
public readonly record struct OnShootBubbleEvent(BubbleLogicEntity bubbleLogic, bool isFinished);

public readonly record struct OnBubbleAmmoSlotSwithEvent(
    BubbleSlotName slot, BubbleLogicEntity? bubbleAmmo, BubbleColorMap? colorInfo);
