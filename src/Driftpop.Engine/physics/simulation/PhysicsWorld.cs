/*
 * Keeps the lists of colliders and bodies and runs one fixed step over them. The solver moves
 * bodies before the trigger watch looks for overlaps; both add to one list of touches, which is
 * delivered last and then emptied. Removal also clears what those two remember.
 */
using System.Runtime.InteropServices;

namespace Driftpop.Engine;

/// <summary>The enabled colliders and bodies of one runtime, and the fixed step that moves them.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Touch> _touches = [];
    private readonly TriggerWatch _triggers;
    private readonly ContactSolver _solver;
    private CastHit[] _hitBuffer = [];

    public PhysicsWorld()
    {
        _triggers = new TriggerWatch(Layers);
        _solver = new ContactSolver(Layers);
    }

    public LayerMatrix Layers { get; } = new();

    /// <summary>
    /// A view of the list's own array, so it must not be kept across an Add or Remove.
    /// </summary>
    public ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(_colliders);

    /// <summary>Changes when a body comes or goes, which may give a collider another owner.</summary>
    public int BodyChanges { get; private set; }

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _triggers.Forget(collider);
        _solver.Forget(collider);
    }

    public void Add(RigidBody body)
    {
        _bodies.Add(body);
        BodyChanges++;
    }

    public void Remove(RigidBody body)
    {
        _bodies.Remove(body);
        _solver.Forget(body);
        BodyChanges++;
    }

    /// <summary>
    /// The array is shared and not cleared: the next call gives the same elements again, so use the
    /// hits before asking anew.
    /// </summary>
    public Span<CastHit> HitBuffer(int size)
    {
        if (_hitBuffer.Length < size)
        {
            _hitBuffer = new CastHit[size];
        }

        return _hitBuffer.AsSpan(0, size);
    }

    public void Step(float seconds)
    {
        _solver.Step(seconds, _bodies, Colliders, _touches);
        _triggers.Step(Colliders, _touches);
        foreach (var touch in _touches)
        {
            touch.Deliver();
        }

        _touches.Clear();
    }
}
