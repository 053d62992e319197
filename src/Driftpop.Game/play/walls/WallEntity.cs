namespace ZorvikGame.Bubble.Play;

/// <summary>A side wall or the roof, as a shot meets it.</summary>
public sealed class WallEntity : EntityBase
{
    public override EntityType.Type entityType => EntityType.Type.Wall;
    public EntityType.WallType m_wallType { get; init; }
    public bool m_canBounce { get; set; }
    public EdgeCollider m_edgeCollider2D { get; init; } = null!;
    public SfxSoundType bounceSoundType { get; init; }
}

/// <summary>Leads from a wall's collider to the wall.</summary>
public class WallColliderProxy : EntityColliderProxy
{
    public override EntityType.Type entityType => EntityType.Type.Wall;
    public virtual WallEntity? wallEntity => Entity as WallEntity;
}
