namespace ZorvikGame.Bubble;

/// <summary>What the scroller moves. Its origin is the middle of the map's bottom edge.</summary>
public sealed class LevelMapContainer : Component
{
    public LevelGame levelGame = null!;

    public Vector2 contentSize => levelGame.tukoMap?.mapSize ?? Vector2.Zero;
    public Vector3 offsetPosition => Vector3.Zero;

    public Rect getBounds() => StandingOn(Node.LocalXY);

    public Rect getBoundsWorld() => StandingOn(Node.XY);

    private Rect StandingOn(Vector2 origin) => new(origin.X - contentSize.X / 2, origin.Y, contentSize.X, contentSize.Y);
}
