namespace ZorvikGame.Bubble.Play;

/// <summary>An ammunition slot whose bubble hops to the target slot along a short arc.</summary>
public sealed class TurretBubbleSlot : BaseAmmoSlot
{
    private const float ArcHeight = 0.5f;

    public BubbleSlotName _order;
    public float _dropSpeed = 4;

    public override BubbleSlotName order => _order;

    /// <param name="bubble">For a swap, the bubble that the caller has already taken out of this slot.</param>
    /// <param name="speed">Not used: every pass travels at <see cref="_dropSpeed"/>.</param>
    public override void FillTargetSlot(BubbleLogicEntity? bubble = null, float speed = -1)
    {
        if (m_dropingBubble is not null)
        {
            Log.Error("error");
            return;
        }

        if (m_targetBubbleSlot.m_bubble is not null || m_targetBubbleSlot.m_incomingBubble is not null)
        {
            return;
        }

        if (bubble is not null && m_bubble is not null)
        {
            Log.Error("Error");
            return;
        }

        m_dropingBubble = ConsumeAmmo() ?? bubble;
        if (m_dropingBubble is null)
        {
            Log.Error("error");
            return;
        }

        StartRoutine(Drop(m_dropingBubble));
    }

    private IEnumerator Drop(BubbleLogicEntity bubble)
    {
        m_targetBubbleSlot.OnStartDropBubble(bubble);
        var from = bubble.Node.Position;
        var to = m_targetBubbleSlot.Node.Position;
        var peak = new Vector3((from.X + to.X) / 2, from.Y + ArcHeight, to.Z);
        var move = bubble.Node.MoveAlong([peak, to], _dropSpeed).BySpeed().Eased(Ease.Linear);
        while (move.IsAlive)
        {
            yield return null;
        }

        OnDropComplete();
    }
}
