/*
 * Checks TmxMapInfo.loadFile against one inline hexagonal map. The first test reads the map as it
 * stands and compares the parsed fields. The second damages one spot of the same text per case and
 * expects null plus a single logged error, which it reads from the headless runtime's log.
 */
namespace Driftpop.Game.Tests;

public sealed class TileMapTests : IDisposable
{
    private const string Map = """
        <!DOCTYPE map SYSTEM "http://example.invalid/map.dtd" [<!ENTITY secret SYSTEM "file:///etc/hostname">]>
        <map version="1.1" orientation="hexagonal" staggerindex="odd" staggeraxis="y" hexsidelength="12"
             width="3" height="2" tilewidth="32" tileheight="28">
          <tileset firstgid="10" name="bubbles" tilewidth="32" tileheight="28">
            <image source="bubbles.png"/>
            <tile id="4"><properties><property name="kind" value="wood"/></properties></tile>
          </tileset>
          <layer name="board" width="2" height="2">
            <data><tile gid="14"/><tile/><tile gid="257"/><tile gid="2147483651"/><tile gid="9"/></data>
          </layer>
        </map>
        """;

    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AMapIsRead()
    {
        var map = TmxMapInfo.loadFile(Map)!;

        Assert.Equal((TmxOrientation.TMXOrientationHex, true, true), (map._orientation, map._staggerindexOdd, map._staggeraxisY));
        Assert.Equal((new Vector2(3, 2), new Vector2(32, 28), 12), (map._mapSize, map._tileSize, map._hexsidelength));
        Assert.Equal("wood", map._tileProps[14]["kind"]);
        // The 2 by 2 layer holds four cells, so the fifth gid, 9, is dropped. A tile without a gid
        // becomes 0, and larger gids keep their low byte: 257 gives 1 and 2147483651 gives 3.
        Assert.Equal([14, 0, 1, 3], map._layers[0]._tiles);
        Assert.False(map._layers[0]._visible);
    }

    [Theory]
    [InlineData("<data>", "<data>&secret;")]
    [InlineData("</map>", "")]
    [InlineData("firstgid=\"10\"", "firstgid=\"ten\"")]
    [InlineData("width=\"2\"", "width=\"2000000000\"")]
    [InlineData("width=\"2\"", "width=\"-2\"")]
    [InlineData("layer", "objectgroup")]
    public void UnsafeMalformedOrOversizedDataIsALoggedFailure(string sound, string damaged)
    {
        // Replace changes every match, so the "layer" case renames the opening and the closing tag
        // together and the XML stays well formed.
        Assert.Null(TmxMapInfo.loadFile(Map.Replace(sound, damaged)));
        Assert.Single(_runtime.Log.Errors);
    }
}
