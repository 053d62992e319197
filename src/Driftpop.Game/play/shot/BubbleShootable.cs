/*
 * Moves a fired bubble in small steps and finds what it runs into. OnAttachBubbleLogic ties it to
 * its bubble, OnShoot sets the velocity, and OnFixedStep then clears the last hits and calls
 * UpdateBubbleMove twice per step. A concrete shot builds that move from the helpers here:
 * collision, wall reflection, current cell, and the checks at the top and bottom. FinishShoot
 * publishes the end of the flight and then tells the bubble. Despawning clears _bubbleLogic, which
 * also stops the steps.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Flies a fired bubble. It offers the steps of a flight, which each kind of shot arranges in its own move.</summary>
public abstract class BubbleShootable : EntityBase
{
    private const float DestroyDelay = 0.1f;
    /// <summary>
    /// No shot can be in this row, so the first cell found counts as a change.
    /// </summary>
    private static readonly HexPoint NoCell = new(0, int.MinValue);

    public int _mask = PlayLayers.ShotMask;

    protected BubbleLogicEntity _bubbleLogic = null!;
    protected GamePlayScene _playScene = null!;
    protected HexPoint _curHextPoint;
    protected HexPoint _lastHexPoint;
    protected WallEntity? _hitWallEntity;
    protected BubbleLogicEntity? _hitBubble;

    /// <summary>Whether a move stops at what it meets.</summary>
    protected bool m_clampMovePosition;

    /// <summary>
    /// Holds up to three hits and is shared by all casts, so the cast in DoWallReflection
    /// overwrites the hits of UpdateCollision.
    /// </summary>
    private readonly CastHit[] _tmpHitBuffer = new CastHit[3];
    private int _collisonCount;
    /// <summary>
    /// Not cleared between steps; it is valid only while _hitWallEntity or _hitBubble is set.
    /// </summary>
    private CastHit _hitRay;
    private float m_radius;
    private float m_innerRadius;
    private float m_outerRadius;
    private Vector2 m_direction;

    public Vector2 m_velocity { get; set; }

    /// <summary>What a special shot that stops above the window lands with: it gives the board no push.</summary>
    protected static Vector2 m_lastVelocity => Vector2.Zero;

    protected bool IsWheelMode => _playScene.gameMode.mode == LevelDefinition.GameMode.WHEEL;

    /// <summary>
    /// The null test comes first because OnDespawn clears _bubbleLogic.
    /// </summary>
    private bool IsFlying => _bubbleLogic is not null && Node.IsActiveInTree;

    public virtual bool CanAttachedToBubble(BubbleLogicEntity other) => true;

    public override void OnDespawn()
    {
        base.OnDespawn();
        _bubbleLogic = null!;
    }

    public virtual void OnAttachBubbleLogic(BubbleLogicEntity bubble)
    {
        // One bubble at a time: a new one is accepted only after OnDespawn has let go of the old
        // one.
        if (_bubbleLogic is not null)
        {
            Log.Error("error");
            return;
        }

        _playScene = bubble.m_playScene;
        _bubbleLogic = bubble;
        Node.SetParent(bubble.Node, keepWorld: false);
        Node.LocalPosition = Vector3.Zero;
    }

    public virtual void OnShoot(Vector2 direction, float speed)
    {
        // The speed is exact only if direction has length 1.
        m_velocity = direction * speed;
        _bubbleLogic.OnStartShoot();
        OnStartShoot();
    }

    public virtual void FinishShoot()
    {
        if (!Node.IsSetActive)
        {
            Log.Error("error");
            return;
        }

        // Held in a local because ending the shot may despawn this entity and clear the field
        // before the last call.
        var bubble = _bubbleLogic;
        OnEndShoot();
        bubble.OnEndShoot();
    }

    protected virtual void OnStartShoot()
    {
        _curHextPoint = _lastHexPoint = NoCell;
        m_radius = _bubbleLogic.m_bubbleActor!.m_bubbleRadius;

        // Casting with half the radius lets a shot slip through a gap of one cell.
        m_innerRadius = m_radius * 0.5f - 0.001f;
        // On by default for each shot; a subclass that should pass through what it meets can
        // switch it off afterwards.
        m_clampMovePosition = true;
    }

    protected virtual void OnEndShoot() => _playScene.Publish(new OnShootBubbleEvent(_bubbleLogic, isFinished: true));

    protected override void OnFixedStep()
    {
        // Halving the step shortens each move: at speed 20 and a step of 0.02, the bubble advances
        // 0.2 at a time. IsFlying is tested again because the first half may end the flight.
        for (int half = 0; half < 2 && IsFlying; half++)
        {
            OnStartUpdate();
            UpdateBubbleMove(Time.FixedDelta / 2);
        }
    }

    protected virtual void OnStartUpdate()
    {
        _collisonCount = 0;
        _hitWallEntity = null;
        _hitBubble = null;
    }

    protected abstract void UpdateBubbleMove(float dt);

    protected virtual void UpdateCollision(float dt)
    {
        var position = _bubbleLogic.Node.XY;
        var move = m_velocity * dt;
        m_direction = m_velocity.Normalized;
        // The cast reaches past the move by one radius, so the bubble's edge is covered as well:
        // radius 0.5 and a move of 0.2 give 0.7.
        m_outerRadius = move.Length() + m_radius;
        _collisonCount = Cast(m_innerRadius);
        UpdateCollisionTarget();
        if (m_clampMovePosition && (_hitWallEntity is not null || _hitBubble is not null))
        {
            // Stops the centre one radius short of the contact point. With radius 0.5, a point 0.6
            // ahead allows a move of 0.1, and one at 0.4 pushes the bubble back by 0.1.
            move = m_direction * (Vector2.Distance(position, _hitRay.Point) - m_radius);
        }

        _bubbleLogic.Node.LocalXY += move;
    }

    protected virtual void UpdateCollisionTarget()
    {
        // The first hit that is a wall or another bubble wins. The shot's own collider is passed
        // over, and so are colliders of other kinds.
        foreach (var hit in _tmpHitBuffer.AsSpan(0, _collisonCount))
        {
            var proxy = hit.Collider.Node.Get<EntityColliderProxy>();
            _hitWallEntity = (proxy as WallColliderProxy)?.wallEntity;
            _hitBubble = proxy is BubbleColliderProxy { magicBubble: { } render } && render != _bubbleLogic.m_bubbleActor
                ? render.m_logicDef
                : null;
            if (_hitWallEntity is not null || _hitBubble is not null)
            {
                _hitRay = hit;
                return;
            }
        }
    }

    protected virtual bool DoWallReflection()
    {
        if (_hitWallEntity is not { m_canBounce: true })
        {
            return false;
        }

        AudioManager.Instance.PlaySound(_hitWallEntity.bounceSoundType);
        // The first cast used the small inner radius. Casting again with the full radius gives the
        // normal where the bubble's real edge touches; if the same collider is not found, the
        // velocity stays as it was.
        foreach (var hit in _tmpHitBuffer.AsSpan(0, Cast(m_radius)))
        {
            if (hit.Collider == _hitRay.Collider)
            {
                m_direction = Vector2.Reflect(m_direction, hit.Normal);
                // Only the direction changes; the speed is kept.
                m_velocity = m_direction * m_velocity.Length();
                return true;
            }
        }

        return false;
    }

    /// <summary>Along a wall the centre may lie in the half cell that ends a short row; it counts as its neighbour.</summary>
    protected static HexPoint BetweenTheWalls(HexPoint cell)
    {
        // In a row of 10 columns, column 10 becomes 9 and column -1 becomes 0.
        var (column, row) = GameUtil.HexPointToOffsetPoint(cell);
        return GameUtil.OffsetPointToHexPoint(new Vector2Int(Math.Clamp(column, 0, GameLevel.ColumnsInRow(row) - 1), row));
    }

    protected virtual void UpdateCurrentHexPoint()
    {
        var cell = _playScene.gameLevel.WorldPositionToCubic(_bubbleLogic.Node.XY);
        if (!IsWheelMode)
        {
            cell = BetweenTheWalls(cell);
        }

        // Shifting only on a change keeps _lastHexPoint at the previous different cell, which is
        // where a shot lands when the current one is taken.
        if (cell != _curHextPoint)
        {
            (_lastHexPoint, _curHextPoint) = (_curHextPoint, cell);
        }
    }

    /// <summary>
    /// A shot moving upward does not count, even below the bottom edge.
    /// </summary>
    protected bool IsHitBottom() => m_velocity.Y <= 0 && _bubbleLogic.Node.XY.Y < _playScene.playSceneUI.gameFrame.Bottom;

    protected virtual void OnHitLevelBottom()
    {
        _bubbleLogic.OnHitLevelBottom();
        // The bubble's own handler may already have ended the flight, and it must not be finished
        // twice.
        if (IsFlying)
        {
            FinishShoot();
        }
    }

    /// <summary>
    /// Special shots stop only strictly above the top visible row, while regular ones are checked
    /// from that row on: with a top of 12, that is row 13 against row 12.
    /// </summary>
    protected virtual bool IsSpecialBubbleHitTopRow() =>
        _bubbleLogic.Data.IsSpecialAmmo
        && !_playScene.gameMode.m_roofCanBounce
        && _curHextPoint.Y > _playScene.bubbleMananger.m_curTopVisibleHeight;

    protected virtual void OnSpecialBubbleTopRow() => FinishShoot();

    /// <summary>Rows above the window have no colliders, so there the grid itself stops the shot. True if it did.</summary>
    protected bool UpdateRegularBubbleInvisibleAttach()
    {
        if (IsWheelMode || _curHextPoint.Y < _playScene.bubbleMananger.m_curTopVisibleHeight)
        {
            return false;
        }

        // Tested first: if the previous cell is taken too, there is no free place to land and the
        // bubble is destroyed. If only the current cell is taken, it lands in the previous one; if
        // both are free, it flies on.
        if (IsTaken(_lastHexPoint))
        {
            OnBubbleInInvalidPosition();
            DestroyBubbleSoon();
        }
        else if (IsTaken(_curHextPoint))
        {
            OnBubbleFoundValidPosition(_lastHexPoint);
        }
        else
        {
            return false;
        }

        FinishShoot();
        return true;
    }

    protected virtual void OnBubbleInInvalidPosition()
    {
    }

    protected virtual void OnBubbleFoundValidPosition(HexPoint cell)
    {
    }

    protected bool IsTaken(HexPoint cell) => _playScene.gameLevel.levelData.GetLevelItemInfo(cell) is not null;

    protected void DestroyBubbleSoon() => _bubbleLogic.StartDestroyTimer(DestroyDelay);

    /// <summary>
    /// Relies on the m_direction and m_outerRadius that UpdateCollision set, so that has to run
    /// earlier in the step.
    /// </summary>
    private int Cast(float radius) =>
        Physics.CircleCast(_bubbleLogic.Node.XY, radius, m_direction, m_outerRadius, _tmpHitBuffer, _mask);
}
