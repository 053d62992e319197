/*
 * Feeds the countdown base with the sum of three animal bubble kinds; the base shows how many are
 * gone and wins when a removal leaves zero.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Met when no animal is trapped any more.</summary>
public sealed class SaveAnimalGameTarget : CountdownGameTarget
{
    public override TargetType type => TargetType.SaveAnim;

    protected override int Left => GetAnimalCount();

    public int GetAnimalCount() =>
        CountOf(BubbleType.Type.Grid1AnimBubble)
        + CountOf(BubbleType.Type.Grid3AnimBubble)
        + CountOf(BubbleType.Type.Grid6AnimBubble);

    public override void SetupTarget() => AcquireWhenNoneIsLeft();
}
