namespace ZorvikGame.Bubble.Play;

/// <summary>A pinwheel. Its picture turns alone, so that the shadow stays below it.</summary>
public sealed class WindMillBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.WindMillBubble;

    protected override void OnBubbleSetup() => mainTexSprite.Node.LocalAngle = 0;
}
