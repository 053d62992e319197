using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Levels;

public sealed partial class LevelChecker
{
    /// <summary>A wheel's play screen in rows, from where the roof row rests down to where the lowest row may.</summary>
    public const float RestingRows = 9.016f;

    /// <summary>From there on down to the bottom trigger.</summary>
    public const float RowsBelowRest = 3.5f;

    private const float BubbleRadius = 0.5f;

    private static readonly HexMap UnitCells = new(new Vector2(1, 1.15f));

    /// <summary>How far from the pivot, in cell widths, a bubble can turn without touching an edge trigger.</summary>
    private static float WheelRoom(LevelSource level)
    {
        // A wheel that hangs too low slides up before play, towards the top trigger.
        float slide = Math.Max(0, level.Cells.Max(cell => cell.Place.Row) - RestingRows);
        float depth = level.Pivot.Row - slide;
        float above = depth * UnitCells.hexHeight;
        float below = (RestingRows + RowsBelowRest - depth) * UnitCells.hexHeight - BubbleRadius;
        float beside = new Place(0, 0).RowWidth / 2f - BubbleRadius;
        return Math.Min(beside, Math.Min(above, below));
    }

    private void CheckWheel()
    {
        if (_level.CellsOf(Kind.GhostBubble).ToList() is not [var ghost] || ghost.Place != _level.Pivot)
        {
            RefuseField("mode", "a wheel needs exactly one ghost, on its pivot");
            return;
        }

        float Reach(Cell cell) => UnitCells[cell.Place.Hex - ghost.Place.Hex].Length();

        var outermost = _level.Cells.MaxBy(Reach)!;
        float room = WheelRoom(_level);
        if (Reach(outermost) >= room)
        {
            Refuse(outermost, $"would turn into an edge: it is {Reach(outermost):F2} from the pivot, with room for {room:F2}");
        }
    }
}
