namespace ZorvikGame.Bubble.Play;

/// <summary>A regular bubble that takes a new colour after every shot, unless ice or a cloud holds it still.</summary>
public sealed class ChameleonBubbleLogic : RegularBubbleLogic
{
    public ChameleonBubbleLogic() => m_chameleonListNode = new(this);

    public override BubbleType.Type m_bubbleType => BubbleType.Type.ChameleonBubble;
    public LinkedListNode<ChameleonBubbleLogic> m_chameleonListNode { get; }

    /// <summary>The new colour counts at once; the picture follows when the chameleon has covered it.</summary>
    public void RandomColor()
    {
        if (IsBare)
        {
            m_bubbleColor = m_playScene.randomBubbleManager.getRandomColor();
            ((ChameleonBubbleRender?)m_bubbleActor)?.PlayColorChangeAnim();
        }
    }

    protected override void OnVisiblityBecameVisible()
    {
        base.OnVisiblityBecameVisible();
        m_playScene.bubbleTracker.AddChemeleonBubble(this);
    }

    protected override void OnVisibilityBecameInvisible()
    {
        m_playScene.bubbleTracker.RemoveChemeleonBubble(this);
        base.OnVisibilityBecameInvisible();
    }
}
