/*
 * Subscribes an empty handler on the first frame, then publishes 200 events to its own dispatcher
 * on each update, so that the load is nearly all dispatch and none of it handling.
 */
namespace ZorvikGame;

/// <summary>For trying out by hand: a load test of the event bus.</summary>
public sealed class TestEventDispatch : Component
{
    private const int EventsPerFrame = 200;

    public EventDispatcher dispatcher { get; } = new();

    protected override void OnFirstFrame() => dispatcher.Subscribe<DumpyEvent>(OnReceiveEvent);

    protected override void OnUpdate()
    {
        for (int i = 0; i < EventsPerFrame; i++)
        {
            SendEvent();
        }
    }

    private static void OnReceiveEvent(DumpyEvent e)
    {
    }

    private void SendEvent() => dispatcher.Publish(new DumpyEvent(""));

    public readonly record struct DumpyEvent(string name);
}
