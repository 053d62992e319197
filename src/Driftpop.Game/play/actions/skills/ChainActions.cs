/*
 * Kill actions that differ in their hit reason and in whether the search gets a bubble to try
 * first. The base run calls Choose, which lets the finder write the path into the pooled
 * matchList, and then kills the chosen bubbles in list order.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Kills a short random path of neighbours. The bubble it starts beside is not part of it.</summary>
public abstract class ChainAction(BubbleLogicEntity start, BubbleLogicEntity? firstTry, int maxBubbleCount, BubbleHitType reason)
    : KillInTurnAction(reason, interval: 0.1f)
{
    public int MatchRequiredNum { get; } = maxBubbleCount;

    /// <summary>
    /// The finder's order becomes the order of death: a path of three gets kill delays of 0.1, 0.2
    /// and 0.3 s.
    /// </summary>
    protected override void Choose() =>
        bubbleGame.bubbleFinder.FindBubbleCanbeLava(start, firstTry, matchList, MatchRequiredNum, requireActive: true);
}

/// <summary>
/// Hands hitItem, which may be null, to the search as its first try; the burn and ice variants pass
/// null.
/// </summary>
public sealed class LMLavaAction(BubbleLogicEntity bubbleAttached, BubbleLogicEntity? hitItem, int maxBubbleCount)
    : ChainAction(bubbleAttached, hitItem, maxBubbleCount, BubbleHitType.HitByLava)
{
    public static LMLavaAction Create(BubbleLogicEntity bubbleAttached, BubbleLogicEntity? hitItem, int maxBubbleCount) =>
        new(bubbleAttached, hitItem, maxBubbleCount);
}

public sealed class LMBurnAction(BubbleLogicEntity bubbleAttached, int maxBubbleCount)
    : ChainAction(bubbleAttached, null, maxBubbleCount, BubbleHitType.KillByBurnSkill)
{
    public static LMBurnAction Create(BubbleLogicEntity bubbleAttached, int maxBubbleCount) =>
        new(bubbleAttached, maxBubbleCount);
}

public sealed class LMIceAction(BubbleLogicEntity bubbleAttached, int maxBubbleCount)
    : ChainAction(bubbleAttached, null, maxBubbleCount, BubbleHitType.KillByIceSkill)
{
    public static LMIceAction Create(BubbleLogicEntity bubbleAttached, int maxBubbleCount) => new(bubbleAttached, maxBubbleCount);
}
