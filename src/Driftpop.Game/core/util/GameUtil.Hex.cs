namespace ZorvikGame;

// Offset coordinates are (column, row). The shifts round down, which a division would not do for the rows below 0.
public static partial class GameUtil
{
    public static bool IsLongRow(int y) => (y & 1) == 0;

    public static Vector2Int HexPointToOffsetPoint(HexPoint point) => new(point.X + (point.Y >> 1), point.Y);

    public static void HexPointToOffsetPoint(int hexX, int hexY, out int offsetX, out int offsetY) =>
        (offsetX, offsetY) = HexPointToOffsetPoint(new HexPoint(hexX, hexY));

    public static HexPoint OffsetPointToHexPoint(int offsetX, int offsetY) => new(offsetX - (offsetY >> 1), offsetY);

    public static HexPoint OffsetPointToHexPoint(Vector2Int offset) => OffsetPointToHexPoint(offset.x, offset.y);

    public static void OffsetPointToHexPoint(int offsetX, int offsetY, out int hexX, out int hexY)
    {
        var point = OffsetPointToHexPoint(offsetX, offsetY);
        (hexX, hexY) = (point.X, point.Y);
    }
}
