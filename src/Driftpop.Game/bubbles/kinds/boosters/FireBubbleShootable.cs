/*
 * Moves the fire shot frame by frame and kills what it touches without stopping. OnStartShoot
 * clears the wall count and the set of killed bubbles, UpdateBubbleMove acts on what the collision
 * check found, and OnEndShoot credits the whole flight with one combo if it killed anything.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A flight that kills the bubbles in its way. It ends at its second wall, at a ghost, or off the board.</summary>
public sealed class FireBubbleShootable : BubbleShootable
{
    private const float SpeedFactor = 0.8f;
    private const int WallsToEnd = 2;

    private readonly HashSet<int> _killedBubbleID = [];
    private int _hitWallCount;

    public override EntityType.Type entityType => EntityType.Type.FireBubbleShootable;

    public override void OnShoot(Vector2 direction, float speed) => base.OnShoot(direction, speed * SpeedFactor);

    protected override void OnStartShoot()
    {
        base.OnStartShoot();
        _hitWallCount = 0;
        _killedBubbleID.Clear();
        m_clampMovePosition = false;
    }

    protected override void OnEndShoot()
    {
        Explosion();
        base.OnEndShoot();
    }

    protected override void UpdateBubbleMove(float dt)
    {
        UpdateCollision(dt);
        UpdateCurrentHexPoint();
        // One outcome a frame, in this order: bottom, top row, bubble, wall. A wall met in the
        // same frame as a bubble is therefore not counted in that frame.
        if (IsHitBottom())
        {
            OnHitLevelBottom();
        }
        else if (IsSpecialBubbleHitTopRow())
        {
            OnSpecialBubbleTopRow();
        }
        else if (_hitBubble is not null)
        {
            OnTriggerBubble(_hitBubble);
        }
        else if (_hitWallEntity is not null)
        {
            OnHitWall();
        }
    }

    private void OnHitWall()
    {
        // The first wall makes the count 1 and reflects the shot; the second makes it 2 and ends
        // the flight.
        if (++_hitWallCount >= WallsToEnd)
        {
            FinishShoot();
        }
        else
        {
            DoWallReflection();
        }
    }

    private void OnTriggerBubble(BubbleLogicEntity bubble)
    {
        if (!bubble.IsAttachedAndVisible)
        {
            return;
        }

        if (!FireBubbleLogic.CanKillTarget(bubble))
        {
            FinishShoot();
        }
        else if (_killedBubbleID.Add(bubble.GetHashCode()))
        {
            // Reached once for each bubble in a flight: Add returns false while the fire still
            // overlaps one it has already hit.
            bubble.m_killable.kill(BubbleHitType.HitByFire, 0);
        }
    }

    private void Explosion()
    {
        if (_killedBubbleID.Count > 0)
        {
            _playScene.comboTracker.AddCombo();
        }
    }
}
