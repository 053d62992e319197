/*
 * Checks in which order an event bus delivers to its pre, normal and post subscribers, and when
 * events published from inside a handler arrive. The constructor subscribes _seen to string
 * events, so the tests publish strings as markers and compare the list. Posted events wait for a
 * frame of the runtime, which Step supplies.
 */
namespace Driftpop.Game.Tests;

public sealed class EventDispatcherTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly EventDispatcher _bus = new();
    private readonly List<string> _seen = [];

    public EventDispatcherTests() => _bus.Subscribe<string>(_seen.Add);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ANormalEventWaitsForAllThreeListsButAnImmediateOneDoesNot()
    {
        // The three lists are filled in the reverse of their delivery order, so the result cannot
        // come from the order of subscription.
        _bus.SubscribePost<int>(_ => _seen.Add("post"));
        _bus.Subscribe<int>(_ =>
        {
            _bus.Publish("held back");
            _bus.Publish("immediate", immediately: true);
        });
        _bus.SubscribePre<int>(_ => _seen.Add("pre"));

        _bus.Publish(1);

        Assert.Equal(["pre", "immediate", "post", "held back"], _seen);
    }

    [Fact]
    public void ADrainDeliversItsPostsThenWhatTheyPublishedAndLeavesNewPostsForTheNextFrame()
    {
        _bus.Subscribe<int>(_ =>
        {
            _bus.Publish("posted again", post: true);
            _bus.Publish("held back");
        });
        // With both flags set, post wins: _seen stays empty until the step.
        _bus.Publish(1, post: true, immediately: true);
        _bus.Publish("posted", post: true);
        Assert.Empty(_seen);

        _runtime.Step();
        Assert.Equal(["posted", "held back"], _seen);
        _runtime.Step();
        Assert.Equal("posted again", _seen[^1]);
    }

    [Fact]
    public void AThrowingHandlerLeavesTheBusUsable()
    {
        _bus.Subscribe<int>(_ => throw new FormatException());
        _bus.Subscribe<int>(_ => _bus.Publish("next handler"));

        // The bus logs the exception and does not pass it on to the caller of Publish, so the
        // second handler and the next event still run.
        _bus.Publish(1);
        _bus.Publish("next event");

        Assert.Equal(["next handler", "next event"], _seen);
        Assert.Throws<FormatException>(_runtime.Log.ThrowIfFailed);
    }

    [Fact]
    public void ADestroyedSubscriberIsNotCalled()
    {
        var listener = Node.Create("listener").Add<Listener>();
        _bus.Subscribe<int>(listener.Fail);
        _bus.Publish(1, post: true);

        // The event is queued before the listener goes, so whether it is alive has to be checked
        // at delivery.
        listener.DestroyNow();

        _runtime.Step();
    }

    private sealed class Listener : Component
    {
        public void Fail(int _) => Assert.Fail("Called after it was destroyed.");
    }
}
