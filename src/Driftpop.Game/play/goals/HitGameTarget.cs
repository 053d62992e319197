namespace ZorvikGame.Bubble.Play;

/// <summary>Met when the dragon has no shield left.</summary>
public sealed class HitGameTarget : CountdownGameTarget
{
    public override TargetType type => TargetType.DestroyDevil;

    protected override int Left => CountOf(BubbleType.Type.DragonShieldBubble);

    public override void SetupTarget() => AcquireWhenNoneIsLeft();
}
