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

    /// <summary>
    /// When the start slide ends, a goal may rest wholly in sight or wholly above it, where the top bar counts it, but never
    /// half under the bar; nor right after a shot hangs a row below, which raises a tall board by a row. The slide starts
    /// with the roof in place, so every goal passes through the view before play begins.
    /// </summary>
    private void CheckGoalsInSight()
    {
        // A wheel's goal is its hub, which play shows in the middle of the screen.
        if (_level.Mode == Mode.WHEEL || _level.Cells.Count == 0)
        {
            return;
        }

        // A tall board rests with its lowest row at the bottom of the play screen, and the roof row this far above where
        // a short one's rests. A shot that hangs a row below raises it by one more.
        int lowest = _level.Cells.Max(cell => cell.Place.Row);
        if (FirstGoalHalfUnderTheBar(lowest) is { } goal)
        {
            Refuse(goal, "is a goal that rests half under the top bar when play begins: move it or the rows below by a row");
        }
        else if (FirstGoalHalfUnderTheBar(lowest + 1) is { } afterShot)
        {
            Refuse(
                afterShot,
                "is a goal that rests half under the top bar once a shot hangs a row below: move it or the rows below by a row");
        }
    }

    private Cell? FirstGoalHalfUnderTheBar(int lowest)
    {
        float raised = Math.Max(0, lowest - BoardRestingRows);
        float radius = BubbleRadius / UnitCells.hexHeight;
        return _level.Cells.Where(IsGoal).FirstOrDefault(goal =>
        {
            var rows = goal.Body.Append(goal.Place).Select(place => place.Row).ToList();
            bool reachesUnder = raised - rows.Min() + radius > TopBarAboveRoof;
            bool showsBelow = raised - rows.Max() - radius < TopBarAboveRoof;
            return reachesUnder && showsBelow;
        });
    }

    private bool IsGoal(Cell cell) => _level.Mode switch
    {
        Mode.CLASSIC => cell.Place.Row == 0,
        Mode.SAVE => cell.Piece.IsAnimal,
        _ => cell.Piece.Kind == Kind.DragonShieldBubble,
    };
}
