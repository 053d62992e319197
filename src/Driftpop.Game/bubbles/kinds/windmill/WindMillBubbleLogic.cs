/*
 * Ties several cells into one windmill through the head's list of bodies. Fire on a body is passed
 * to the head, whose removal from the grid then burns the bodies; falling and visibility spread
 * from the head in the same way. A killed cell does not burst but enters the Hang state. The
 * height bounds are kept in a field, so they must be refreshed whenever a cell moves or a body is
 * added.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// One cell of a windmill. Its head owns the chain of cells along which everything moves after a shot.
/// Only fire hurts a windmill, and it burns, falls, shows and hides as a whole.
/// </summary>
public sealed partial class WindMillBubbleLogic : BubbleLogicEntity
{
    private Vector2 heightBounds;

    public WindMillBubbleLogic() => m_windmillListNode = new(this);

    public override BubbleType.Type m_bubbleType => BubbleType.Type.WindMillBubble;
    /// <summary>
    /// Made once for each windmill and reused. A linked list node can be in only one list at a
    /// time.
    /// </summary>
    public LinkedListNode<WindMillBubbleLogic> m_windmillListNode { get; }

    private List<BubbleItem> Bodies => m_bubbleDef.bodys;

    public override Vector2 GetHeightBounds() => heightBounds;

    public override void SetGridPosition(HexPoint point)
    {
        base.SetGridPosition(point);
        UpdateHeightBounds();
    }

    public override void AttachBody(BubbleLogicEntity body)
    {
        if (!m_bubbleDef.IsHead)
        {
            Log.Error("only head accept body");
            return;
        }

        m_bubbleDef.AddBody(body.m_bubbleDef);
        UpdateHeightBounds();
    }

    public override void UpdateVisibility(Visibility target, bool removeIfNotVisible = false)
    {
        base.UpdateVisibility(target, removeIfNotVisible);
        foreach (var body in Bodies)
        {
            // A body that is already falling keeps its render, or it would never reach a bucket.
            if (!body.m_bubbleLogic.m_isHang && body.head == m_bubbleDef)
            {
                body.m_bubbleLogic.UpdateVisibility(target, removeIfNotVisible);
            }
        }
    }

    public override void OnPreTakeDamaged(BubbleLogicEntity? from, BubbleHitType type, int num)
    {
        if (type != BubbleHitType.HitByFire)
        {
            return;
        }

        if (m_bubbleDef.IsHead)
        {
            // Opens the head to the blow that is about to land. Other kinds of damage returned
            // above, so they leave its invincibility in place.
            m_killable.IsInvincible = false;
        }
        else if (m_bubbleDef.head.m_bubbleLogic is { m_isAlive: true } head)
        {
            // The body itself takes no harm here; it burns when the head leaves the grid. A head
            // that is already dead is not burnt twice.
            Burn(head);
        }
    }

    public override void OnDetachFromGrid()
    {
        if (m_killable.killedReason == BubbleHitType.HitByFire)
        {
            Bodies.ForEach(body => Burn(body.m_bubbleLogic));
        }

        base.OnDetachFromGrid();
    }

    protected override void DoInit()
    {
        base.DoInit();
        // Clears what an earlier use may have left, so SetChain has to come after this.
        StopTurning();
        _chainPoint.Clear();
    }

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, OnKilled);

    /// <summary>
    /// Only unlinks the bodies. Each is a bubble with a logic of its own, not a bare placeholder
    /// cell.
    /// </summary>
    protected override void RemoveBodys() => Bodies.Clear();

    protected override void OnVisiblityBecameVisible()
    {
        base.OnVisiblityBecameVisible();
        if (m_bubbleDef.IsHead)
        {
            m_playScene.bubbleTracker.AddWinmillBubble(this);
        }
    }

    protected override void OnVisibilityBecameInvisible()
    {
        // Comes before the base call, so that the step is broken off and the riders are put back
        // before the head goes out of view.
        AbandonStep();
        base.OnVisibilityBecameInvisible();
        m_playScene.bubbleTracker.RemoveWindmillBubble(this);
    }

    protected override void OnHang()
    {
        StopTurning();
        foreach (var body in Bodies)
        {
            // At a win every cell has been told to fall already.
            if (body.m_bubbleLogic.m_isAlive)
            {
                body.m_bubbleLogic.Hang();
            }
        }

        base.OnHang();
    }

    private static void Burn(BubbleLogicEntity cell)
    {
        cell.m_killable.IsInvincible = false;
        cell.m_killable.kill(BubbleHitType.HitByFire, 0);
    }

    private void OnKilled()
    {
        // Set before the state changes, because UpdateVisibility on the head skips bodies that
        // carry this mark.
        m_isHang = true;
        TriggerState(BubbleState.Hang);
    }

    private void UpdateHeightBounds()
    {
        // X holds the largest row coordinate and Y the smallest, both starting from this cell. A
        // cell at 5 with bodies at 4 and 6 gives (6, 4).
        heightBounds = new Vector2(m_bubbleDef.hexPoint.Y);
        foreach (var body in Bodies)
        {
            heightBounds = new Vector2(Math.Max(heightBounds.X, body.hexPoint.Y), Math.Min(heightBounds.Y, body.hexPoint.Y));
        }
    }
}
