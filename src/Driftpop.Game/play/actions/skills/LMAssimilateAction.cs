namespace ZorvikGame.Bubble.Play;

/// <summary>Repaints the regular bubbles of the lowest rows in one colour.</summary>
public sealed class LMAssimilateAction : LevelModifyAction
{
    public BubbleColor.Color m_targetColor { get; set; }
    public int maxRowCount { get; set; }

    public static LMAssimilateAction Create() => new();

    public override void DoAction()
    {
        var rows = bubbleGame.gameLevel.levelData.gridList.CellRows;
        if (rows.Count == 0)
        {
            return;
        }

        for (var row = rows.Last; row is not null && maxRowCount > 0; row = row.Previous, maxRowCount--)
        {
            foreach (var cell in row.Value)
            {
                if (cell is { IsHead: true, m_bubbleLogic: { m_isAlive: true, m_bubbleType: BubbleType.Type.RegularBubble } })
                {
                    Repaint(cell);
                }
            }
        }

        levelModifyManager.RequestUpdateLevelScroll(0.5f);
    }

    // The tracker counts regular bubbles by colour, so one has to leave the stock while it changes.
    private void Repaint(BubbleItem cell)
    {
        if (cell.m_bubbleLogic.m_bubbleColor == m_targetColor)
        {
            return;
        }

        bubbleGame.bubbleTracker.RemoveBubbleFromStockmap(cell);
        cell.m_bubbleLogic.SetColor(m_targetColor);
        bubbleGame.bubbleTracker.AddBubbleToStockmap(cell);
    }
}
