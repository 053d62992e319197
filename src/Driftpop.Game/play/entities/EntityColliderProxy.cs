namespace ZorvikGame.Bubble;

/// <summary>Sits beside a collider and names the entity that it belongs to.</summary>
public abstract class EntityColliderProxy : Component
{
    public EntityBase Entity { get; set; } = null!;
    public abstract EntityType.Type entityType { get; }
}

/// <summary>A proxy whose kind is set by its template.</summary>
public sealed class CustomColliderProxy : EntityColliderProxy
{
    public EntityType.Type type;

    public override EntityType.Type entityType => type;

    public void SetEntity(EntityBase entity) => Entity = entity;
}
