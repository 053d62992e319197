/*
 * Hands the lava shot's effect to an LMLavaAction with a chain length of three. The ShotReport is
 * begun when the action raises OnPreMatchEvent and finished when it completes, both times from the
 * action's own match list. The shot dies at the end whether or not it melted anything.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The booster shot that melts a short random chain of bubbles, starting with the one it hit.</summary>
public sealed class LavaBubbleLogic : BubbleLogicEntity
{
    private const int ChainLength = 3;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.LavaBubble;

    public override void TriggerPlayerBubbleEffect(List<BubbleHitResult> results, BubbleLogicEntity? hitBubble)
    {
        m_bubbleActor!.Node.LocalPosition = Node.ToLocal(m_playerBubbleAttachedPosition).WithZ(0);

        var report = new ShotReport(this, results);
        var lava = LMLavaAction.Create(this, hitBubble, ChainLength);
        lava.OnPreMatchEvent += () => report.Begin(lava.matchList.Count > 0, lava.matchList);
        lava.onEventComplete += () =>
        {
            bool hasMatch = lava.matchList.Count > 0;
            if (m_isAlive)
            {
                // A shot that melted something waits 0.5 before it dies, one that melted nothing
                // 0.1.
                m_killable.kill(BubbleHitType.Any, hasMatch ? 0.5f : 0.1f);
            }

            report.Finish(hasMatch, lava.matchList);
        };
        m_playScene.levelModifyManager.PerformAction(lava);
    }
}

public sealed class LavaBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.LavaBubble;
}
