using Kind = ZorvikGame.Bubble.BubbleType.Type;
using Mode = ZorvikGame.Bubble.LevelDefinition.GameMode;

namespace Driftpop.Levels;

public sealed partial class LevelChecker
{
    /// <summary>
    /// The play screen of a board in rows, from where the roof row of a short one rests down to where the lowest row of a
    /// tall one does. A taller board is raised until its lowest row rests there, and its top goes under the top bar.
    /// </summary>
    public const float BoardRestingRows = 7.914f;

    /// <summary>How far above the resting roof row the top bar ends, in rows.</summary>
    public const float TopBarAboveRoof = 1.09f;

    private void CheckGoalsInSight()
    {
        // A wheel's goal is its hub, which play shows in the middle of the screen.
        if (_level.Mode == Mode.WHEEL || _level.Cells.Count == 0)
        {
            return;
        }

        // A shot that hangs under the lowest row raises a tall board by one more row.
        int lowest = _level.Cells.Max(cell => cell.Place.Row) + 1;
        float raised = Math.Max(0, lowest - BoardRestingRows);
        float radius = BubbleRadius / UnitCells.hexHeight;
        foreach (var goal in _level.Cells.Where(IsGoal))
        {
            int top = goal.Body.Append(goal.Place).Min(place => place.Row);
            if (raised - top + radius > TopBarAboveRoof)
            {
                int most = (int)MathF.Floor(BoardRestingRows + TopBarAboveRoof - radius + top) - 1;
                Refuse(goal, $"is a goal that the top bar hides once a shot hangs below row {lowest - 1}: "
                    + $"the lowest row may be {most} at most");
                return;
            }
        }
    }

    private bool IsGoal(Cell cell) => _level.Mode switch
    {
        Mode.CLASSIC => cell.Place.Row == 0,
        Mode.SAVE => cell.Piece.IsAnimal,
        _ => cell.Piece.Kind == Kind.DragonShieldBubble,
    };
}
