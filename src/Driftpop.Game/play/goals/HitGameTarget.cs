namespace ZorvikGame.Bubble.Play;

/// <summary>Met when the dragon has no shield left.</summary>
public sealed class HitGameTarget : CountdownGameTarget
{
    public override TargetType type => TargetType.DestroyDevil;
    public bool IsAllBossDead => Left == 0;

    protected override int Left => CountOf(BubbleType.Type.DragonShieldBubble);

    public override void SetupTarget() => AcquireWhenNoneIsLeft();
}
