/*
 * Checks circle casts, line casts and circle overlaps against colliders in a headless runtime.
 * Each test puts shapes into the world through Place, queries at once without stepping the
 * runtime, and reads the hits from _hits, which a cast fills from index 0 with the nearest first.
 * xUnit builds a new instance for each case, so each starts with its own runtime and buffer.
 */
namespace Driftpop.Engine.Tests;

public sealed class CastTests : IDisposable
{
    private const int Everything = ~0;

    private readonly HeadlessRuntime _runtime = new();
    private readonly CastHit[] _hits = new CastHit[3];

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The node doubles, mirrors and turns the shape, so a default circle has radius 1 in the
    /// world. A cast circle of radius 0.5 at height 0.9 touches it when the centres are 1.5 apart:
    /// 0.9 / 1.5 gives the normal's 0.6, the gap in x is 1.2, and 5 - 1.2 is the distance 3.8.
    /// </summary>
    [Theory]
    [InlineData("circle", 0, 0.5f, 3.5f, -1, 0)]
    [InlineData("circle", 0.9f, 0.5f, 3.8f, -0.8f, 0.6f)]
    [InlineData("box", 0.9f, 0.5f, 3.5f, -1, 0)]
    [InlineData("box", 1.3f, 0.5f, 3.6f, -0.8f, 0.6f)]
    [InlineData("edge", 0.5f, 0.5f, 4.5f, -1, 0)]
    [InlineData("edge", 0.5f, 0, 5, -1, 0)]
    [InlineData("edge", -1.3f, 0.5f, 4.6f, -0.8f, -0.6f)]
    public void ACastStopsOnTheFaceOrCornerOfATurnedAndScaledShape(
        string shape, float height, float radius, float distance, float normalX, float normalY)
    {
        var node = Place(5, 0);
        node.LocalScale = new Vector2(-2, 2);
        node.LocalAngle = 90;
        node.Add<Collider>(shape switch
        {
            "circle" => new CircleCollider(),
            "box" => new BoxCollider(),
            _ => new EdgeCollider(),
        });

        // Stopping 0.01 short of contact must miss, which bounds the distance from below.
        Assert.Equal(0, Physics.CircleCast(new(0, height), radius, Vector2.UnitX, distance - 0.01f, _hits, Everything));
        Assert.Equal(0, Physics.CircleCast(new(0, height), radius, -Vector2.UnitX, 10, _hits, Everything));
        Assert.Equal(1, Physics.CircleCast(new(0, height), radius, Vector2.UnitX, 10, _hits, Everything));
        AssertNear(new(distance, height), _hits[0].Centroid);
        AssertNear(new(normalX, normalY), _hits[0].Normal);
        AssertNear(_hits[0].Centroid - _hits[0].Normal * radius, _hits[0].Point);
    }

    /// <summary>
    /// Both walls have their surface at x = 1, as the box is centred at 1 + 1 with a half width of
    /// 1. The circle overlaps it from the start, so the normal must come from the surface and not
    /// from the slanted direction (1, 2), even at x = 1.1, where the centre is already inside the
    /// box.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 0.9f)]
    [InlineData(true, 1.1f)]
    public void ACastThatStartsInAWallReportsTheTrueSurface(bool thick, float x)
    {
        Place(1, 0).Add<Collider>(thick
            ? new BoxCollider { Size = new(2, 100), Offset = new(1, 0) }
            : new EdgeCollider { Start = new(0, 50), End = new(0, -50) });

        Assert.Equal(1, Physics.CircleCast(new(x, 3), 0.25f, new(1, 2), 0.4f, _hits, Everything));
        Assert.Equal(0, _hits[0].Distance);
        AssertNear(-Vector2.UnitX, _hits[0].Normal);
        AssertNear(new(1, 3), _hits[0].Point);
    }

    [Fact]
    public void AFullBufferHoldsTheNearest()
    {
        // Out of order, so that sorted hits cannot come from the order of creation.
        foreach (int x in new[] { 8, 4, 10, 2, 6 })
        {
            Place(x, 0).Add<CircleCollider>();
        }

        var found = new Collider[2];

        Assert.Equal(3, Physics.LineCast(Vector2.Zero, new(20, 0), _hits, Everything));
        Assert.Equal([2, 4, 6], _hits.Select(hit => hit.Collider.Node.XY.X));
        // The circle at 6 is in reach too, but its centre is 3.5 away against 0.5 and 1.5 for 10
        // and 8, so the buffer of two leaves it out.
        Assert.Equal(2, Physics.OverlapCircle(new(9.5f, 0), 5, found, Everything));
        Assert.Equal([10, 8], found.Select(collider => collider.Node.XY.X));
    }

    [Fact]
    public void QueriesSeeChangesWithoutAStep()
    {
        var parent = Place(0, 0);
        var body = parent.Add(new RigidBody { IsKinematic = true });
        // The changes below add up, so their order matters. Turning the parent swings the ball
        // from (3, 0) to (0, 3), off the line, and a radius of 3.2 reaches back over the origin.
        // The ball counts as part of the parent's body until it leaves that parent.
        var ball = parent.AddChild("ball", 3).Add<CircleCollider>();
        (Action Change, int Seen)[] changes =
        [
            (() => { }, 1),
            (() => parent.LocalAngle = 90, 0),
            (() => ball.Radius = 3.2f, 1),
            (() => ball.Node.Layer = 2, 0),
            (() => ball.Node.Layer = 0, 1),
            (() => ball.Node.SetActive(false), 0),
            (() => ball.Node.SetActive(true), 1),
            (() => body.Simulated = false, 0),
            (() => ball.Node.SetParent(null), 1),
            (() => ball.Node.Add(new RigidBody { Simulated = false }), 0),
        ];

        foreach (var (change, seen) in changes)
        {
            change();
            Assert.Equal(seen, Physics.LineCast(Vector2.Zero, new(9, 0), _hits, Physics.Mask(0, 1)));
            Assert.Equal(seen, Physics.OverlapCircle(new(2, 0), 0.6f, new Collider[1], Physics.Mask(0, 1)));
        }
    }

    private static Node Place(float x, float y) => Node.Create("root").AddChild("shape", x, y);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");
}
