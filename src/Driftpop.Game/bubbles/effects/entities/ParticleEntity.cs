namespace ZorvikGame.Bubble.Play;

/// <summary>A pooled particle burst. Its template gives it its kind, so that each look has a pool of its own.</summary>
public sealed class ParticleEntity : EntityBase
{
    public EntityType.Type type;

    public override EntityType.Type entityType => type;
    public Particles m_mainParticleSystem { get; private set; } = null!;

    public override void Reset()
    {
        base.Reset();
        m_mainParticleSystem.Tint = Rgba.White;
    }

    protected override void OnCreated() => m_mainParticleSystem = Node.GetInChildren<Particles>()!;
}
