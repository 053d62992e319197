using System.Runtime.InteropServices;

namespace Driftpop.Engine;

/// <summary>
/// A named object in the tree. A new node is loose: no hook runs in its subtree until it is given a place with
/// <see cref="SetParent"/>, which is how a template wires its references first.
/// </summary>
public sealed partial class Node(string name) : Destroyable
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _destroying;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }

    /// <summary>0 to 31; cameras and physics pick nodes by it. Children do not inherit it.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Inactive children too. Don't change the tree while walking this.</summary>
    public ReadOnlySpan<Node> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>The node's own switch.</summary>
    public bool IsSetActive { get; private set; } = true;

    /// <summary>In a scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Later siblings are drawn over earlier ones on a canvas. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
            {
                return;
            }

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            TellPlaced(keepWorld: true);
        }
    }

    /// <summary>The scene of a root; null for a child or a loose node.</summary>
    internal string? SceneName { get; set; }

    private List<Node>? Siblings => Parent?._children ?? (SceneName is null ? null : Runtime.Scenes.RootList);

    /// <summary>Makes an active root in the current scene.</summary>
    public static Node Create(string name)
    {
        var node = new Node(name);
        node.SetParent(null);
        return node;
    }

    public Node AddChild(string name, float x = 0, float y = 0, float z = 0)
    {
        var child = new Node(name) { LocalPosition = new Vector3(x, y, z) };
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Attaches a node, keeping its local values, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active node the component's created and enabled hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.OnPlaced(keepWorld: false);
        component.Refresh();
        return component;
    }

    public void SetActive(bool active)
    {
        IsSetActive = active;
        RefreshActivity(this);
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with null a root of the current scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (_destroying)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of '{parent.Name}'.");
        }

        var world = keepWorld ? (Position, Angle, Scale) : default;
        string? scene = parent is null ? Root.SceneName ?? Runtime.Scenes.Current : null;
        Leave();
        Parent = parent;
        SceneName = scene;
        Siblings!.Add(this);
        Invalidate();
        if (keepWorld)
        {
            (Position, Angle, Scale) = world;
        }

        TellPlaced(keepWorld);
        RefreshActivity(this);
    }

    /// <summary>Lets this node's root survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Root is { SceneName: not null } root)
        {
            root.SceneName = Scenes.Kept;
        }
    }

    public override void DestroyNow()
    {
        if (_destroying)
        {
            return;
        }

        _destroying = true;
        RefreshActivity(this);
        while (_components.Find(static c => !c.IsBeingDestroyed) is { } component)
        {
            component.DestroyNow();
        }

        while (_children.Find(static c => !c._destroying) is { } child)
        {
            child.DestroyNow();
        }

        Leave();
        IsDestroyed = true;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Forget(Component component) => _components.Remove(component);

    /// <summary>Takes the node out of its place without running a hook.</summary>
    internal void Leave()
    {
        // From the end, because pools and effect roots mostly lose their newest child.
        if (Siblings is { } siblings)
        {
            siblings.RemoveAt(siblings.LastIndexOf(this));
        }

        Parent = null;
        SceneName = null;
    }

    /// <summary>Every flag of the subtrees is set before any hook runs, so a hook sees a consistent tree.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<Node> nodes)
    {
        if (nodes.IsEmpty)
        {
            return;
        }

        var affected = nodes[0].Runtime.Lifecycle.Scratch;
        int start = affected.Count;
        foreach (var node in nodes)
        {
            node.MarkActivity(affected);
        }

        for (int i = start, end = affected.Count; i < end; i++)
        {
            affected[i].Refresh();
        }

        affected.RemoveRange(start, affected.Count - start);
    }

    private bool ShouldBeActive => IsSetActive && !_destroying && (Parent?.IsActiveInTree ?? SceneName is not null);

    private void TellPlaced(bool keepWorld)
    {
        foreach (var component in Components)
        {
            component.OnPlaced(keepWorld);
        }
    }

    private void MarkActivity(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInTree)
        {
            return;
        }

        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(Components);
        foreach (var child in _children)
        {
            child.MarkActivity(affected);
        }
    }
}
