namespace ZorvikGame.Bubble;

/// <summary>A cell in offset coordinates: <c>x</c> is the column, <c>y</c> the row.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public override string ToString() => $"({x}, {y})";
}
