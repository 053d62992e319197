namespace ZorvikGame.Bubble;

/// <summary>A tileset of a tile map. The reader sets its name, its first id and its tile size.</summary>
public sealed class TMXTilesetInfo
{
    public string _name = "";
    public int _firstGid;
    public Vector2 _tileSize;
    public int _spacing;
    public int _margin;
    public string _sourceImage = "";
    public Vector2 _imageSize;
}
