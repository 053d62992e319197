/*
 * Holds one seated bubble at a time and hands it to a target slot in two steps. FillTargetSlot
 * moves the bubble from m_bubble to m_dropingBubble and registers it as the target's
 * m_incomingBubble; OnDropComplete then seats it in the target and frees the passing slot. While
 * either travelling field is set the slot is busy, and FillSlot refuses a new bubble. A direct
 * fill and an arrival both end in Seat.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A place where one bubble waits to be fired. It can pass its bubble on to one other slot.</summary>
public abstract class BaseAmmoSlot : Component
{
    public Node m_positionMark = null!;
    public float m_bubbleScaleSize = 1;
    public bool m_requestFillBubble;
    public BaseAmmoSlot m_targetBubbleSlot = null!;

    public event Action<BaseAmmoSlot>? m_eventOnFillComplete;

    /// <summary>Raised on the passing slot, after the target has announced its new bubble.</summary>
    public event Action<BaseAmmoSlot>? m_eventOnDropComplete;

    /// <summary>
    /// Raised by Seat, so it fires for a direct fill, just before m_eventOnFillComplete, and also
    /// for a bubble arriving from another slot.
    /// </summary>
    public event Action<BaseAmmoSlot>? m_eventOnHasBubble;

    public abstract BubbleSlotName order { get; }
    public float m_moveDuration { get; set; }
    public virtual BubbleLogicEntity? m_bubble { get; set; }
    public BubbleLogicEntity? m_incomingBubble { get; set; }
    public BubbleLogicEntity? m_dropingBubble { get; set; }

    public Vector3 m_position => m_positionMark.Position;
    public Vector2 m_localScale => m_positionMark.LocalScale;
    public virtual bool IsBusy => m_incomingBubble is not null || m_dropingBubble is not null;
    public bool IsFree => m_bubble is null && !IsBusy;

    /// <summary>A travelling bubble belongs to the slot that it left until it arrives.</summary>
    public BubbleLogicEntity? OwnBubble => m_bubble ?? m_dropingBubble;

    public virtual void FillSlot(BubbleLogicEntity bubble, float speed = -1)
    {
        if (!IsFree)
        {
            Log.Error("error");
            return;
        }

        m_bubble = bubble;
        bubble.Node.Position = m_position;
        OnFillComplete();
    }

    /// <summary>Starts the pass. Unless the speed is 0, a subclass ends it with <see cref="OnDropComplete"/>.</summary>
    public virtual void FillTargetSlot(BubbleLogicEntity? bubble = null, float speed = -1)
    {
        if (IsBusy || m_bubble is null)
        {
            Log.Error("error");
            return;
        }

        // The slot is emptied before the target hears of the bubble, so until OnDropComplete the
        // bubble is held in m_dropingBubble here and in m_incomingBubble there.
        m_dropingBubble = ConsumeAmmo()!;
        m_targetBubbleSlot.OnStartDropBubble(m_dropingBubble);
        if (speed == 0)
        {
            OnDropComplete();
        }
    }

    public virtual void OnStartDropBubble(BubbleLogicEntity bubble) => m_incomingBubble = bubble;

    public virtual void OnFinishDropBubble(BubbleLogicEntity? bubble)
    {
        // Only the bubble announced through OnStartDropBubble is accepted; null or a different
        // bubble leaves the slot unchanged.
        if (bubble is null || bubble != m_incomingBubble)
        {
            Log.Error("error");
            return;
        }

        m_incomingBubble = null;
        m_bubble = bubble;
        bubble.Node.Position = m_position;
        Seat(bubble.Node);
    }

    public virtual BubbleLogicEntity? ConsumeAmmo()
    {
        var bubble = m_bubble;
        m_bubble = null;
        return bubble;
    }

    protected virtual void OnFillComplete()
    {
        Seat(m_bubble!.Node);
        m_eventOnFillComplete?.Invoke(this);
    }

    protected virtual void OnDropComplete()
    {
        m_targetBubbleSlot.OnFinishDropBubble(m_dropingBubble);
        // Cleared before the event is raised, so a listener finds this slot free and can refill it
        // at once.
        m_dropingBubble = null;
        m_eventOnDropComplete?.Invoke(this);
    }

    protected override void OnCreated()
    {
        DebugUtils.assert(m_positionMark is not null, "");
        m_moveDuration = 0.5f;
    }

    private void Seat(Node bubble)
    {
        // The parent is set first because the scale and local position below are measured against
        // this slot's node.
        bubble.SetParent(Node);
        bubble.LocalScale = new Vector2(m_bubbleScaleSize);
        bubble.LocalPosition = bubble.LocalXY.WithZ(0);
        m_eventOnHasBubble?.Invoke(this);
    }
}
