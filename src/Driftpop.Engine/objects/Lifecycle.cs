/*
 * Keeps a list of components for each per-frame hook. A component that has not had its first frame
 * waits in a queue; Run empties that queue, listing each active component and calling its
 * first-frame hook, then closes the gaps in the hook's list and walks it. Destroys wait in their
 * own queue until RunPendingDestroys.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Driftpop.Engine;

/// <summary>
/// Calls the per-frame hooks in the order the components became active. A component is listed only for the hooks
/// its class overrides, so idle objects cost nothing.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, bool[]> Overrides = new();

    private readonly List<Component?>[] _lists = [[], [], []];
    private readonly Queue<Component> _awaitingFirstFrame = new();
    private readonly Queue<Destroyable> _pendingDestroys = new();

    /// <summary>A stack of components whose hooks are about to run; each user removes what it added.</summary>
    public List<Component> Scratch { get; } = [];

    public void Add(Component component)
    {
        if (!component.HadFirstFrame)
        {
            _awaitingFirstFrame.Enqueue(component);
            return;
        }

        bool[] overrides = Overrides.GetOrAdd(component.GetType(), FindOverrides);
        for (int hook = 0; hook < HookSlots.Count; hook++)
        {
            if (!overrides[hook])
            {
                continue;
            }

            _lists[hook].Add(component);
            component.Slots[hook] = _lists[hook].Count;
        }
    }

    /// <summary>
    /// Blanks the entry rather than removing it, so other components' slots and the index of a
    /// running pass stay valid.
    /// </summary>
    public void Remove(Component component)
    {
        for (int hook = 0; hook < HookSlots.Count; hook++)
        {
            if (component.Slots[hook] > 0)
            {
                _lists[hook][component.Slots[hook] - 1] = null;
            }

            component.Slots[hook] = 0;
        }
    }

    public void RunFirstFrames()
    {
        while (_awaitingFirstFrame.TryDequeue(out var component))
        {
            // A component switched off and on again before its first frame is queued twice; the
            // flag skips the second entry.
            if (!component.IsActive || component.HadFirstFrame)
            {
                continue;
            }

            // Must precede Add, which would otherwise queue the component again instead of listing
            // it.
            component.HadFirstFrame = true;
            Add(component);
            component.Call(Hook.FirstFrame);
        }
    }

    public void Run(Hook hook)
    {
        RunFirstFrames();
        var list = _lists[(int)hook];
        CloseGaps(list, (int)hook);
        // The count is fixed up front, so a component listed during the pass waits for the next
        // one.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            list[i]?.Call(hook);
        }
    }

    public void DestroyLater(Destroyable thing) => _pendingDestroys.Enqueue(thing);

    public void RunPendingDestroys()
    {
        while (_pendingDestroys.TryDequeue(out var thing))
        {
            thing.DestroyNow();
        }
    }

    private static void CloseGaps(List<Component?> list, int hook)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } component)
            {
                continue;
            }

            if (kept++ == i)
            {
                continue;
            }

            // With [A, null, B], B has i = 2 and kept = 2, so it moves to index 1 and its slot
            // becomes 2.
            list[kept - 1] = component;
            component.Slots[hook] = kept;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>
    /// Hook.Update looks up OnUpdate, which counts as overridden unless Component itself declares
    /// the method found.
    /// </summary>
    private static bool[] FindOverrides(Type type) =>
    [
        .. Enumerable.Range(0, HookSlots.Count).Select(hook =>
            type.GetMethod($"On{(Hook)hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component)),
    ];
}
