namespace ZorvikGame.Bubble;

/// <summary>The shell left in each cell of a rescued animal. It falls into the buckets and scores like a bubble.</summary>
public sealed class EmptyGridEntity : EntityBase
{
    public Sprite spriteRender = null!;
    public RigidBody body = null!;

    public override EntityType.Type entityType => EntityType.Type.EmptyGrid;

    public bool EnablePhysics
    {
        get => body.Simulated;
        set => body.Simulated = value;
    }

    public override void Reset()
    {
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }

    public void UpdateRadius(float gridRadius) => Node.LocalScale = GameUtil.ScaleToFit(spriteRender.Size, gridRadius);
}
