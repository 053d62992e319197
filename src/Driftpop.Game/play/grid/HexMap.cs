namespace ZorvikGame.Bubble;

/// <summary>Converts between pointy-top hexagonal cells and positions in the level's bubble layer.</summary>
public sealed class HexMap
{
    private Vector2 cellDimensions;
    private float translateX;

    public HexMap()
    {
    }

    public HexMap(Vector2 cellDimensions) => updateDimension(cellDimensions);

    /// <summary>The distance between the centres of two neighbouring rows.</summary>
    public float hexHeight { get; private set; }

    public Vector2 this[HexPoint point] => GridToWorld(point);

    public HexPoint this[Vector2 position] => RawWorldToGrid(position);

    public void updateDimension(Vector2 dimensions)
    {
        cellDimensions = dimensions;
        hexHeight = dimensions.Y * 1.5f * 0.5f;
    }

    public Vector2 GetCellDimensions() => cellDimensions;

    public void TranslateX(float x) => translateX = x;

    public Vector2 GridToWorld(HexPoint point) =>
        new((point.X + point.Y * 0.5f) * cellDimensions.X + translateX, point.Y * hexHeight);

    public HexPoint RawWorldToGrid(Vector2 position)
    {
        float x = (position.X - translateX) / cellDimensions.X;
        float y = position.Y / (hexHeight / 1.5f);

        // Three families of parallel lines cut the plane into triangles; six of those make a cell.
        float a = MathF.Floor(y - x);
        float b = MathF.Floor(y + x);
        float c = MathF.Floor(-2 * x);
        int d = (int)MathF.Floor((a + c + 2) / 3);
        int e = (int)MathF.Floor((b - c + 1) / 3);
        return new HexPoint(-d, d + e);
    }
}
