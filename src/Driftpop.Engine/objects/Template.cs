namespace Driftpop.Engine;

/// <summary>A function that builds a loose subtree and wires its references. Making an instance is calling it.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>Places a new instance, keeping its local values; without a parent it becomes a root of the scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        node.SetParent(parent, keepWorld: false);
        return node;
    }
}
