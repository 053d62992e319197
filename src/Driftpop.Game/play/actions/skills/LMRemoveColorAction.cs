/*
 * Collects the living regular bubbles of one colour from the attached render list. The base action
 * kills them 0.06 s apart, only after this walk has ended, so the kills cannot disturb the list
 * during it.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Bursts every regular bubble of one colour that is in view.</summary>
public sealed class LMRemoveColorAction(BubbleColor.Color m_targetColor)
    : KillInTurnAction(BubbleHitType.KilledByRemoveColor, interval: 0.06f)
{
    public static LMRemoveColorAction Create(BubbleColor.Color color) => new(color);

    protected override void Choose()
    {
        var target = new BubbleTypeColor(BubbleType.Type.RegularBubble, m_targetColor);
        foreach (var bubble in bubbleGame.bubbleMananger.m_attachedBubbleRenderList)
        {
            if (bubble.m_typeColor == target && bubble.m_isAlive)
            {
                matchList.Add(bubble);
            }
        }
    }
}
