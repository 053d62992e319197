/*
 * Keeps one Aether fixture in step with one collider. The constructor settles the holder first,
 * because the shape is stored in the holder's local space. Follow compares the collider's present
 * shape with that stored one; after false the fixture no longer matches, and a new mirror has to
 * take over, since the stored shape, layer and mover are read-only. Remove takes the fixture out
 * of the world.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Driftpop.Engine;

/// <summary>A solid collider as Aether sees it: a fixture on its moving body, or on a static body of its own.</summary>
internal sealed class ColliderMirror
{
    private const float Tolerance = 0.002f;

    private readonly Collider _collider;
    private readonly Body? _mover;
    /// <summary>
    /// A mover belongs to the caller and may carry other fixtures; without one, this mirror creates
    /// and removes the body itself.
    /// </summary>
    private readonly Body _holder;
    private readonly Fixture _fixture;
    private readonly int _layerBit;
    private readonly Hull _shape;

    public ColliderMirror(World world, Collider collider, Body? mover, int metLayers)
    {
        _collider = collider;
        _mover = mover;
        _holder = mover ?? world.CreateBody(ToAether(collider.Hull[0]));
        _layerBit = collider.LayerBit;
        _shape = ShapeOnHolder();
        _fixture = _holder.CreateFixture(ToAether(_shape));
        _fixture.Tag = collider;
        _fixture.Friction = collider.Friction;
        _fixture.Restitution = collider.Bounciness;
        _fixture.CollisionCategories = (Category)_layerBit;
        _fixture.CollidesWith = (Category)metLayers;
    }

    /// <summary>Null for a still collider.</summary>
    public Body? Mover => _mover;

    public Collider Collider => _collider;

    /// <summary>Whether Aether times the impacts of moving bodies on this still collider, bullets or not.</summary>
    public bool TimesImpacts
    {
        get => !_holder.IgnoreCCD;
        set => _holder.IgnoreCCD = !value;
    }

    /// <summary>Catches up with the collider. False when its owner, layer or shape has changed.</summary>
    public bool Follow(Body? mover)
    {
        if (mover != _mover || _collider.LayerBit != _layerBit)
        {
            return false;
        }

        if (mover is null && ToAether(_collider.Hull[0]) is var position && position != _holder.Position)
        {
            // The holder follows the first corner, so a plain shift leaves the local corners
            // alone; a turn changes them, as the holder's angle stays put.
            _holder.Position = position;
        }

        // Measured after the holder has moved; otherwise a shift of 3 units would read as a drift
        // of 3 and return false.
        var shape = ShapeOnHolder();
        float drift = MathF.Abs(shape.Radius - _shape.Radius);
        for (int i = 0; i < shape.Count; i++)
        {
            drift = MathF.Max(drift, Vector2.Distance(shape[i], _shape[i]));
        }

        return drift < Tolerance;
    }

    public void Remove()
    {
        // A static holder takes its fixture with it; a mover must live on, so it loses just this
        // fixture.
        if (_mover is null)
        {
            _holder.World.Remove(_holder);
        }
        else
        {
            _holder.Remove(_fixture);
        }
    }

    private Hull ShapeOnHolder()
    {
        ref readonly var hull = ref _collider.Hull;
        Span<Vector2> corners = stackalloc Vector2[hull.Count];
        for (int i = 0; i < hull.Count; i++)
        {
            var corner = _holder.GetLocalPoint(ToAether(hull[i]));
            corners[i] = new Vector2(corner.X, corner.Y);
        }

        return new Hull(hull.Radius, corners);
    }

    private static AetherVector ToAether(Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// Only a circle passes its radius on; boxes and edges build their hulls with radius 0.
    /// </summary>
    private static Shape ToAether(in Hull hull) => hull.Count switch
    {
        1 => new CircleShape(hull.Radius, density: 1) { Position = ToAether(hull[0]) },
        2 => new EdgeShape(ToAether(hull[0]), ToAether(hull[1])),
        _ => new PolygonShape(
            new Vertices([ToAether(hull[0]), ToAether(hull[1]), ToAether(hull[2]), ToAether(hull[3])]), density: 1),
    };
}
