namespace ZorvikGame.Bubble.Play;

/// <summary>The shot that bounces off the walls and sticks to the first bubble it meets, or to the roof.</summary>
public sealed class RegularBubbleShootable : BubbleShootable
{
    public override EntityType.Type entityType => EntityType.Type.RegularBubbleShootable;

    protected override void UpdateBubbleMove(float dt)
    {
        UpdateCollision(dt);
        UpdateCurrentHexPoint();
        if (IsHitBottom())
        {
            OnHitLevelBottom();
        }
        else if (IsSpecialBubbleHitTopRow())
        {
            OnSpecialBubbleTopRow();
        }
        else if (!UpdateRegularBubbleInvisibleAttach() && IsStopped())
        {
            AttachBubble(_hitBubble, m_velocity);
            FinishShoot();
        }
    }

    protected override void OnHitLevelBottom()
    {
        OnBubbleInInvalidPosition();
        base.OnHitLevelBottom();
    }

    protected override void OnBubbleInInvalidPosition()
    {
        if (_bubbleLogic.m_bubbleType == BubbleType.Type.RegularBubble)
        {
            _playScene.Publish(new OnPlayerBubbleMatchResultEvent(OnPlayerBubbleMatchResultEvent.State.Miss, _bubbleLogic));
        }
    }

    protected override void OnBubbleFoundValidPosition(HexPoint cell) => AttachAt(cell, null, Vector2.Zero);

    protected override void OnSpecialBubbleTopRow()
    {
        AttachAt(IsTaken(_curHextPoint) ? _lastHexPoint : _curHextPoint, null, Vector2.Zero);
        base.OnSpecialBubbleTopRow();
    }

    private bool IsStopped() => _hitBubble is not null || (_hitWallEntity is not null && !DoWallReflection());

    private void AttachBubble(BubbleLogicEntity? hitBubble, Vector2 velocity) => AttachAt(_curHextPoint, hitBubble, velocity);

    private void AttachAt(HexPoint cell, BubbleLogicEntity? hitBubble, Vector2 velocity)
    {
        if (!_playScene.bubbleMananger.AttachPlayerBubbleToGrid(_bubbleLogic, cell, hitBubble, velocity))
        {
            DestroyBubbleSoon();
        }
    }
}
