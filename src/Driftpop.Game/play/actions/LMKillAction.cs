/*
 * Kills the bubble behind a renderer with a 0.1 s delay if it is attached and visible when the
 * action runs, then requests hang and scroll checks after 1 s.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Kills one attached bubble.</summary>
public sealed class LMKillAction(BubbleRender magicBubble) : LevelModifyAction
{
    public static LMKillAction Create(BubbleRender magicBubble) => new(magicBubble);

    public override void DoAction()
    {
        if (magicBubble.m_logicDef is { IsAttachedAndVisible: true } bubble)
        {
            bubble.m_killable.kill(BubbleHitType.HitByPlayer, 0.1f);
            levelModifyManager.RequestUpdateHangBubble(1);
            levelModifyManager.RequestUpdateLevelScroll(1);
        }
    }
}
