namespace ZorvikGame.Bubble.Play;

/// <summary>One of a bubble's reusable timers.</summary>
public sealed class TimerInfo
{
    public TimerInfo(BubbleLogicEntity logic)
    {
        this.logic = logic;
        node = new LinkedListNode<TimerInfo>(this);
    }

    public LinkedListNode<TimerInfo> node { get; }
    public BubbleLogicEntity logic { get; }

    /// <summary>Seconds left.</summary>
    public float delay { get; set; }

    /// <summary>Handed back to the bubble, which tells its timers apart by it.</summary>
    public int arg { get; set; }
}
