using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

/// <summary>A raster's place in a texture.</summary>
internal sealed class Tile(TileSet set, int level)
{
    public TileSet Set { get; } = set;
    public int Level { get; } = level;
    public float Scale { get; } = set.Detail.ScaleOf(level);
    public Texture2D Texture { get; init; } = null!;

    /// <summary>The texture coordinates of the artwork's bottom left corner.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>From <see cref="Origin"/> to the top right corner.</summary>
    public Vector2 Extent { get; init; }

    /// <summary>A part of the artwork, as fractions, that the tile covers fully; null where none is known.</summary>
    public Rect? Opaque { get; init; }

    public int LastDrawn { get; set; }

    public Vector2 CoordinatesOf(Vector2 fraction) => Origin + Extent * fraction;

    public bool Suits(float scale) => Detail.Suits(Scale, scale);
}
