namespace Driftpop.Engine;

/// <remarks>Searches run in tree order and start with the node itself, whether it is active or not.</remarks>
public sealed partial class Node
{
    public Node Root => Parent?.Root ?? this;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>For a component that the node's template is known to carry.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].IsSetActive)
            {
                found = _children[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>A child by name, or a descendant by a path such as "panel/title"; inactive ones too.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (string step in path.Split('/'))
        {
            node = node?._children.Find(child => child.Name == step);
        }

        return node;
    }

    /// <summary>This node and its descendants.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].IsSetActive)
                {
                    waiting.Push(node._children[i]);
                }
            }
        }
    }
}
