/*
 * Lays out a small made-up publish as a macOS app bundle, then checks where its files lie, whether
 * the host would find its libraries, and whether the seal notices damage. The layout is done on
 * disk in a temporary folder and read back into a dictionary from path to bytes, which the tests
 * then damage in memory. Each damage is paired with the exact problems it must cause, so a test
 * fails on a missing report and on a surplus one alike.
 */
using System.Text;

namespace Driftpop.Release.Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// The dependency file as published. Its paths and the runtime's version also appear in the
    /// expected files and messages below, so they change together.
    /// </summary>
    private const string Manifest = """
        {
          "targets": {
            ".NETCoreApp,Version=v10.0/osx-x64": {
              "Driftpop/1.0.0": { "runtime": { "Driftpop.dll": {} } },
              "Aether.Physics2D/2.2.0": { "runtime": { "lib/net8.0/Aether.Physics2D.dll": {} } },
              "runtimepack.Microsoft.NETCore.App.Runtime.osx-x64/10.0.12": {
                "native": { "libcoreclr.dylib": {}, "libhostfxr.dylib": {}, "libhostpolicy.dylib": {} }
              },
              "MonoGame.Library.SDL/2.32.10.2": { "native": { "runtimes/osx/native/libSDL2-2.0.0.dylib": {} } }
            }
          }
        }
        """;

    /// <summary>
    /// The test framework makes a new instance for each case, so cases do not share this folder,
    /// and Dispose removes it.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-bundle-");

    /// <summary>
    /// Only the names are handed to the theory; the test looks up the action and the problems by
    /// name, since a delegate is no readable case name.
    /// </summary>
    public static TheoryData<string> Damages => [.. DamageBy.Keys];

    /// <summary>
    /// Each action changes the dictionary in place. The problems are compared in order. Info.plist
    /// is bound by the program's signature and not by the seal, so its change is reported against
    /// MacOS/Driftpop. The library signed anew carries a valid signature and still fails, because
    /// its bytes are no longer the sealed ones. A changed seal gives two problems: it is not what
    /// these files would produce, and the program's signature binds it too.
    /// </summary>
    private static readonly Dictionary<string, (Action<Dictionary<string, byte[]>> Damage, string[] Problems)> DamageBy = new()
    {
        ["a changed resource byte"] = (files => files["Resources/content/levels/001.txt"][3] ^= 1,
            ["Resources/content/levels/001.txt does not match its seal"]),
        ["a missing sealed file"] = (files => files.Remove("Resources/Driftpop.icns"),
            ["Resources/Driftpop.icns is sealed but missing"]),
        ["an added file"] = (files => files["Resources/content/notes.txt"] = "notes"u8.ToArray(),
            ["Resources/content/notes.txt is not sealed"]),
        ["a changed Info.plist"] = (files => files["Info.plist"][^3] ^= 1,
            ["the signature of MacOS/Driftpop does not bind this Info.plist"]),
        ["a library signed anew"] = (
            files => files["Frameworks/libcoreclr.dylib"] =
                MachO.SignAdHoc(MachO.Unsign(files["Frameworks/libcoreclr.dylib"]), "another"),
            ["Frameworks/libcoreclr.dylib does not match its seal"]),
        ["a rule of the seal changed"] = (files => files["_CodeSignature/CodeResources"] = Encoding.UTF8.GetBytes(
            Encoding.UTF8.GetString(files["_CodeSignature/CodeResources"]).Replace("<real>2000</real>", "<real>1</real>")),
            ["_CodeSignature/CodeResources is not written as the seal of these files, with the usual rules",
             "the signature of MacOS/Driftpop does not bind this _CodeSignature/CodeResources"]),
    };

    [Fact]
    public void TheProgramIsAloneAmongTheResourcesAndTheHostFindsWhatItNeeds()
    {
        // The expected list is in ordinal order, where capitals come before the underscore and
        // small letters, so libSDL2 stands before libcoreclr whatever the culture.
        var files = LaidOut();

        Assert.Equal(
        [
            "Frameworks/host/fxr/10.0.12/libhostfxr.dylib", "Frameworks/libSDL2-2.0.0.dylib", "Frameworks/libcoreclr.dylib",
            "Frameworks/libhostpolicy.dylib", "Info.plist", "MacOS/Driftpop", "Resources/Aether.Physics2D.dll",
            "Resources/Driftpop.deps.json", "Resources/Driftpop.dll", "Resources/Driftpop.icns",
            "Resources/Driftpop.runtimeconfig.json", "Resources/content/levels/001.txt", "_CodeSignature/CodeResources",
        ], files.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(MacBundle.HostProblems(files));
        Assert.Empty(BundleSeal.Problems(files, MacBundle.Program, MacBundle.Identifier));
        // Covers the program and the four libraries, which are told from the other files by their
        // content and not by their names.
        Assert.All(files.Where(file => MachO.IsMachO(file.Value)), file => Assert.Null(MachO.SignatureProblem(file.Value)));

        // As published, the manifest leaves each native library beside the game's own, where the host would look in vain.
        files["Resources/Driftpop.deps.json"] = Encoding.UTF8.GetBytes(Manifest);
        // A program fresh from the build still names Driftpop.dll without the way to Resources,
        // which gives the first of the problems below.
        files["MacOS/Driftpop"] = Program();
        Assert.Equal(
        [
            "MacOS/Driftpop does not start ../Resources/Driftpop.dll",
            "the host looks for libcoreclr.dylib at Resources/libcoreclr.dylib, where there is none",
            "the host looks for libhostfxr.dylib at Resources/libhostfxr.dylib, where there is none",
            "the host looks for libhostpolicy.dylib at Resources/libhostpolicy.dylib, where there is none",
            "the host looks for runtimes/osx/native/libSDL2-2.0.0.dylib at Resources/libSDL2-2.0.0.dylib, where there is none",
        ], MacBundle.HostProblems(files));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheSealFailsOnAnyChangeToTheBundle(string damage)
    {
        var files = LaidOut();
        // The dictionary comes from a new layout, so damage done in one case cannot reach another.
        DamageBy[damage].Damage(files);

        Assert.Equal(DamageBy[damage].Problems, BundleSeal.Problems(files, MacBundle.Program, MacBundle.Identifier));
    }

    // A publish in small: the program as the build leaves it, the runtime's libraries, one of them signed already, and
    // the game's own files; laid out and sealed, then read back by each file's path in Contents.
    private Dictionary<string, byte[]> LaidOut()
    {
        string published = Path.Combine(_folder.FullName, "published");
        Directory.CreateDirectory(Path.Combine(published, "content", "levels"));
        File.WriteAllBytes(Path.Combine(published, "Driftpop"), Program());
        foreach (string library in new[] { "libhostfxr.dylib", "libhostpolicy.dylib", "libSDL2-2.0.0.dylib" })
        {
            File.WriteAllBytes(Path.Combine(published, library), Binaries.Linked(Binaries.PageSize));
        }

        // This one arrives with a signature under another identifier. SignAdHoc refuses a signed
        // file, so the layout has to cope with both kinds.
        File.WriteAllBytes(Path.Combine(published, "libcoreclr.dylib"),
            MachO.SignAdHoc(Binaries.Linked(Binaries.PageSize), "libcoreclr-signed-by-its-maker"));
        File.WriteAllText(Path.Combine(published, "Driftpop.dll"), "MZ the game");
        File.WriteAllText(Path.Combine(published, "Aether.Physics2D.dll"), "MZ physics");
        File.WriteAllText(Path.Combine(published, "Driftpop.deps.json"), Manifest);
        // The version here is the one in the path expected for the host's library,
        // Frameworks/host/fxr/10.0.12.
        File.WriteAllText(Path.Combine(published, "Driftpop.runtimeconfig.json"),
            """{ "runtimeOptions": { "includedFrameworks": [ { "name": "Microsoft.NETCore.App", "version": "10.0.12" } ] } }""");
        File.WriteAllText(Path.Combine(published, "content", "levels", "001.txt"), "level one");

        string contents = Path.Combine(_folder.FullName, "Driftpop.app", "Contents");
        MacBundle.LayOut(published, contents, MachO.X86_64, "<plist><dict/></plist>\n", "icns"u8.ToArray());
        // Keys are relative to Contents, as in the seal's own messages.
        return Directory.EnumerateFiles(contents, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(contents, path), File.ReadAllBytes);
    }

    // The build names the game's library in a slot of its own, and where the runtime lies as the release asks.
    private static byte[] Program() => Binaries.Linked(Binaries.PageSize, Binaries.Executable,
        [.. "Driftpop.dll"u8, .. new byte[1024 - 12], 2, 0, .. "../Frameworks"u8, 0]);

    public void Dispose() => _folder.Delete(recursive: true);
}
