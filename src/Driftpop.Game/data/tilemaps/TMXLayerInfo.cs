namespace ZorvikGame.Bubble;

/// <summary>A layer of a tile map, with one byte per cell in file order.</summary>
public sealed class TMXLayerInfo
{
    public string _name = "";
    public Vector2 _layerSize;
    public byte[] _tiles = [];
    public bool _visible;
    public uint _opacity;
    public bool _ownTiles;
    public Vector2 _offset;

    /// <summary>The next cell to fill.</summary>
    public int _xmlTileIndex;
}
