/*
 * Checks when component hooks run and what happens to nodes that are moved, pooled, destroyed or
 * left behind by a scene change. Recorder writes each hook with its node's name into _calls, and
 * Take hands over what has gathered since the last look, so a test reads as a series of actions
 * and the calls they caused. The order of entries matters as much as their presence.
 */
namespace Driftpop.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void HooksRunInOrderAndCreationWaitsForTheFirstActivation()
    {
        var node = new Node("a");
        node.Add(new Recorder(_calls));
        Assert.Empty(_calls);

        // A node made with new is loose and gets no hooks. Setting a null parent makes it a live
        // root, which creates and then enables its components.
        node.SetParent(null);
        Assert.Equal(["a created", "a enabled"], Take());
        _runtime.Frame(Time.FixedDelta);
        Assert.Equal(["a first", "a fixed", "a update", "a late"], Take());

        node.SetActive(false);
        _runtime.Step();
        node.SetActive(true);
        // Destroy waits for the end of the frame, so the node still exists on the next line and
        // gets one more update before it is disabled and destroyed.
        node.Destroy();
        Assert.True(node.Exists());
        // Too short for a fixed step, hence no "a fixed". "created" and "first" don't come again
        // after reactivation either.
        _runtime.Frame(0.001f);
        Assert.Equal(["a disabled", "a enabled", "a update", "a late", "a disabled", "a destroyed"], Take());
        Assert.False(node.Exists());
    }

    [Fact]
    public void TheOldSceneIsDeadBeforeTheNewOneIsCreatedAndKeptRootsSurvive()
    {
        Node.Create("old").Add(new Recorder(_calls));
        var kept = Node.Create("kept");
        kept.KeepAcrossScenes();
        _runtime.Scenes.Register("next", scene =>
        {
            scene.AddChild("a").Add(new Recorder(_calls));
            scene.AddChild("b").Add(new Recorder(_calls));
        });
        // Drops the old node's created and enabled calls, so that the first eight entries below
        // start with the scene change.
        Take();

        var load = _runtime.Scenes.Load("next");
        _runtime.Step();

        Assert.True(load.IsDone && kept.Exists());
        Assert.Equal(
            ["old disabled", "old destroyed", "a created", "a enabled", "b created", "b enabled", "a first", "b first"],
            Take()[..8]);
    }

    [Fact]
    public void AThrowingHookEndsOnlyItsOwnCallAndFailsTheStep()
    {
        Node.Create("a").Add(new Recorder(_calls, onUpdate: () => throw new FormatException()));
        Node.Create("b").Add(new Recorder(_calls));

        Assert.Throws<FormatException>(() => _runtime.Step());

        // The exception reaches the caller only after the remaining hooks have run, including the
        // late update of the component that threw.
        Assert.Equal(["b update", "a late", "b late"], Take()[^3..]);
    }

    [Fact]
    public void AComponentDestroyedEarlierInTheFrameGetsNoMoreHooks()
    {
        Node? victim = null;
        // The lambda reads victim when it runs, after the assignment below. "a" was created first,
        // so it updates first and "b" is gone before its turn.
        Node.Create("a").Add(new Recorder(_calls, onUpdate: () => victim!.DestroyNow()));
        victim = Node.Create("holder");
        victim.AddChild("b").Add(new Recorder(_calls));

        _runtime.Step();

        Assert.Equal(["a update", "b disabled", "b destroyed", "a late"], Take()[^4..]);
    }

    [Fact]
    public void ReparentingKeepsWorldOrLocalValuesAndComesLast()
    {
        var parent = Node.Create("parent");
        (parent.LocalPosition, parent.LocalAngle, parent.LocalScale) = (new Vector3(1, 0, 5), 90, new Vector2(2));
        var kept = Node.Create("kept");
        kept.Position = new Vector3(1, 4, 1);
        var moved = parent.AddChild("moved", x: 1);

        kept.SetParent(parent);

        Assert.Equal(1, kept.SiblingIndex);
        // The offset from the parent is (0, 4, -4). Turning it back by 90 degrees gives (4, 0),
        // and halving for the scale gives (2, 0); z is not scaled.
        Assert.True(Vector3.Distance(new Vector3(2, 0, -4), kept.LocalPosition) < 1e-4f);
        Assert.Equal((0, Vector2.One), (kept.Angle, kept.Scale));
        // This child kept its local x of 1, which the parent doubles and turns to (0, 2), then
        // shifts by (1, 0).
        Assert.True(Vector3.Distance(new Vector3(1, 2, 5), moved.Position) < 1e-4f);
    }

    [Fact]
    public void APoolNeverHandsOneNodeToTwoTakers()
    {
        var pool = new NodePool("things", new Template(() => new Node("thing")), Node.Create("holder"));
        var thing = pool.Take();

        Assert.True(pool.Return(thing));
        Assert.False(pool.Return(thing));

        Assert.Same(thing, pool.Take());
        Assert.NotSame(thing, pool.Take());
    }

    private List<string> Take()
    {
        // Copies and clears rather than replacing the list, because the recorders hold a reference
        // to it.
        List<string> calls = [.. _calls];
        _calls.Clear();
        return calls;
    }

    private sealed class Recorder(List<string> calls, Action? onUpdate = null) : Component
    {
        protected override void OnCreated() => Record("created");
        protected override void OnEnabled() => Record("enabled");
        protected override void OnFirstFrame() => Record("first");
        protected override void OnFixedStep() => Record("fixed");
        protected override void OnLateUpdate() => Record("late");
        protected override void OnDisabled() => Record("disabled");
        protected override void OnDestroyed() => Record("destroyed");

        protected override void OnUpdate()
        {
            // Recorded before the callback, so an update that throws or destroys something still
            // leaves its entry.
            Record("update");
            onUpdate?.Invoke();
        }

        private void Record(string hook) => calls.Add($"{Node.Name} {hook}");
    }
}
