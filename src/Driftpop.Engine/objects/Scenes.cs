using System.Runtime.InteropServices;

namespace Driftpop.Engine;

/// <summary>The roots of the tree, and the scenes that can be loaded into it by name.</summary>
public sealed class Scenes
{
    /// <summary>The scene of the roots that survive loads.</summary>
    internal const string Kept = "(kept)";

    private readonly Dictionary<string, Action<Node>> _builders = [];
    private readonly Queue<SceneLoad> _loads = new();

    /// <summary>The scene last loaded as the single scene. New roots join it.</summary>
    public string Current { get; private set; } = "";

    public ReadOnlySpan<Node> Roots => CollectionsMarshal.AsSpan(RootList);

    internal List<Node> RootList { get; } = [];

    /// <summary>The children that <paramref name="build"/> adds to its argument become the scene's roots.</summary>
    public void Register(string name, Action<Node> build) => _builders[name] = build;

    /// <summary>Loads at the start of the next frame. A routine can wait for the result.</summary>
    public SceneLoad Load(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        _loads.Enqueue(load);
        return load;
    }

    public List<Node> RootsOf(string scene) => RootList.FindAll(root => root.SceneName == scene);

    public void Unload(string scene) => RootsOf(scene).ForEach(root => root.DestroyNow());

    /// <summary>Every active node, in tree order.</summary>
    public IEnumerable<Node> ActiveNodes() => RootList.Where(root => root.IsActiveInTree).SelectMany(root => root.Subtree());

    public Node? FindNamed(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public Node? FindTagged(string tag) => ActiveNodes().FirstOrDefault(node => node.Tag == tag);

    /// <summary>The first such component on an active node.</summary>
    public T? Find<T>() where T : class => ActiveNodes().Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>() where T : class =>
        [.. RootList.Where(root => root.IsActiveInTree).SelectMany(root => root.GetAllInChildren<T>())];

    internal void FinishLoads()
    {
        for (int count = _loads.Count; count > 0; count--)
        {
            var load = _loads.Dequeue();
            if (load.IsHeld)
            {
                _loads.Enqueue(load);
                continue;
            }

            try
            {
                Build(load);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            load.IsDone = true;
        }
    }

    internal void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>())
        {
            if (component.IsActive)
            {
                component.Call(hook);
            }
        }
    }

    private void Build(SceneLoad load)
    {
        if (!_builders.TryGetValue(load.Name, out var build))
        {
            Log.Error($"There is no scene named '{load.Name}'.");
            return;
        }

        if (!load.Additive)
        {
            while (RootList.Find(root => root.SceneName != Kept) is { } old)
            {
                old.DestroyNow();
            }

            Current = load.Name;
        }

        var holder = new Node(load.Name);
        build(holder);
        var roots = holder.Children.ToArray();
        foreach (var root in roots)
        {
            root.Leave();
            root.SceneName = load.Name;
            RootList.Add(root);
        }

        Node.RefreshActivity(roots);
    }
}
