/*
 * Checks bodies, colliders, contacts and triggers by running small physics worlds and comparing
 * positions and events. NewRuntime must come first, as it makes the runtime and lets the ball and
 * ground layers meet; Ball and Floor then put nodes into it without naming it. Ear, added to a
 * node, notes what it touches and can act on it during the callback. Tolerances allow for stepped
 * motion and for bodies resting slightly inside or above a surface.
 */
namespace Driftpop.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private const int Balls = 1;
    private const int Ground = 2;

    private readonly HeadlessRuntime _runtime = NewRuntime();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void GravityForcesAndImpulsesMoveABodyByItsMass()
    {
        var body = Ball(0, 0);
        (body.Mass, body.GravityScale) = (2, 0.5f);
        body.Node.LocalAngle = -90;
        // An impulse of 4 on mass 2 gives a speed of 2. The force, turned by -90 degrees to point
        // along x, lasts one step of 0.02 s and adds 100 / 2 × 0.02 = 1, which makes the 3
        // expected below.
        body.AddImpulse(new(4, 0));
        body.AddLocalForce(new(0, 100));

        _runtime.Run(1.01f);

        Assert.Equal(3, body.Velocity.X, 0.001f);
        Assert.Equal(3, body.Node.XY.X, 0.07f);
        // Half the gravity for one second: g / 2 × 1² / 2 = g / 4 downwards.
        Assert.Equal(-Physics.Gravity / 4, body.Node.XY.Y, 0.16f);
    }

    [Fact]
    public void ABodyLandsOnLayersItMeetsAndFallsOnWhenTheGroundGoes()
    {
        // A layer that was never allowed to meet Balls, so the ball falls through this floor to
        // the one at -2 and rests at -2 + 0.25.
        Floor(-1).Node.Layer = Ground + 1;
        var floor = Floor(-2);
        var ball = Ball(0, 0);
        var ear = ball.Node.Add<Ear>();

        _runtime.Run(2);
        Assert.Equal(-1.75f, ball.Node.XY.Y, 0.02f);
        Assert.Equal([floor], ear.Began);
        // Counted once per step of contact; the rest of the 2 seconds is the fall.
        Assert.InRange(ear.Stays, 60, 75);

        floor.Node.XY = new Vector2(0, -4);
        _runtime.Run(2);
        Assert.Equal(-3.75f, ball.Node.XY.Y, 0.02f);
        // The same floor a second time: moving it away ended the contact, and landing again began
        // a new one.
        Assert.Equal([floor, floor], ear.Began);

        floor.Enabled = false;
        _runtime.RunUntil(() => ball.Node.XY.Y < -6, 1);
    }

    [Fact]
    public void AListenerMayDestroyTheBodyThatTouchedIt()
    {
        // Removes only the body, in the middle of the contact callback. The ball's node and shape
        // stay.
        Floor(-1).Node.Add(new Ear { OnHeard = other => other.Body!.DestroyNow() });
        var ball = Ball(0, 0).Node;

        _runtime.RunUntil(() => ball.Get<RigidBody>() is null, 1);
        var rest = ball.XY;
        // A body made after the removal must not move the node that the old one used to drive.
        Ball(3, 5);
        _runtime.Run(0.5f);

        Assert.Equal(rest, ball.XY);
    }

    [Fact]
    public void AKinematicBodyTripsATriggerOncePerEntryAndBothOwnersHear()
    {
        var owner = Node.Create("owner");
        var ownerBody = owner.Add(new RigidBody { IsKinematic = true });
        var line = Floor(-1);
        line.IsTrigger = true;
        line.Node.SetParent(owner);
        var ball = Ball(0, 0);
        ball.IsKinematic = true;
        // The colliders sit on child nodes, but the ears are on the nodes that own the bodies,
        // which must hear for their children.
        var (ownerEar, ballEar) = (owner.Add<Ear>(), ball.Node.Add<Ear>());

        (int, bool, int)[] moves = [(0, true, 0), (-1, false, 0), (-1, true, 1), (0, true, 1), (-1, true, 2)];
        // Overlap counts only while the owner is simulated, so the second move adds nothing and
        // the third adds one entry. Four steps in place don't repeat it; leaving and returning
        // makes it 2.
        foreach (var (y, simulated, entries) in moves)
        {
            ball.Node.XY = new Vector2(0, y);
            ownerBody.Simulated = simulated;
            _runtime.Step(4);
            Assert.Equal((entries, entries), (ownerEar.Entered.Count, ballEar.Entered.Count));
        }
    }

    [Fact]
    public void WhatOneTriggerDeactivatesDoesNotReachTheNext()
    {
        // ToList builds the floors and ears once. Without it the query would run again, and make
        // new ones, each time it is read.
        var ears = new[] { Floor(0), Floor(0) }.Select(floor =>
        {
            floor.IsTrigger = true;
            return floor.Node.Add(new Ear { OnHeard = other => other.Node.SetActive(false) });
        }).ToList();
        Ball(0, 0);

        _runtime.Step(4);

        Assert.Equal(1, ears.Sum(ear => ear.Entered.Count));
    }

    [Fact]
    public void WorldsOnSeveralThreadsAgree()
    {
        var outcomes = Enumerable.Range(0, 8).AsParallel().Select(_ =>
        {
            // Each thread makes its own runtime, and the static calls below must reach that one
            // alone. Start positions come from its Random, so that has to give the same numbers in
            // each world too.
            using var runtime = NewRuntime();
            Physics.LetLayersMeet(Balls, Balls);
            Floor(-1);
            var balls = Enumerable.Range(0, 30).Select(i => Ball(runtime.Random.Range(-1f, 1f), i)).ToList();
            runtime.Run(4);
            return balls.Select(ball => ball.Node.XY).ToList();
        }).ToList();

        Assert.All(outcomes, outcome => Assert.Equal(outcomes[0], outcome));
    }

    [Theory]
    [InlineData("falling", 1)]
    [InlineData("falling beside another that it meets", 2)]
    [InlineData("shot sideways from the floor", 1)]
    public void AFastBodyStopsAtAThinCollider(string how, int balls)
    {
        Physics.LetLayersMeet(Balls, Balls);
        Floor(-1);
        var wall = Floor(0);
        wall.Node.LocalAngle = 90;
        wall.Node.XY = new Vector2(-3, 0);
        bool sideways = how.StartsWith("shot", StringComparison.Ordinal);
        // At -0.76 a ball of radius 0.25 already dips 0.01 into the floor, so the sideways shot
        // starts in contact. Balls 0.6 apart leave a gap of 0.1.
        var shot = Enumerable.Range(0, balls).Select(i => Ball(i * 0.6f, sideways ? -0.76f : 3)).ToList();
        _runtime.Step(3);
        // At 200 units a second a ball covers 4 units in a step of 0.02 s, far more than its
        // width, so checking only the end positions would miss the edge.
        shot.ForEach(ball => ball.Velocity = sideways ? new Vector2(-200, 0) : new Vector2(0, -200));

        _runtime.Run(0.5f);

        Assert.All(shot, ball => Assert.True(ball.Node.XY.X > -3 && ball.Node.XY.Y > -1, $"{how}: {ball.Node.XY}"));
    }

    [Fact]
    public void ABodyMadeAfterOneWasDestroyedMovesAsTheFirstDid()
    {
        Floor(-1);
        var paths = Enumerable.Range(0, 2).Select(_ =>
        {
            var ball = Ball(0, 0);
            (ball.Velocity, ball.AngularVelocity) = (new Vector2(3, 0), 720);
            var path = Enumerable.Range(0, 90).Select(_ =>
            {
                _runtime.Step();
                return (ball.Node.XY, ball.Node.Angle);
            }).ToList();

            // It leaves spinning, rolling and touching the floor.
            ball.Node.DestroyNow();
            return path;
        }).ToList();

        // Compared exactly, without tolerance: anything the first body left in the world would
        // shift the second path.
        Assert.Equal(paths[0], paths[1]);
    }

    [Fact]
    public void StepsWithNothingFallingDoNotAllocate()
    {
        Floor(-1);
        // Lies within the resting ball, which spans -1 to -0.5, so a trigger overlap is kept up
        // while allocations are measured.
        Floor(-0.9f).IsTrigger = true;
        var ball = Ball(0, 0);
        _runtime.Run(2);
        ball.IsKinematic = true;
        // Lets the change to kinematic settle before the first reading, so that its own cost isn't
        // counted.
        _runtime.Step(4);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _runtime.Run(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static HeadlessRuntime NewRuntime()
    {
        var runtime = new HeadlessRuntime();
        // Has to follow the runtime's creation, since the setting belongs to the world just made.
        Physics.LetLayersMeet(Balls, Ground);
        return runtime;
    }

    private static RigidBody Ball(float x, float y)
    {
        var ball = Node.Create("ball");
        ball.XY = new Vector2(x, y);
        // The collider and its layer are on a child, so what a listener gets as other.Node is this
        // shape, not the ball.
        var shape = ball.AddChild("shape");
        shape.Layer = Balls;
        shape.Add(new CircleCollider { Radius = 0.25f });
        return ball.Add<RigidBody>();
    }

    private static EdgeCollider Floor(float y)
    {
        var floor = Node.Create("floor");
        floor.XY = new Vector2(0, y);
        floor.Layer = Ground;
        return floor.Add(new EdgeCollider { Start = new(-9, 0), End = new(9, 0) });
    }

    private sealed class Ear : Component, ITriggerListener, IContactListener
    {
        public Action<Collider>? OnHeard { get; init; }
        public List<Collider> Entered { get; } = [];
        public List<Collider> Began { get; } = [];
        public int Stays { get; private set; }

        public void OnTriggerEntered(Collider other) => Hear(Entered, other);

        public void OnContactBegan(Collider other) => Hear(Began, other);

        public void OnContactStayed(Collider other) => Stays++;

        private void Hear(List<Collider> list, Collider other)
        {
            // Noted before the callback, so the touch counts even if OnHeard destroys or
            // deactivates the other side.
            list.Add(other);
            OnHeard?.Invoke(other);
        }
    }
}
