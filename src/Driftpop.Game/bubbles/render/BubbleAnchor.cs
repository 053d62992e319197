/*
 * Moves a bubble's logic node towards its target by correcting a velocity, not by setting the
 * position. Each awake Tick prepares the spring, solves it, adds the outside force and drag, then
 * moves the node. The impulse is kept between steps as the starting guess for the next one.
 * Writing the target, velocity or force wakes the anchor, and half a second of near stillness puts
 * it back to sleep.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// The spring that pulls a bubble towards its cell and lets forces shake it: a soft point constraint with a force limit,
/// solved once per fixed step. It sleeps while the bubble is still.
/// </summary>
public sealed class BubbleAnchor : Component
{
    private const float Drag = 0.1f;
    private const float StillSpeedSquared = 0.0001f;
    private const float SecondsToSleep = 0.5f;

    public float maxForce;
    public float frequencyHz;
    public float dampingRatio;
    public float invMass = 1;

    private BubbleRender _bubbleRender = null!;
    private Node _cachedParentTr = null!;
    private Vector2 _targetPosition;
    private Vector2 _velocity;
    private Vector2 _force;
    private Vector2 impulse;
    private Vector2 C;
    private Matrix2x2 massMat;
    private float gamma;
    private float _sleepTime;
    private bool _isSleep;

    /// <summary>Inside the level's bubbles root.</summary>
    public Vector2 m_targetPosition { get => _targetPosition; set => Wake(out _targetPosition, value); }
    public Vector2 m_velocity { get => _velocity; set => Wake(out _velocity, value); }

    /// <summary>The outside force for the next step.</summary>
    public Vector2 m_force { get => _force; set => Wake(out _force, value); }
    public bool m_enableAnchor { get; set; } = true;

    public void Reset()
    {
        _isSleep = true;
        _force = _velocity = Vector2.Zero;
        _cachedParentTr = GamePlayScene.Instance.levelTransform.bubblesObjectTr;
    }

    /// <summary>
    /// Converted afresh for each solved step, so the spring follows the bubbles root if that moves.
    /// </summary>
    public Vector2 CurTargetPosition() => _cachedParentTr.ToWorld(_targetPosition);

    public void Tick(float dt)
    {
        if (_isSleep)
        {
            return;
        }

        var bubble = _bubbleRender.m_logicDef.Node;
        // With the anchor off, force and drag still move the bubble but nothing pulls it back.
        if (m_enableAnchor)
        {
            InitVelocityConstraints(bubble.XY, dt);
            SolveVelocityConstraints(dt);
        }

        // Dividing by the drag term can only shrink the speed, whatever the step length, so drag
        // never reverses the motion.
        _velocity = (_velocity + _force * dt) / (1 + Drag * dt);
        // A force lasts for one step; a lasting push has to be set again before each Tick.
        _force = Vector2.Zero;
        if (_velocity.LengthSquared() < StillSpeedSquared)
        {
            _sleepTime += dt;
        }
        else
        {
            _sleepTime = 0;
            bubble.XY += _velocity * dt;
        }

        _isSleep = _sleepTime >= SecondsToSleep;
    }

    protected override void OnCreated() => _bubbleRender = Node.Require<BubbleRender>();

    private void Wake(out Vector2 field, Vector2 value)
    {
        field = value;
        _isSleep = false;
    }

    private void InitVelocityConstraints(Vector2 position, float dt)
    {
        float omega = MathF.Tau * frequencyHz;
        float stiffness = omega * omega / invMass;
        float damping = 2 * dampingRatio * omega / invMass;
        gamma = dt * (damping + dt * stiffness);
        // A frequency of 0 makes gamma and beta 0: the solve then only brakes the bubble and no
        // longer draws it to the target.
        if (gamma != 0)
        {
            gamma = 1 / gamma;
        }

        // With 5 Hz, damping ratio 0.7, invMass 1 and dt 0.02, gamma is about 0.785 and beta about
        // 15.5, so an offset of 0.1 asks for a speed of about 1.55 towards the target.
        float beta = dt * stiffness * gamma;

        massMat = new Matrix2x2(new Vector2(invMass + gamma, 0), new Vector2(0, invMass + gamma)).GetInverse();
        C = (position - CurTargetPosition()) * beta;
        _velocity += invMass * impulse;
    }

    private void SolveVelocityConstraints(float dt)
    {
        var previous = impulse;
        impulse += massMat * -(_velocity + C + gamma * impulse);
        // The cap holds for the whole impulse of a step: maxForce 50 and dt 0.02 allow a length of
        // 1.
        float limit = dt * maxForce;
        if (impulse.LengthSquared() > limit * limit)
        {
            impulse *= limit / impulse.Length();
        }

        // The previous impulse was already applied in InitVelocityConstraints, so only the
        // difference is added.
        _velocity += invMass * (impulse - previous);
    }
}
