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
        AttachAt(IsTaken(_curHextPoint) ? _lastHexPoint : _curHextPoint, null, m_lastVelocity);
        base.OnSpecialBubbleTopRow();
    }

    /// <summary>
    /// Bubbles at their cells stop a shot before its centre enters one of theirs. A blast or a pull may have parted them for
    /// a few frames, so a shot also stops where the grid is taken, or it could slip deep into the board.
    /// </summary>
    private bool IsStopped() =>
        _hitBubble is not null || IsTaken(_curHextPoint) || (_hitWallEntity is not null && !DoWallReflection());

    private void AttachBubble(BubbleLogicEntity? hitBubble, Vector2 velocity) => AttachAt(LandingCell(), hitBubble, velocity);

    /// <summary>
    /// The cell under the shot. Bubbles that a blast or a windmill has moved off their cells can stop it in a cell that is
    /// taken or that nothing holds; it then takes the nearest one where it can stay.
    /// </summary>
    private HexPoint LandingCell() => CanStayIn(_curHextPoint)
        ? _curHextPoint
        : CellsAround(_curHextPoint).Where(CanStayIn).DefaultIfEmpty(_curHextPoint).MinBy(DistanceTo);

    private static IEnumerable<HexPoint> CellsAround(HexPoint cell) => HexPoint.MainDirections.Select(step => cell + step);

    private float DistanceTo(HexPoint cell) =>
        Vector2.Distance(_bubbleLogic.Node.XY, _playScene.gameLevel.CubicToWorldPosition(cell));

    private bool CanStayIn(HexPoint cell)
    {
        int roofRow = _playScene.gameLevel.m_roofPoint.Y;
        bool isOnBoard = IsWheelMode || (cell.Y <= roofRow && cell == BetweenTheWalls(cell));
        bool isHeld = (!IsWheelMode && cell.Y == roofRow) || CellsAround(cell).Any(IsTaken);
        return isOnBoard && isHeld && !IsTaken(cell);
    }

    private void AttachAt(HexPoint cell, BubbleLogicEntity? hitBubble, Vector2 velocity)
    {
        if (!_playScene.bubbleMananger.AttachPlayerBubbleToGrid(_bubbleLogic, cell, hitBubble, velocity))
        {
            DestroyBubbleSoon();
        }
    }
}
