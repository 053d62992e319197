/*
 * Finds the row of the light bubble and sweeps it from that bubble's slot towards both ends, with
 * kill delays that grow outwards. Nothing happens when the row does not exist, and the hang check
 * is requested only if something was killed.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Burns a light bubble's row, outwards from it in both directions.</summary>
public sealed class LMLightAction(BubbleLogicEntity bubbleLogic) : LevelModifyAction
{
    private const float Interval = 0.03f;

    public static LMLightAction Create(BubbleLogicEntity bubbleLogic) => new(bubbleLogic);

    public override void DoAction()
    {
        var cell = bubbleLogic.m_bubbleDef.offsetPoint;
        if (bubbleGame.gameLevel.levelData.gridList.GetRowAt(cell.y) is not { } row)
        {
            return;
        }

        int slot = row.GetRangeX(cell.x);
        // The first sweep includes the bubble's own slot at delay 0; the second starts one slot
        // further on at 0.03 s, so no slot is swept twice.
        int killed = Sweep(row, slot, -1, 0) + Sweep(row, slot + 1, 1, Interval);
        if (killed > 0)
        {
            levelModifyManager.RequestUpdateHangBubble(0.2f);
        }

        levelModifyManager.RequestUpdateLevelScroll(0.5f);
    }

    private static int Sweep(GridListRow<BubbleItem> row, int firstSlot, int step, float firstDelay)
    {
        int killed = 0;
        for (int slot = firstSlot; slot >= 0 && slot < row.RowData.Length; slot += step)
        {
            if (row.RowData[slot]?.head.m_bubbleLogic is { m_isAlive: true, m_isAttachedToGrid: true } bubble)
            {
                // The count rises per kill, not per slot, so gaps cost no time.
                bubble.m_killable.kill(BubbleHitType.HitByLight, firstDelay + Interval * killed++);
            }
        }

        return killed;
    }
}
