namespace ZorvikGame.Bubble.Play;

/// <summary>One dot of the aiming line.</summary>
public sealed class ShooterDot : EntityBase
{
    /// <summary>The part that takes the loaded bubble's colour.</summary>
    public Sprite Core = null!;

    /// <summary>How far along the path the dot is.</summary>
    public float distance;

    public override EntityType.Type entityType => EntityType.Type.ShooterDot;
}
