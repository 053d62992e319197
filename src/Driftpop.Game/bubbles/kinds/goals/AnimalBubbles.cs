namespace ZorvikGame.Bubble.Play;

/// <summary>The mouse, in one cell.</summary>
public sealed class Grid1AnimBubbleLogic : AnimalBaseBubbleLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.Grid1AnimBubble;
}

public sealed class Grid1AnimBubbleRender() : MultiGridAnimBubbleRender(cellsAcross: 1)
{
    public override BubbleType.Type bubbleType => BubbleType.Type.Grid1AnimBubble;
}

/// <summary>The rabbit, in its own cell and the two below.</summary>
public sealed class Grid3AnimBubbleLogic : AnimalBaseBubbleLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.Grid3AnimBubble;
}

public sealed class Grid3AnimBubbleRender() : MultiGridAnimBubbleRender(cellsAcross: 2)
{
    public override BubbleType.Type bubbleType => BubbleType.Type.Grid3AnimBubble;
}

/// <summary>The parrot, in its own cell and the six around.</summary>
public sealed class Grid6AnimBubbleLogic : AnimalBaseBubbleLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.Grid6AnimBubble;
}

public sealed class Grid6AnimBubbleRender() : MultiGridAnimBubbleRender(cellsAcross: 3)
{
    public override BubbleType.Type bubbleType => BubbleType.Type.Grid6AnimBubble;
}
