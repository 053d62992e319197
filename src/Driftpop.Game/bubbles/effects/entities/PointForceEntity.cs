/*
 * Applies a radial force to nearby bubbles on each physics step for a limited time. The caller
 * sets the radius, and a clamp if wanted, after OnSpawn, which drops any old clamp and resets the
 * mask; ApplyForce then enables the steps and starts the countdown that returns the entity. Each
 * step searches the circle again, so bubbles that drift in are pushed too.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A short radial force on the bubbles around a point; a negative strength pulls.</summary>
public sealed class PointForceEntity : EntityBase
{
    public int _maskAttached;
    public int _maskHanged;

    private readonly Collider[] _bufferCollider = new Collider[60];
    /// <summary>
    /// The most buffer slots filled by any step of this life, so that the final clearing covers
    /// them all.
    /// </summary>
    private int _maxBufferUsed;
    private float _radius;
    private float _forceMagnitude;
    private (Vector2 Normal, float Min, float Max)? _angleClamp;

    public event Action? m_onForceFinish;

    public override EntityType.Type entityType => EntityType.Type.PointForce;
    public int m_mask { get; set; }

    public override void OnSpawn()
    {
        base.OnSpawn();
        Enabled = false;
        _angleClamp = null;
        _maxBufferUsed = 0;
        m_mask = _maskAttached | _maskHanged;
    }

    public void SetRadius(float radius) => _radius = radius;

    /// <summary>Pushes only where the dot product of direction and normal lies in that range, scaled by it.</summary>
    public void SetAngleClamp(Vector2 normal, float min, float max) => _angleClamp = (normal, min, max);

    public void ApplyForce(float fm, float time)
    {
        _forceMagnitude = fm;
        Enabled = true;
        // A second call replaces the running countdown; otherwise the earlier one would end the
        // new force too soon.
        StopRoutines();
        StartRoutine(FinishAfter(time));
    }

    protected override void OnFixedStep()
    {
        int count = Physics.OverlapCircle(Node.XY, _radius, _bufferCollider, m_mask);
        _maxBufferUsed = Math.Max(_maxBufferUsed, count);
        foreach (var collider in _bufferCollider.AsSpan(0, count))
        {
            // A bubble that covers several cells has a collider for each, and is pushed through the first only.
            if (collider != collider.Node.Get<Collider>())
            {
                continue;
            }

            if (collider.Node.Get<EntityColliderProxy>()?.Entity is BubbleRender { m_logicDef: not null } render)
            {
                Push(render);
            }
        }
    }

    private void Push(BubbleRender render)
    {
        var away = render.m_logicDef.Node.XY - Node.XY;
        // The push falls with the square of the distance: at distance 2 it is a quarter. The floor
        // of 1 keeps it from growing beyond the set strength at close range.
        var force = away.Normalized * _forceMagnitude / Math.Max(away.LengthSquared(), 1);
        if (_angleClamp is var (normal, min, max))
        {
            float alignment = Vector2.Dot(away.Normalized, normal);
            if (alignment < min || alignment > max)
            {
                return;
            }

            // An alignment of 0.5 halves the push, so it is strongest straight along the normal.
            force *= alignment;
        }

        if (render.m_logicDef.m_rigidBody2d is { } body)
        {
            body.AddForce(force);
        }
        else
        {
            // A bubble without a body of its own takes the push through its anchor, added to what
            // is already there.
            render.m_bubbleAnchor.m_force += force;
        }
    }

    private IEnumerator FinishAfter(float time)
    {
        yield return Wait.Seconds(time);
        Despawn(0, 0);
        m_onForceFinish?.Invoke();
        // Drops the references, so that the pooled entity does not hold on to colliders between
        // lives.
        Array.Clear(_bufferCollider, 0, _maxBufferUsed);
    }
}
