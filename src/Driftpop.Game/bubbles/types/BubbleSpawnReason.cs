namespace ZorvikGame.Bubble;

/// <summary>Why a bubble was created.</summary>
public enum BubbleSpawnReason
{
    Predefine,
    Player,
    BubbleGenerator,
    UserReplenishment,
    Inventory,
    MagicBottle,
    Tutorials,
}
