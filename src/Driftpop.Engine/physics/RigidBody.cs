namespace Driftpop.Engine;

/// <summary>
/// Makes its node fall and bounce in every fixed step. A kinematic body only goes where its node is put.
/// Setting the node's position or angle moves either kind at once.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector2 _force;

    public bool IsKinematic { get; set; }

    /// <summary>While false the body stands still and its colliders are absent from casts, triggers and contacts.</summary>
    public bool Simulated { get; set; } = true;

    public float Mass { get; set; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float Drag { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    internal bool Moves => IsActive && Simulated && !IsKinematic;

    /// <summary>Pushes the body throughout the next fixed step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Moves)
        {
            _force += force;
        }
    }

    /// <summary>Like <see cref="AddForce"/>, along the body's own axes.</summary>
    public void AddLocalForce(Vector2 force) => AddForce(force.Rotated(Node.Angle));

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    /// <summary>Spins the body as if its mass lay one unit from its centre.</summary>
    public void AddAngularImpulse(float impulse) => AngularVelocity += float.RadiansToDegrees(impulse / Mass);

    internal void Accelerate(float seconds)
    {
        Velocity += (new Vector2(0, -Physics.Gravity * GravityScale) + _force / Mass) * seconds;
        Velocity /= 1 + Drag * seconds;
        _force = Vector2.Zero;
    }

    protected override void OnEnabled() => Runtime.Physics.Add(this);

    protected override void OnDisabled()
    {
        _force = Vector2.Zero;
        Runtime.Physics.Remove(this);
    }
}
