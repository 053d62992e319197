namespace ZorvikGame.Bubble.Play;

/// <summary>The booster shot that bursts every colour it touches.</summary>
public sealed class RainbowBubbleLogic : WildShotLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.RainbowBubble;

    protected override void PlaySoundBurst() => PlaySound(SfxSoundType.Sfx_Bubble_Hit);
}

public sealed class RainbowBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.RainbowBubble;
}
