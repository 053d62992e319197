namespace Driftpop.Engine;

/// <summary>
/// A shape that casts find and bodies bump into. It moves, turns and scales with its node, lies on its node's layer,
/// and belongs to the nearest <see cref="RigidBody"/> at or above that node.
/// </summary>
public abstract class Collider : Component
{
    private Hull _hull;
    private RigidBody? _body;
    private int _hullVersion = -1;
    private int _bodyVersion = -1;
    private int _bodyChanges = -1;

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>A trigger stops nothing; it reports what enters it to <see cref="ITriggerListener"/>s.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The share of speed kept in a bounce. The bouncier of two colliders decides.</summary>
    public float Bounciness { get; init; }

    public float Friction { get; init; } = 0.4f;

    public RigidBody? Body
    {
        get
        {
            if (_bodyVersion != Node.TransformVersion || _bodyChanges != Runtime.Physics.BodyChanges)
            {
                _bodyVersion = Node.TransformVersion;
                _bodyChanges = Runtime.Physics.BodyChanges;
                _body = null;
                for (var node = Node; node is not null && _body is null; node = node.Parent)
                {
                    _body = node.Get<RigidBody>() is { Enabled: true } body ? body : null;
                }
            }

            return _body;
        }
    }

    internal bool TakesPart => IsActive && Body is not { Simulated: false };

    internal int LayerBit => 1 << Node.Layer;

    internal ref readonly Hull Hull
    {
        get
        {
            if (_hullVersion != Node.TransformVersion)
            {
                _hullVersion = Node.TransformVersion;
                _hull = HullIn(Node.World);
            }

            return ref _hull;
        }
    }

    public bool Contains(Vector2 worldPoint) => Hull.DistanceTo(worldPoint, out _) <= 0;

    internal abstract Hull HullIn(Matrix3x2 space);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        _hullVersion = -1;
    }

    protected override void OnEnabled() => Runtime.Physics.Add(this);

    protected override void OnDisabled() => Runtime.Physics.Remove(this);
}
