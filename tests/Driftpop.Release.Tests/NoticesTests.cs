/*
 * Checks the licence notices made for a release from what is published and from the packages it
 * was built with. The constructor writes a small publish folder and package folder, each test then
 * writes the dependency file that says which packages ship, and only after that can the notices be
 * made. Most package texts are short markers, so the tests can count them or show that they are
 * absent. Several expected licences are in none of these files, so they must come from the
 * notices' own knowledge of the package.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text;

namespace Driftpop.Release.Tests;

public sealed class NoticesTests : IDisposable
{
    /// <summary>
    /// Three notices in one string. The last has a comma within it, so splitting at every comma
    /// would cut it in two.
    /// </summary>
    private const string AetherCopyright = "Copyright © Kastellanos Nikolaos 2015-2024, Copyright Ian Qvist © 2013, " +
        "Copyright © 2009 Brandon Furtwangler, Nathan Furtwangler";

    /// <summary>
    /// The written offer runs three years from this day, so the test of OpenAL Soft expects 30
    /// December 2029.
    /// </summary>
    private static readonly DateTimeOffset Released = new(2026, 12, 30, 9, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-notices-");

    private string Published => Path.Combine(_folder.FullName, "published");
    private string Packages => Path.Combine(_folder.FullName, "packages");

    /// <summary>
    /// Runs before each test case, in that case's own folder. Dependencies is left out because the
    /// tests differ in it.
    /// </summary>
    public NoticesTests()
    {
        Directory.CreateDirectory(Path.Combine(Published, "content", "fonts"));
        // The byte order mark and the Windows line ending are there to be removed: the notices are
        // expected to hold neither around this text.
        File.WriteAllText(Path.Combine(Published, "content", "fonts", "OFL.txt"), "\uFEFFSIL Open Font License\r\n");
        // The version stands between zero bytes amid other content, as a string does in a compiled
        // library.
        File.WriteAllBytes(Path.Combine(Published, "libopenal.so"), Encoding.ASCII.GetBytes("code\01.1 ALSOFT 1.24.3\0code"));
        Library("Aether.Physics2D.dll", AetherCopyright);
        Package("skiasharp/1.0.0", ("LICENSE.txt", "MIT for SkiaSharp"), ("THIRD-PARTY-NOTICES.txt", "Skia's notices"));
        Package("skiasharp.nativeassets.linux/1.0.0", ("LICENSE.txt", "MIT for SkiaSharp"));
        Package("harfbuzzsharp/1.0.0", ("THIRD-PARTY-NOTICES.txt", "Skia's notices"));
        // A readme alone does not count as a licence, so this package and Aether's must get one
        // from elsewhere.
        Package("monogame.framework.desktopgl/1.0.0", ("README.md", "not a licence"));
        Package("monogame.library.openal/1.24.3.4", ("LICENSE", "BSD parts of OpenAL Soft"));
        Package("aether.physics2d/1.0.0", ("README.md", "not a licence"));
    }

    [Fact]
    public void EachShippedPackageHasItsLicenceOnceAndWhatCarriesNoneHasTheOneItDeclares()
    {
        Dependencies("SkiaSharp/1.0.0", "SkiaSharp.NativeAssets.Linux/1.0.0", "HarfBuzzSharp/1.0.0",
            "MonoGame.Framework.DesktopGL/1.0.0", "MonoGame.Library.OpenAL/1.24.3.4", "Aether.Physics2D/1.0.0");

        string notices = Notices.For(Published, Packages, Released);

        // Two packages carry this same text, and it is still printed once; the same goes for
        // Skia's notices on the next line.
        Assert.Equal(1, Count(notices, "MIT for SkiaSharp"));
        Assert.Equal(1, Count(notices, "Skia's notices"));
        Assert.Contains("Under the licence given above for SkiaSharp, with Skia.", notices);
        Assert.Contains("BSD parts of OpenAL Soft", notices);
        // The package's own file holds only the BSD parts, so this text has to be added to it.
        Assert.Contains("GNU LIBRARY GENERAL PUBLIC LICENSE", notices);
        Assert.DoesNotContain("not a licence", notices);
        Assert.Contains("Fredoka typeface\n" + new string('=', 78) + "\n\nSIL Open Font License\n", notices);
        // Nothing names this one among the dependencies, so it must not appear.
        Assert.DoesNotContain("ExCSS", notices);

        // MonoGame's own licence file gives the portions of its code that come under MIT after its Ms-PL.
        Assert.Contains("Copyright © The MonoGame Team\n\nMicrosoft Public License (MS-PL)", notices);
        Assert.Contains("Portions Copyright © The Mono.Xna Team\n\nMIT License\n", notices);
    }

    [Fact]
    public void EachCopyrightThatALibraryNamesIsGivenOnALineOfItsOwn()
    {
        Dependencies("Aether.Physics2D/1.0.0");

        string notices = Notices.For(Published, Packages, Released);

        Assert.Contains("""
            Copyright © Kastellanos Nikolaos 2015-2024
            Copyright Ian Qvist © 2013
            Copyright © 2009 Brandon Furtwangler, Nathan Furtwangler

            Microsoft Public License (MS-PL)
            """, notices);
        // The lines are read from the compiled assembly's bytes. An assembly without the attribute
        // gives an empty list and no error.
        Assert.Equal(Notices.CopyrightLines(File.ReadAllBytes(Path.Combine(Published, "Aether.Physics2D.dll"))),
            ["Copyright © Kastellanos Nikolaos 2015-2024", "Copyright Ian Qvist © 2013",
             "Copyright © 2009 Brandon Furtwangler, Nathan Furtwangler"]);
        Assert.Empty(Notices.CopyrightLines(Assembly(copyright: null)));
    }

    [Fact]
    public void OpenAlSoftIsNamedByItsLibrarysVersionWithAWrittenOfferOfItsSource()
    {
        Dependencies("MonoGame.Library.OpenAL/1.24.3.4");

        // Joins the wrapped lines, so that a sentence is found wherever the text breaks it.
        string notices = Notices.For(Published, Packages, Released).ReplaceLineEndings(" ").Replace("  ", " ");

        Assert.Contains("OpenAL Soft 1.24.3, from the package MonoGame.Library.OpenAL 1.24.3.4", notices);
        Assert.Contains("the shared library libopenal.so", notices);
        Assert.Contains("Written offer of the source: until 30 December 2029, three years after this release", notices);
        Assert.Contains("complete machine-readable source code of OpenAL Soft 1.24.3", notices);

        // Without a readable version neither the name nor the offer of the source can be stated,
        // so the release must stop and not guess from the package's version.
        File.WriteAllText(Path.Combine(Published, "libopenal.so"), "a library that says no version");
        var problem = Assert.Throws<ReleaseException>(() => Notices.For(Published, Packages, Released));
        Assert.Contains("which version of OpenAL Soft", problem.Message);
    }

    /// <summary>
    /// The first package has no folder at all. The second has a licence file, but its name only
    /// begins like a known one, which must not be enough. The third has a folder with no licence in
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Unheard.Of/1.0.0", "Unheard.Of")]
    [InlineData("SkiaSharpish/1.0.0", "SkiaSharpish")]
    [InlineData("NVorbis/1.0.0", "nvorbis")]
    public void APackageWithoutAKnownLicenceStopsTheRelease(string library, string named)
    {
        Package("skiasharpish/1.0.0", ("LICENSE", "its own"));
        Package("nvorbis/1.0.0", ("README.md", "no licence here"));
        // SkiaSharp is in order, so the error can only come from the package beside it.
        Dependencies("SkiaSharp/1.0.0", library);

        var problem = Assert.Throws<ReleaseException>(() => Notices.For(Published, Packages, Released));
        Assert.Contains(named, problem.Message, StringComparison.OrdinalIgnoreCase);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Splitting at a part that occurs n times gives n + 1 pieces.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;

    // A .NET library of the given name, whose assembly names the given copyright.
    private void Library(string name, string copyright) =>
        File.WriteAllBytes(Path.Combine(Published, name), Assembly(copyright));

    private static byte[] Assembly(string? copyright)
    {
        var builder = new PersistedAssemblyBuilder(new AssemblyName("Library"), typeof(object).Assembly);
        if (copyright is not null)
        {
            builder.SetCustomAttribute(new CustomAttributeBuilder(
                typeof(AssemblyCopyrightAttribute).GetConstructor([typeof(string)])!, [copyright]));
        }

        // An assembly needs a module before it can be saved, though this one stays empty.
        builder.DefineDynamicModule("Library");
        using var stream = new MemoryStream();
        builder.Save(stream);
        return stream.ToArray();
    }

    private void Package(string path, params (string Name, string Text)[] files)
    {
        // Folders are in small letters, as in a package cache, while the dependency file keeps the
        // packages' capitals, so the lookup has to bridge the two.
        Directory.CreateDirectory(Path.Combine(Packages, path));
        foreach (var (name, text) in files)
        {
            File.WriteAllText(Path.Combine(Packages, path, name), text);
        }
    }

    // Aether's package brings its library, as the runtime's dependency file names it.
    private void Dependencies(params string[] packages)
    {
        string libraries = string.Join(",", packages.Select(package => $"\"{package}\": {{ \"type\": \"package\" }}"));
        string targets = string.Join(",", packages.Select(package => package.StartsWith("Aether", StringComparison.Ordinal)
            ? $"\"{package}\": {{ \"runtime\": {{ \"lib/net8.0/Aether.Physics2D.dll\": {{}} }} }}"
            : $"\"{package}\": {{}}"));
        // With two dollar signs, single braces are plain JSON and double ones insert a value. The
        // game itself is listed as a project and needs no licence here.
        File.WriteAllText(Path.Combine(Published, "Driftpop.deps.json"), $$"""
            {
              "targets": { ".NETCoreApp,Version=v10.0/linux-x64": { {{targets}} } },
              "libraries": { "Driftpop/1.0.0": { "type": "project" }, {{libraries}} }
            }
            """);
    }
}
