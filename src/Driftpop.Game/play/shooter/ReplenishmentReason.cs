namespace ZorvikGame.Bubble.Play;

/// <summary>Why extra shots are granted.</summary>
public enum ReplenishmentReason
{
    Award10 = 0,
    Replenishment = 1,
    Vd = 2,
}
