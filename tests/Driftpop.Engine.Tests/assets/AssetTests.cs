/*
 * Checks how Assets turns names into pictures, files and text. The constructor writes one whole
 * and one cut-off SVG below the data folder of a HeadlessRuntime and points Assets at the content
 * folder there. Each test then looks names up through that instance, and the runtime's log shows
 * which failures were reported. Dispose ends the runtime after each test.
 */
namespace Driftpop.Engine.Tests;

public sealed class AssetTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly Assets _assets;

    public AssetTests()
    {
        // A folder name with a space, a hash and a percent sign would be mangled if "file://" paths were read as URIs.
        string pictures = Path.Combine(_runtime.DataFolder, "content", "pictures", "set #1 %41");
        Directory.CreateDirectory(pictures);
        string ball = """<svg xmlns="http://www.w3.org/2000/svg" width="50" height="25.5"/>""";
        File.WriteAllText(Path.Combine(pictures, "ball.svg"), ball);
        // The text stops inside the height attribute, so the file exists but can't be parsed for a
        // size.
        File.WriteAllText(Path.Combine(pictures, "cut.svg"), """<svg width="50" hei""");
        _assets = new Assets(Path.Combine(_runtime.DataFolder, "content"));
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("set #1 %41/ball")]
    [InlineData("set #1 %41/ball.png")]
    [InlineData("set #1 %41/ball.svg")]
    [InlineData("file://{pictures}/set #1 %41/ball.jpg")]
    public void APictureIsTheSvgOfItsNameAndItsSizeIsReadWithoutDrawingIt(string path)
    {
        // Attribute arguments must be constants, so the picture folder, known only at run time, is
        // put in here.
        var picture = _assets.FindPicture(path.Replace("{pictures}", _assets.PictureFolder, StringComparison.Ordinal));

        Assert.Equal(("set #1 %41/ball", new Vector2(50, 25.5f)), (picture?.Name, picture?.Size));
        // World size is the picture's size over 100: 50 by 25.5 becomes 0.5 by 0.255.
        Assert.Equal(new Vector2(0.5f, 0.255f), picture!.WorldSize);
    }

    // The extension may be left out, but the rest of the name is taken as it stands, never as a pattern.
    [Theory]
    [InlineData("set #1 %41/ball", "ball.svg")]
    [InlineData("set #1 %41/ball.svg", "ball.svg")]
    [InlineData("set #1 %41/balloon", "balloon.txt")]
    [InlineData("set #1 %41/bal", null)]
    [InlineData("set #1 %41/ba?l", null)]
    [InlineData("set #1 %41/*", null)]
    public void AFileIsFoundByItsWholeNameWithOrWithoutItsExtension(string path, string? expected)
    {
        // This name begins with "ball", so a lookup by prefix could return it for "ball" or "bal".
        File.WriteAllText(Path.Combine(_assets.PictureFolder, "set #1 %41", "balloon.txt"), "");

        Assert.Equal(expected, _assets.FindFile("pictures/" + path) is { } file ? Path.GetFileName(file) : null);
    }

    [Fact]
    public void TheCaseOfANameCountsWhereTheSystemsFileNamesAreCaseSensitive()
    {
        bool sensitive = !(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());
        Assert.Equal(sensitive, _assets.FindFile("pictures/set #1 %41/Ball") is null);
    }

    [Fact]
    public void AMissingOrDamagedPictureIsAbsentAndOnlyDamageOrARequiredOneIsLogged()
    {
        Assert.Null(_assets.FindPicture("set #1 %41/gone"));
        Assert.Null(_assets.FindFile("set #1 %41/gone"));
        Assert.Null(_assets.ReadText("nowhere/gone.txt"));
        // Must come before the lookups below, which log one error each: the cut file and the
        // required picture.
        Assert.Empty(_runtime.Log.Errors);

        Assert.Null(_assets.FindPicture("set #1 %41/cut"));
        Assert.Null(_assets.RequirePicture("set #1 %41/lost"));
        Assert.Equal(2, _runtime.Log.Errors.Count());
    }
}
