namespace Driftpop.Levels;

/// <summary>A cell as the level text counts: columns from the left, rows down from the roof, both from 0.</summary>
public readonly record struct Place(int Column, int Row)
{
    private const int LongRowWidth = 11;

    public int RowWidth => GameUtil.IsLongRow(Row) ? LongRowWidth : LongRowWidth - 1;

    public bool IsOnBoard => Row >= 0 && Column >= 0 && Column < RowWidth;

    public HexPoint Hex => GameUtil.OffsetPointToHexPoint(Column, -Row);

    /// <summary>Anticlockwise from the east.</summary>
    public IEnumerable<Place> Neighbours => HexPoint.MainDirections.Select(Step);

    public Place Step(HexPoint direction)
    {
        (int column, int height) = GameUtil.HexPointToOffsetPoint(Hex + direction);
        return new Place(column, -height);
    }

    public override string ToString() => $"{Column},{Row}";
}
