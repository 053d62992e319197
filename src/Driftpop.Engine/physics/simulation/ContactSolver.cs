/*
 * Runs one physics step by copying the engine's moving bodies into an Aether world, stepping that,
 * and copying the results back. Step is the way in: it pushes bodies, mirrors colliders, sets
 * masses, lets ImpactWatch choose which impacts are timed, steps the world, pulls places and
 * speeds, then adds touches to the caller's list. Bodies and mirrors made in one step are kept for
 * later ones, so a collider or body that leaves the engine must be passed to Forget.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Driftpop.Engine;

/// <summary>
/// Moves bodies and resolves their contacts with Aether. Only moving bodies and the solid colliders that they can meet
/// are mirrored into its world, and with nothing moving it is not stepped at all.
/// </summary>
/// <remarks>Aether shares scratch state between threads for chain shapes, so those must not be used here.</remarks>
internal sealed class ContactSolver
{
    private readonly LayerMatrix _layers;
    private readonly World _world = new(default(nkast.Aether.Physics2D.Common.Vector2));
    private readonly Dictionary<RigidBody, Body> _movers = [];
    private readonly Stack<Body> _spareMovers = [];
    private readonly Dictionary<Collider, ColliderMirror> _mirrors = [];
    private HashSet<(Collider, Collider)> _touching = [];
    private HashSet<(Collider, Collider)> _wasTouching = [];
    private readonly ImpactWatch _impacts;

    public ContactSolver(LayerMatrix layers)
    {
        _layers = layers;
        _impacts = new ImpactWatch(_world, layers, _mirrors);
    }

    public void Step(float seconds, List<RigidBody> bodies, ReadOnlySpan<Collider> colliders, List<Touch> touches)
    {
        (_wasTouching, _touching) = (_touching, _wasTouching);
        _touching.Clear();
        foreach (var body in bodies)
        {
            if (body.Moves)
            {
                body.Accelerate(seconds);
                Push(body);
            }
            else
            {
                Forget(body);
            }
        }

        if (_movers.Count == 0)
        {
            // The set of touching pairs stays empty here, so a pair that still touches when
            // something moves again is reported as begun.
            return;
        }

        Mirror(colliders);
        foreach (var (body, mover) in _movers)
        {
            // Aether works the mass out afresh when fixtures change, so it is set after mirroring.
            Weigh(mover, body.Mass);
        }

        // This reads the pushed speeds and the finished mirrors, so it can't come earlier.
        _impacts.Prepare(seconds);

        _world.Step(seconds);
        foreach (var (body, mover) in _movers)
        {
            Pull(body, mover);
        }

        CollectContacts(touches);
    }

    public void Forget(Collider collider)
    {
        if (_mirrors.Remove(collider, out var mirror))
        {
            mirror.Remove();
        }
    }

    public void Forget(RigidBody body)
    {
        if (!_movers.Remove(body, out var mover))
        {
            return;
        }

        // Forgetting a collider must take its fixture off this list, or the loop wouldn't end.
        while (mover.FixtureList.Count > 0)
        {
            Forget((Collider)mover.FixtureList[0].Tag);
        }

        _world.Remove(mover);
        _spareMovers.Push(mover);
    }

    private void Push(RigidBody body)
    {
        if (!_movers.TryGetValue(body, out var mover))
        {
            _movers[body] = mover = NewMover();
        }

        var position = body.Node.XY;
        mover.SetTransform(new(position.X, position.Y), float.DegreesToRadians(body.Node.Angle));
        mover.LinearVelocity = new(body.Velocity.X, body.Velocity.Y);
        mover.AngularVelocity = float.DegreesToRadians(body.AngularVelocity);
    }

    /// <summary>A body left without fixtures or contacts when it was forgotten, or a new one.</summary>
    private Body NewMover()
    {
        if (_spareMovers.TryPop(out var mover))
        {
            _world.Add(mover);
            return mover;
        }

        mover = _world.CreateBody(bodyType: BodyType.Dynamic);
        mover.SleepingAllowed = false;
        mover.IgnoreCCD = true;
        return mover;
    }

    private static void Pull(RigidBody body, Body mover)
    {
        body.Node.XY = new Vector2(mover.Position.X, mover.Position.Y);
        body.Node.Angle = float.RadiansToDegrees(mover.Rotation);
        body.Velocity = new Vector2(mover.LinearVelocity.X, mover.LinearVelocity.Y);
        body.AngularVelocity = float.RadiansToDegrees(mover.AngularVelocity);
    }

    private static void Weigh(Body mover, float mass)
    {
        if (mover.Mass != mass)
        {
            // Inertia grows with mass for the same shape: from mass 2 and inertia 3, mass 6 gives
            // 9. The old mass is needed, so this comes before it is overwritten.
            float inertia = mover.Inertia * mass / mover.Mass;
            mover.Mass = mass;
            mover.Inertia = inertia;
        }
    }

    private void Mirror(ReadOnlySpan<Collider> colliders)
    {
        // The layers that moving colliders meet, as bits: with 0110, a still collider on 1000 gets
        // no mirror.
        int reachable = 0;
        foreach (var collider in colliders)
        {
            if (collider.Body is { Moves: true })
            {
                reachable |= _layers.MetBy(collider);
            }
        }

        foreach (var collider in colliders)
        {
            // Step has pushed the moving bodies of its list by now; a collider whose moving body
            // isn't in that list would throw here.
            var mover = collider.Body is { Moves: true } body ? _movers[body] : null;
            if (collider.IsTrigger || !collider.TakesPart || (mover is null && (collider.LayerBit & reachable) == 0))
            {
                Forget(collider);
            }
            else if (!_mirrors.TryGetValue(collider, out var mirror) || !mirror.Follow(mover))
            {
                // The old mirror goes first, as the assignment below would drop the reference that
                // is needed to remove it.
                Forget(collider);
                _mirrors[collider] = new ColliderMirror(_world, collider, mover, _layers.MetBy(collider));
            }
        }
    }

    private void CollectContacts(List<Touch> touches)
    {
        // The list is a ring whose head is no contact, so the walk starts after it and ends on
        // reaching it.
        for (var contact = _world.ContactList.Next; contact != _world.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching)
            {
                var (first, second) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
                // The two colliders may come in either order from step to step, so both are looked
                // up.
                bool stayed = _wasTouching.Contains((first, second)) || _wasTouching.Contains((second, first));
                _touching.Add((first, second));
                touches.Add(new Touch(stayed ? TouchKind.ContactStayed : TouchKind.ContactBegan, first, second));
            }
        }
    }
}
