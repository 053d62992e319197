namespace Driftpop.Engine;

/// <summary>Reuses the instances of one template. Idle instances wait, inactive, under <paramref name="holder"/>.</summary>
public sealed class NodePool(string name, Template template, Node holder)
{
    private readonly Stack<Node> _idle = new();
    private readonly HashSet<Node> _inUse = [];

    public string Name { get; } = name;

    /// <summary>What was taken and not returned; it includes instances that were destroyed with a scene.</summary>
    public IReadOnlyCollection<Node> InUse => _inUse;

    /// <summary>What waits to be taken again; none of it may still be shown or held.</summary>
    public IEnumerable<Node> Idle => _idle;

    /// <summary>An active instance, still under the holder.</summary>
    public Node Take()
    {
        Node? node;
        while (_idle.TryPop(out node) && node.IsDestroyed)
        {
        }

        node ??= template.Instantiate(holder);
        _inUse.Add(node);
        node.SetActive(true);
        return node;
    }

    /// <summary>Deactivates and re-parents at once, keeping the world position. A second return is ignored.</summary>
    public bool Return(Node node)
    {
        if (!_inUse.Remove(node) || node.IsDestroyed)
        {
            return false;
        }

        node.SetActive(false);
        var position = node.Position;
        node.SetParent(holder, keepWorld: false);
        node.Position = position;
        _idle.Push(node);
        return true;
    }

    public void ForgetDestroyed() => _inUse.RemoveWhere(node => node.IsDestroyed);
}
