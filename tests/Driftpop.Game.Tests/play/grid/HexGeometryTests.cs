/*
 * Checks the arithmetic of the hex grid: from cell to position and back, between hex and offset
 * coordinates, and turning through the six directions.
 */
using CsCheck;

namespace Driftpop.Game.Tests;

public class HexGeometryTests
{
    private static readonly Gen<HexPoint> Cells = Gen.Select(Gen.Int[-30, 30], Gen.Int[-60, 10], (x, y) => new HexPoint(x, y));

    [Fact]
    public void EveryPositionWithinABubbleBelongsToItsCell()
    {
        var map = new HexMap(new Vector2(1, 1.15f));
        map.TranslateX(-5);

        Gen.Select(Cells, Gen.Float[0, 360], Gen.Float[0, 0.49f]).Sample((cell, angle, distance) =>
            map[map[cell] + Vectors.Direction(angle) * distance] == cell);
        // Lies exactly halfway between the centres at -5 and -4, and the tie goes to the left
        // cell.
        Assert.Equal(new HexPoint(0, 0), map[new Vector2(-4.5f, 0)]);
        Assert.Equal(0, Vector2.Distance(new(-4.5f, -0.8625f), map[GameUtil.OffsetPointToHexPoint(0, -1)]), tolerance: 1e-5);
    }

    [Fact]
    public void OffsetCoordinatesRoundDownBelowTheRoof()
    {
        // Offset x is the hex x plus half the row, rounded down: half of -1 becomes -1, where
        // truncation would give 0.
        Assert.Equal(new Vector2Int(-1, -1), GameUtil.HexPointToOffsetPoint(new HexPoint(0, -1)));
        Cells.Sample(cell => GameUtil.OffsetPointToHexPoint(GameUtil.HexPointToOffsetPoint(cell)) == cell);
    }

    [Fact]
    public void TurnsStepThroughTheDirectionsInOrder()
    {
        var east = HexPoint.East;
        HexPoint[] turns = [east, east.Rotate60(), east.Rotate120(), east.Rotate180(), east.Rotate240(), east.Rotate300()];

        Assert.Equal(HexPoint.MainDirections, turns);
        Assert.All(turns, direction => Assert.Equal(1, direction.Magnitude));
    }
}
