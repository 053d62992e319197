namespace ZorvikGame.Bubble;

/// <summary>The pooled templates that the kernel is configured with. Each has its <see cref="EntityBase"/> on its root.</summary>
public sealed class EntityPools(Node holder)
{
    private readonly List<NodePool> _pools = [];

    public IReadOnlyList<NodePool> All => _pools;

    public void Add(string name, Func<Node> build) => _pools.Add(new NodePool(name, new Template(build), holder));
}
