namespace ZorvikGame.Bubble;

/// <summary>One page of the vertical map, centred on its object.</summary>
public sealed class TukoLevelMap : Component
{
    public const string Tag = "Map";

    public int episodeMapWidth;
    public int episodeMapHeight;

    /// <summary>Counts from 1.</summary>
    public int mapIndex;

    public MapBackground? mapBackground;

    /// <summary>In whole units: what is left of the pixels is cut off.</summary>
    public Vector2 contentSize => new(episodeMapWidth / 100, episodeMapHeight / 100);

    public Rect getBounds() => Rect.Around(Vector2.Zero, contentSize);

    public Rect getBoundsWorld() => getBounds().Transformed(Node.World);
}
