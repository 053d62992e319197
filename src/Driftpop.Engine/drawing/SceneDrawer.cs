/*
 * Flattens the active tree into entries once a frame, then replays them for each camera in order
 * of depth. Sorted keys point into the entries, which stay in tree order, so a group's subtree
 * lies directly behind it and is drawn as one run. Hidden quads are cut only after the last
 * camera, since a later camera's quads can cover an earlier one's.
 */
using System.Runtime.InteropServices;

namespace Driftpop.Engine;

/// <summary>Walks the tree and fills a draw list in the order that <see cref="Visual"/> describes.</summary>
internal sealed class SceneDrawer
{
    private readonly List<Entry> _entries = [];
    private readonly List<SortKey> _order = [];
    private readonly List<SortKey> _cameras = [];

    public void Draw(Runtime runtime, DrawList list)
    {
        list.Clear();
        _entries.Clear();
        _order.Clear();
        foreach (var root in runtime.Scenes.Roots)
        {
            Collect(root, new DrawState { Alpha = 1 }, inGroup: false);
        }

        _order.Sort();

        _cameras.Clear();
        for (int i = 0; i < runtime.Cameras.Count; i++)
        {
            _cameras.Add(new SortKey(runtime.Cameras[i].Depth, 0, i));
        }

        _cameras.Sort();
        foreach (var key in _cameras)
        {
            DrawThrough(runtime.Cameras[key.Index], list);
        }

        list.LeaveOutHidden();
    }

    private void DrawThrough(Camera camera, DrawList list)
    {
        // Must come before the entries' states, whose clips are converted with this camera's
        // transform.
        list.Use(camera);
        var entries = CollectionsMarshal.AsSpan(_entries);
        foreach (var key in _order)
        {
            if (!entries[key.Index].Visual.IsSeenBy(camera))
            {
                continue;
            }

            int i = key.Index;
            // With the flags false, true, true, false, the key for entry 0 draws entries 0 to 2.
            // The camera is asked about the first one only.
            do
            {
                var visual = entries[i].Visual;
                list.Use(entries[i].State);
                int first = list.Count;
                visual.Draw(list);
                if (visual.IsBackdrop || visual.IsOnlyBesideTheScreen)
                {
                    list.AddBackdrop(first);
                }

                if (visual.IsOnlyBesideTheScreen)
                {
                    // Comes after AddBackdrop, which has copied the first quad by then.
                    list.DropFrom(first);
                }
            }
            while (++i < entries.Length && entries[i].FollowsGroup);
        }
    }

    /// <summary>
    /// The state is passed by value, so changes reach the children but not the siblings.
    /// </summary>
    private void Collect(Node node, DrawState state, bool inGroup)
    {
        if (!node.IsActiveInTree)
        {
            return;
        }

        DrawGroup? group = null;
        // Modifiers run before anything is added, so their place among the components doesn't
        // matter to the visuals.
        foreach (var component in node.Components)
        {
            if (component is DrawModifier { IsActive: true } modifier)
            {
                modifier.Modify(ref state);
            }
            else if (component is DrawGroup found)
            {
                group = found;
            }
        }

        if (group is not null)
        {
            // An inactive group hides its whole subtree.
            state.Alpha *= group.IsActive ? group.Alpha : 0;
            Add(group, state, inGroup);
            inGroup = true;
        }

        if (state.Alpha <= 0)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is Visual { IsActive: true } visual && visual != group)
            {
                Add(visual, state, inGroup);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, state, inGroup);
        }
    }

    private void Add(Visual visual, in DrawState state, bool inGroup)
    {
        if (!inGroup)
        {
            // The count is the index that the entry added below will get.
            _order.Add(new SortKey(visual.Order, visual.Node.Position.Z, _entries.Count));
        }

        _entries.Add(new Entry(visual, state, inGroup));
    }

    private readonly record struct Entry(Visual Visual, DrawState State, bool FollowsGroup);

    private readonly record struct SortKey(int Order, float Z, int Index) : IComparable<SortKey>
    {
        /// <summary>
        /// Greater z comes first, so 5 is drawn before 2. The index settles ties, as List.Sort is
        /// not stable.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order) : Z != other.Z ? other.Z.CompareTo(Z) : Index - other.Index;
    }
}
