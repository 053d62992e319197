namespace Driftpop.Release.Tests;

public sealed class NoticesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-notices-");

    private string Published => Path.Combine(_folder.FullName, "published");
    private string Packages => Path.Combine(_folder.FullName, "packages");

    public NoticesTests()
    {
        Directory.CreateDirectory(Path.Combine(Published, "content", "fonts"));
        File.WriteAllText(Path.Combine(Published, "content", "fonts", "OFL.txt"), "\uFEFFSIL Open Font License\r\n");
        File.WriteAllText(Path.Combine(Published, "libopenal.so"), "");
        Package("skiasharp/1.0.0", ("LICENSE.txt", "MIT for SkiaSharp"), ("THIRD-PARTY-NOTICES.txt", "Skia's notices"));
        Package("skiasharp.nativeassets.linux/1.0.0", ("LICENSE.txt", "MIT for SkiaSharp"));
        Package("harfbuzzsharp/1.0.0", ("THIRD-PARTY-NOTICES.txt", "Skia's notices"));
        Package("monogame.library.openal/1.0.0", ("LICENSE", "BSD parts of OpenAL Soft"));
        Package("aether.physics2d/1.0.0", ("README.md", "not a licence"));
    }

    [Fact]
    public void EachShippedPackageHasItsLicenceOnceAndWhatCarriesNoneHasTheOneItDeclares()
    {
        Dependencies("SkiaSharp/1.0.0", "SkiaSharp.NativeAssets.Linux/1.0.0", "HarfBuzzSharp/1.0.0",
            "MonoGame.Library.OpenAL/1.0.0", "Aether.Physics2D/1.0.0");

        string notices = Notices.For(Published, Packages);

        Assert.Equal(1, Count(notices, "MIT for SkiaSharp"));
        Assert.Equal(1, Count(notices, "Skia's notices"));
        Assert.Contains("Under the licence given above for SkiaSharp, with Skia.", notices);
        Assert.Contains("BSD parts of OpenAL Soft", notices);
        Assert.Contains("GNU LIBRARY GENERAL PUBLIC LICENSE", notices);
        Assert.Contains("the shared library libopenal.so", notices);
        Assert.Contains("Copyright © Kastellanos Nikolaos 2015-2024\n\nMicrosoft Public License (MS-PL)", notices);
        Assert.DoesNotContain("not a licence", notices);
        Assert.Contains("Fredoka typeface\n" + new string('=', 78) + "\n\nSIL Open Font License\n", notices);
        Assert.DoesNotContain("MonoGame", notices);
    }

    [Theory]
    [InlineData("Unheard.Of/1.0.0", "Unheard.Of")]
    [InlineData("SkiaSharpish/1.0.0", "SkiaSharpish")]
    [InlineData("NVorbis/1.0.0", "nvorbis")]
    public void APackageWithoutAKnownLicenceStopsTheRelease(string library, string named)
    {
        Package("skiasharpish/1.0.0", ("LICENSE", "its own"));
        Package("nvorbis/1.0.0", ("README.md", "no licence here"));
        Dependencies("SkiaSharp/1.0.0", library);

        var problem = Assert.Throws<ReleaseException>(() => Notices.For(Published, Packages));
        Assert.Contains(named, problem.Message, StringComparison.OrdinalIgnoreCase);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static int Count(string text, string part) => text.Split(part).Length - 1;

    private void Package(string path, params (string Name, string Text)[] files)
    {
        Directory.CreateDirectory(Path.Combine(Packages, path));
        foreach (var (name, text) in files)
        {
            File.WriteAllText(Path.Combine(Packages, path, name), text);
        }
    }

    private void Dependencies(params string[] packages)
    {
        string libraries = string.Join(",", packages.Select(package => $"\"{package}\": {{ \"type\": \"package\" }}"));
        File.WriteAllText(Path.Combine(Published, "Driftpop.deps.json"),
            $$"""{ "libraries": { "Driftpop/1.0.0": { "type": "project" }, {{libraries}} } }""");
    }
}
