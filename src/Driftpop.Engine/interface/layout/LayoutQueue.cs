/*
 * Arranges layouts in the order they were marked, including those that get marked while it runs.
 */
namespace Driftpop.Engine;

/// <summary>The layouts that were marked dirty and wait to be arranged.</summary>
internal sealed class LayoutQueue
{
    private readonly Queue<Layout> _dirty = new();

    public void Add(Layout layout) => _dirty.Enqueue(layout);

    public void Run()
    {
        while (_dirty.TryDequeue(out var layout))
        {
            try
            {
                // It may have been switched off since it was queued.
                if (layout.IsActive)
                {
                    layout.ArrangeNow();
                }
            }
            catch (Exception exception)
            {
                // One failing layout doesn't hold up the rest.
                Log.Exception(exception);
            }
        }
    }
}
