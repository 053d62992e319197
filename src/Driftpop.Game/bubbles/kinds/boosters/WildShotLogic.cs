namespace ZorvikGame.Bubble.Play;

/// <summary>A shot that needs only one partner to match, and that never stays on the board.</summary>
public abstract class WildShotLogic : BurstingShotLogic
{
    private const int MatchSize = 2;

    public override void TriggerPlayerBubbleEffect(List<BubbleHitResult> results, BubbleLogicEntity? hitBubble) =>
        PerformMatch(results, MatchSize, (match, _) =>
        {
            if (!match.HasMatch && m_isAlive)
            {
                m_killable.kill(BubbleHitType.Any, 0.1f);
            }
        });
}
