/*
 * Turns the XML text of a TMX map into a TmxMapInfo. loadFile is the way in: it parses the text,
 * then fills one new instance from the map's attributes, its first tileset and its first layer.
 * The Read helpers and Child throw an XmlException for a missing or malformed part, and loadFile
 * catches it, so a caller gets either a fully read map or null. waitLoadLevel stands apart and
 * lets a coroutine wait for a task.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace ZorvikGame.Bubble;

/// <summary>
/// The orthogonal layout is the zero value, so a map has it until loadMapData sets another.
/// </summary>
public enum TmxOrientation
{
    TMXOrientationOrtho,
    TMXOrientationHex,
    TMXOrientationIso,
    TMXOrientationStaggered,
}

/// <summary>A TMX tile map: its sizes, its first tileset and its first layer, which must not be encoded.</summary>
public sealed class TmxMapInfo
{
    /// <summary>
    /// Longer text makes the reader throw an XmlException, which loadFile turns into null.
    /// </summary>
    private const int MaxCharacters = 16_000_000;
    /// <summary>
    /// The limit is 1,048,576 cells, which at one byte per cell caps a layer's array at 1 MiB.
    /// </summary>
    private const int MaxCells = 1024 * 1024;

    // Maps often name a DTD, so it is skipped rather than refused. Nothing is fetched and no entity is expanded.
    private static readonly XmlReaderSettings PlainXml = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
    };

    public TmxOrientation _orientation;
    public Vector2 _mapSize;
    public Vector2 _tileSize;
    /// <summary>
    /// Read for hexagonal maps only; it stays false for the other orientations.
    /// </summary>
    public bool _staggerindexOdd;
    public readonly List<TMXTilesetInfo> _tilesets = [];
    public readonly List<TMXLayerInfo> _layers = [];
    public bool _staggeraxisY;
    public int _hexsidelength;

    /// <summary>The properties of each tile, by global tile id.</summary>
    public readonly Dictionary<int, Dictionary<string, string>> _tileProps = [];

    /// <summary>
    /// Private, so that a map can only come from loadFile, which hands it out after all three load
    /// steps went through.
    /// </summary>
    private TmxMapInfo()
    {
    }

    /// <summary>Malformed or oversized data is logged and gives null.</summary>
    public static TmxMapInfo? loadFile(string xml)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), PlainXml);
            var root = XElement.Load(reader);
            var map = new TmxMapInfo();
            map.loadMapData(root);
            map.loadTilesetData(Child(root, "tileset"));
            map.loadLayerData(Child(root, "layer"));
            return map;
        }
        catch (XmlException exception)
        {
            Log.Error("TMXFormat: Cannot read the map: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Yields once per step until the task has ended. A failed or cancelled task counts as
    /// completed too, so the caller must look at the request itself for its outcome.
    /// </summary>
    public static IEnumerator waitLoadLevel(Task request)
    {
        while (!request.IsCompleted)
        {
            yield return null;
        }
    }

    private void loadMapData(XElement map)
    {
        string version = ReadStringAttribute(map, "version");
        // Another version, or none, is only logged, and reading goes on.
        if (version != "1.0")
        {
            Log.Info("TMXFormat: Unsupported TMX version: " + version);
        }

        switch (ReadStringAttribute(map, "orientation"))
        {
            // Nothing to set, since this is the field's default.
            case "orthogonal":
                break;
            case "isometric":
                _orientation = TmxOrientation.TMXOrientationIso;
                break;
            case "hexagonal":
                _orientation = TmxOrientation.TMXOrientationHex;
                _staggerindexOdd = ReadStringAttribute(map, "staggerindex") == "odd";
                break;
            case "staggered":
                _orientation = TmxOrientation.TMXOrientationStaggered;
                break;
            // An absent orientation arrives here as an empty string. The map is kept and stays
            // orthogonal.
            case var unknown:
                Log.Error("unsupport tmx format oriention " + unknown);
                break;
        }

        _staggeraxisY = ReadStringAttribute(map, "staggeraxis") == "y";
        // The side length may be left out and is then 0, whereas the map and tile sizes below are
        // required and throw when absent.
        _hexsidelength = ReadIntAttribute(map, "hexsidelength", whenAbsent: "0");
        _mapSize = ReadSize(map, "width", "height");
        _tileSize = ReadSize(map, "tilewidth", "tileheight");
    }

    private void loadTilesetData(XElement element)
    {
        var tileset = new TMXTilesetInfo
        {
            _firstGid = ReadIntAttribute(element, "firstgid"),
            _tileSize = ReadSize(element, "tilewidth", "tileheight"),
            _name = ReadStringAttribute(element, "name"),
        };
        _tilesets.Add(tileset);

        // Tile ids count from the tileset's first id: with a firstgid of 1, the tile with id 4 is
        // stored under 5. Children without an id are passed over, a tile without properties gets
        // an empty dictionary, and a repeated id replaces the earlier entry.
        foreach (var tile in element.Elements().Where(child => child.Attribute("id") is not null))
        {
            _tileProps[tileset._firstGid + ReadIntAttribute(tile, "id")] = loadProperty(tile.Element("properties"));
        }
    }

    private void loadLayerData(XElement element)
    {
        var layer = new TMXLayerInfo
        {
            _name = ReadStringAttribute(element, "name"),
            _layerSize = ReadSize(element, "width", "height"),
            _visible = ReadBoolAttr(element, "visible", whenAbsent: false),
        };
        // Added before its cells are read; if that throws, loadFile drops the whole map, so no
        // half-filled layer gets out.
        _layers.Add(layer);
        loadLayerTilesData(element, layer);
    }

    private static void loadLayerTilesData(XElement element, TMXLayerInfo layer)
    {
        (float width, float height) = (layer._layerSize.X, layer._layerSize.Y);
        // Must come before the array is allocated. The product is a float, so a huge size cannot
        // wrap round to a small one: 65536 by 65536 gives 4294967296 and is refused, where int
        // arithmetic would give 0.
        if (width < 0 || height < 0 || width * height > MaxCells)
        {
            throw new XmlException($"A layer cannot be {width} by {height} cells.");
        }

        var data = Child(element, "data");
        if (data.Attribute("encoding") is not null)
        {
            throw new XmlException("Encoded tile data is not supported.");
        }

        layer._tiles = new byte[(int)(width * height)];
        // Take stops at the array's length, so surplus tiles are ignored. With too few tiles the
        // remaining cells stay 0, as does a tile without a gid.
        foreach (var tile in data.Elements().Take(layer._tiles.Length))
        {
            // The top bits of a gid are flip flags, so it may not fit an int.
            layer._tiles[layer._xmlTileIndex++] = (byte)ReadNumber<uint>(tile, "gid", whenAbsent: "0");
        }
    }

    private static Dictionary<string, string> loadProperty(XElement? properties)
    {
        // A name that occurs twice keeps its last value, and a missing properties element gives an
        // empty result rather than null.
        Dictionary<string, string> values = [];
        foreach (var property in properties?.Elements() ?? [])
        {
            values[ReadStringAttribute(property, "name")] = ReadStringAttribute(property, "value");
        }

        return values;
    }

    private static XElement Child(XElement parent, string name) =>
        parent.Element(name) ?? throw new XmlException($"<{parent.Name}> has no <{name}>.");

    private static Vector2 ReadSize(XElement element, string width, string height) =>
        new(ReadIntAttribute(element, width), ReadIntAttribute(element, height));

    /// <summary>
    /// The fallback serves only an absent attribute; one that is present but empty gives an empty
    /// string.
    /// </summary>
    private static string ReadStringAttribute(XElement element, string name, string whenAbsent = "") =>
        element.Attribute(name)?.Value ?? whenAbsent;

    private static int ReadIntAttribute(XElement element, string name, string whenAbsent = "") =>
        ReadNumber<int>(element, name, whenAbsent);

    /// <summary>
    /// The fallback text is parsed like a real value, which is how an attribute is made required:
    /// "0" parses, while the empty default of ReadIntAttribute fails and throws. An int attribute
    /// of "32.5" throws as well.
    /// </summary>
    private static T ReadNumber<T>(XElement element, string name, string whenAbsent)
        where T : struct, IParsable<T> =>
        T.TryParse(ReadStringAttribute(element, name, whenAbsent), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new XmlException($"The {name} of <{element.Name}> is missing or is no number.");

    /// <summary>
    /// Case is ignored, so "True" and "1" both give true. An unknown word throws rather than taking
    /// the fallback.
    /// </summary>
    private static bool ReadBoolAttr(XElement element, string name, bool whenAbsent) =>
        element.Attribute(name)?.Value.ToLowerInvariant() switch
        {
            null => whenAbsent,
            "true" or "1" => true,
            "false" or "0" => false,
            _ => throw new XmlException($"The {name} of <{element.Name}> is neither true nor false."),
        };
}
