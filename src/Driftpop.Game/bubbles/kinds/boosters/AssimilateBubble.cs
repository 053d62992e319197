namespace ZorvikGame.Bubble.Play;

/// <summary>The rainbow's silent twin. The match search has no rule for it, so it only ever bursts alone.</summary>
public sealed class AssimilateBubbleLogic : WildShotLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.AssimilateBubble;
}

public sealed class AssimilateBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.AssimilateBubble;
}
