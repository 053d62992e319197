namespace ZorvikGame.Bubble.Play;

/// <summary>A colourless block that shots cannot harm: it has to be dropped or blasted.</summary>
public sealed class BrickBubbleLogic : BubbleLogicEntity
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.BrickBubble;

    protected override void RegistDeathActions() => RegistSkillDeaths();
}

public sealed class BrickBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.BrickBubble;
}
