/*
 * Checks how SplashFileParser turns JSON text into a SplashItem: trimmed text, converted numbers,
 * and defaults for what is missing or follows a bad value.
 */
namespace Driftpop.Game.Tests;

public sealed class SplashTests : HostFixture
{
    [Fact]
    public void ASplashTakesItsTrimmedValuesAndKeepsTheOtherDefaults()
    {
        var splash = Parse("""{ "img": " a.png ", "duration": "5", "ok": [" yes", 2], "tag": " a, b", "desc": 7 }""");

        Assert.Equal(("a.png", 5, "7"), (splash.img, splash.duration, splash.description));
        Assert.Equal(["yes", "2"], splash.ok!);
        // A string is split at its commas after trimming, so the blank inside stays with b.
        Assert.Equal(["a", " b"], splash.tag!);
        Assert.Equal(("Featured Game", "Free Good Game"), (splash.name, splash.title));
    }

    [Theory]
    [InlineData("""{ "img": "a", "duration": "soon", "title": "t" }""", "a")]
    [InlineData("""{ "img": "a", "close": "no", "title": "t" }""", "a")]
    [InlineData("""{ "img": "a", "title": "t" """, null)]
    [InlineData("""["img"]""", null)]
    public void ABadValueEndsTheParseAndKeepsWhatCameBefore(string json, string? img)
    {
        var splash = Parse(json);

        // Text that is not a whole JSON object gives no img either, since nothing is read from it.
        Assert.Equal((img, "Free Good Game"), (splash.img, splash.title));
    }

    private static SplashItem Parse(string json)
    {
        var parser = new SplashFileParser(json);
        parser.StartParser();
        return parser.GetSplashItem();
    }
}
