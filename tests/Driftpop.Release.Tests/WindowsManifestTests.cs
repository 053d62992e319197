/*
 * Checks WindowsManifest.Problems, which lists what is wrong with a program's manifest, against
 * the manifest that the program really carries. The whole manifest must give no problems; then one
 * declaration at a time is changed, and the matching complaint must turn up. A missing manifest
 * and one cut short are tried last.
 */
namespace Driftpop.Release.Tests;

public sealed class WindowsManifestTests
{
    // The program's own manifest, as the build fills it in for the release 1.2.3.
    private static readonly string Manifest = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Driftpop.manifest"))
        .Replace("{version}", "1.2.3.0");

    /// <summary>
    /// Each row holds a piece of the manifest, what replaces it, and words that the resulting
    /// problem must contain. The last row breaks the XML itself, so the text can't be parsed at
    /// all.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "name=\"games.driftpop.Driftpop\"", "name=\"MyApplication.app\"", "names it MyApplication.app" },
        { "version=\"1.2.3.0\"", "version=\"1.0.0.0\"", "gives the version 1.0.0.0, not 1.2.3.0" },
        { ">PerMonitorV2, PerMonitor<", ">PerMonitor<", "display awareness PerMonitor, not PerMonitorV2" },
        { ">true/pm<", ">false<", "dpiAware false" },
        { "8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a", "35138b9a-5d96-4fbd-8e2d-a2440225f93a", "Windows 10 and 11" },
        { "level=\"asInvoker\"", "level=\"requireAdministrator\"", "rights requireAdministrator" },
        { "<assembly ", "<assembly <", "cannot be read" },
    };

    [Fact]
    public void TheProgramsOwnManifestSaysAllThatWindowsReads() => Assert.Empty(WindowsManifest.Problems(Manifest, "1.2.3"));

    [Theory]
    [MemberData(nameof(Damages))]
    public void EachWrongOrMissingDeclarationIsNamed(string part, string changed, string problem)
    {
        // Replace does nothing when the piece isn't found, so without this check a reworded
        // manifest would fail below for a misleading reason.
        Assert.Contains(part, Manifest);
        // One change may cause several problems; it is enough that one of them holds the words.
        Assert.Contains(WindowsManifest.Problems(Manifest.Replace(part, changed), "1.2.3"),
            found => found.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void AProgramWithoutOneIsNamedToo()
    {
        Assert.Equal(["it carries no manifest"], WindowsManifest.Problems(null, "1.2.3"));
        // Were this element written differently, IndexOf would give -1 and the slice below would
        // throw.
        int settings = Manifest.IndexOf("<application xmlns=\"urn:schemas-microsoft-com:asm.v3\">", StringComparison.Ordinal);
        // The closing tag is put back so that the text still parses and the missing settings are
        // what is reported.
        string withoutSettings = Manifest[..settings] + "</assembly>";
        Assert.Equal(2, WindowsManifest.Problems(withoutSettings, "1.2.3").Count);
    }
}
