/*
 * Follows one touch from press to release and keeps the aim state that the base class exposes. A
 * press counts only when the player can shoot and the first slot is loaded; it sets m_isTouchDown,
 * without which moves and releases are ignored. Each move refreshes the touch state, the
 * direction, the validity and the barrel in that order, since each step reads what earlier ones
 * wrote. A release repeats the move, then fires or swaps, and only then clears the state.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Turns touches into aims: a release in the play area fires, a tap on the turret swaps.</summary>
public sealed partial class BubbleTurret : IPointerListener
{
    private BubbleShooterManager Shooter => _playScene.bubbleShooter;
    private bool IsTouchInSwapArea => _isTouchSwapArea1 || _isTouchSwapArea2;

    public void OnPointerDown(Pointer pointer)
    {
        if (!_playScene.CanPlayerShoot() || Shooter.GetBubbleAmmoInSlot(BubbleSlotName.First) is null)
        {
            return;
        }

        m_isTouchDown = true;
        // Validity starts false so that a press which is already a good aim counts as a change and
        // publishes the drag event.
        m_isDraging = m_isValidDrag = _isTouchSwapArea1 = false;
        OnPointerMove(pointer);
    }

    public void OnPointerMove(Pointer pointer)
    {
        if (!m_isTouchDown)
        {
            return;
        }

        UpdateTouchState(pointer);
        CaculateDirection();
        UpdateTouchEvent();
        UpdateRotation();
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!m_isTouchDown)
        {
            return;
        }

        OnPointerMove(pointer);
        // A cancelled touch neither fires nor swaps, but the state below is still cleared.
        if (!pointer.IsCancelled)
        {
            ActOnRelease();
        }

        if (m_isValidDrag)
        {
            m_isValidDrag = false;
            Publish(new OnDragBubbleStateEvent());
        }

        m_isTouchDown = m_isDraging = false;
    }

    private void ActOnRelease()
    {
        // Shooting is checked again because the scene may have stopped allowing it since the
        // press.
        if (m_isValidDrag && _playScene.CanPlayerShoot())
        {
            Shooter.FireBubble();
        }
        else if (IsTouchInSwapArea && !m_isDraging)
        {
            Shooter.SwapBubble();
        }
    }

    private void UpdateTouchState(Pointer pointer)
    {
        m_touchPos = _playScene.mainCamera.ScreenToWorld(pointer.Position);
        m_isDraging = pointer.IsDragging;
        _isTouchSwapArea1 = _boundsCollider.Contains(m_touchPos);
        _isTouchSwapArea2 = false;
    }

    private void CaculateDirection()
    {
        var direction = (m_touchPos - Shooter.GetFirstSlotPosition()).Normalized;
        // A touch exactly on the first slot gives no direction, so the aim falls back to straight
        // up.
        _shooterDir = direction == Vector2.Zero ? Vector2.UnitY : direction;
        // Turns an angle measured from the right into one measured from straight up: up is 90 +
        // 270 = 360, which wraps to 0, and left is 180 + 270 = 450, which wraps to 90.
        m_touchAngle = (_shooterDir.Degrees + 270) % 360;
        m_shooterAngle = Shooter.ClampAngle(m_touchAngle);
    }

    private void UpdateTouchEvent()
    {
        bool wasValid = m_isValidDrag;
        m_isValidDrag = !IsTouchOutside()
            && !IsTouchInSwapArea
            && Shooter.IsAngleValid(m_touchAngle)
            && Shooter.GetBubbleQueueCount() > 0;
        if (m_isValidDrag)
        {
            Shooter.OnDragTurret();
        }

        if (m_isValidDrag != wasValid)
        {
            Publish(new OnDragBubbleStateEvent());
        }
    }

    private bool IsTouchOutside() => m_touchPos.Y > _playScene.gameLevel.m_playArea.Top || m_touchPos.Y < 0;

    private void UpdateRotation()
    {
        // An invalid aim leaves the barrel at its last valid angle.
        if (m_isValidDrag)
        {
            _rotater.LocalAngle = m_shooterAngle;
        }
    }

    private void AddCollision()
    {
        var playArea = _playScene.gameLevel.m_playArea;
        var corner = new Vector2(playArea.Left, _playScene.bubbleCollector.getBoundsWorld().Bottom);
        var area = Rect.Between(Node.ToLocal(corner), Node.ToLocal(playArea.Max));
        // An existing collider is reused, so a repeated layout event resizes it instead of adding
        // another.
        var surface = Node.Get<BoxCollider>() ?? Node.Add<BoxCollider>();
        surface.Offset = area.Center;
        surface.Size = area.Size;
    }
}
