/*
 * Tests where the program finds its content, what its version looks like and which folder it takes
 * for its data. Lookups get their folders or environment variables as arguments, so the real
 * environment plays no part in them. The tests that touch the disk work in a temporary folder that
 * Dispose removes.
 */
using System.Diagnostics;
using System.Text;

namespace Driftpop.Desktop.Tests;

public sealed class InstallationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's folders.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-installation-");

    /// <summary>
    /// The cases give the program's folder, the libraries' folder and the content folder expected
    /// for them.
    /// </summary>
    [Theory]
    [InlineData("Driftpop", "Driftpop/lib", "Driftpop/content")]
    [InlineData("Driftpop.app/Contents/MacOS", "Driftpop.app/Contents/MacOS", "Driftpop.app/Contents/Resources/content")]
    [InlineData("bin", "bin", "bin/content")]
    public void TheContentIsFoundBesideTheProgramInABundleOrBesideTheLibraries(string program, string libraries, string content)
    {
        string Full(string path) => Path.Combine(_folder.FullName, path);
        // Only the expected content folder is created, so a lookup that settles on another place
        // fails the comparison.
        Directory.CreateDirectory(Full(content));
        Directory.CreateDirectory(Full(libraries));

        Assert.Equal(Full(content), Installation.ContentFolder(Full(program), Full(libraries)));
    }

    [Fact]
    public void TheVersionIsTheBuildsOwn()
    {
        // Anchored at the start alone, so 1.2.3-beta would pass; the next check rules out build
        // metadata after a plus sign.
        Assert.Matches(@"^\d+\.\d+\.\d+", Installation.Version);
        Assert.DoesNotContain("+", Installation.Version);
    }

    /// <summary>
    /// An absolute base folder wins. A relative, empty or missing one gives way to the home folder,
    /// and a home that is relative or missing gives way to the account's folder, which must then be
    /// logged. The last flag asks for the state folder instead of the data folder.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home", "/data", false)]
    [InlineData("data", "/home", "/home/.local/share", false)]
    [InlineData("", "/home", "/home/.local/share", false)]
    [InlineData(null, "home", "/account/.local/share", true)]
    [InlineData("data", null, "/account/.local/share", true)]
    [InlineData("/state", "/home", "/state", false, true)]
    [InlineData("state", "/home", "/home/.local/state", false, true)]
    [InlineData(null, null, "/account/.local/state", true, true)]
    public void TheDataHomeIsAnAbsolutePathAsTheBaseDirectoryRulesAsk(
        string? baseHome, string? home, string expected, bool saysSo, bool state = false)
    {
        using var runtime = new HeadlessRuntime();
        var of = state ? DataHome.State : DataHome.Data;

        // The other base folder's variable is set too, and must not count.
        var variables = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = state ? "/elsewhere" : baseHome,
            ["XDG_STATE_HOME"] = state ? baseHome : "/elsewhere",
            ["HOME"] = home,
        };

        // The indexer throws for a name that is not in the table, so asking for any other variable
        // fails the test too.
        string found = DataHome.Find(
            of, name => variables[name] is { } value ? Encoding.UTF8.GetBytes(value) : null, () => "/account"u8.ToArray());

        Assert.Equal(expected, found);
        // Compares both ways: the message must appear when the account's folder is used and be
        // absent otherwise.
        Assert.Equal(saysSo, runtime.Log.Lines.Any(line => line.Contains("account's home folder, /account")));
    }

    [Fact]
    public void ADataHomeWhoseNameIsNoUtf8IsKeptByteForByte()
    {
        // The bytes 0xFF and 0xFE occur nowhere in valid UTF-8, so decoding and encoding this name
        // again would change it.
        byte[] parent = Encoding.UTF8.GetBytes(_folder.FullName), name = [(byte)'s', 0xFF, 0xFE, (byte)'d'];
        using var runtime = new HeadlessRuntime();

        byte[] dataHome = [.. parent, .. "/"u8, .. name, .. "/deeper"u8];
        string found = DataHome.Find(DataHome.Data, variable => variable == "XDG_DATA_HOME" ? dataHome : null, () => null);
        // The test never creates the folder itself, and this write throws if it is missing, so
        // Find must have made it.
        File.WriteAllText(Path.Combine(found, "saved"), "kept");

        // The folder holds one entry, whose name is those very bytes, and not the replacement characters that a string has.
        var list = Process.Start(new ProcessStartInfo("find", [_folder.FullName, "-mindepth", "1", "-printf", "%P\\0"])
        {
            RedirectStandardOutput = true,
        })!;
        // Collected as raw bytes, since reading text would decode the name. The output is drained
        // before the wait because find would block on a full pipe.
        using var listed = new MemoryStream();
        list.StandardOutput.BaseStream.CopyTo(listed);
        list.WaitForExit();
        // Paths are relative to the temporary folder, each ends in a zero byte, and a folder comes
        // before its contents: the odd name, the folder in it, then the saved file.
        byte[] expected = [.. name, 0, .. name, .. "/deeper"u8, 0, .. name, .. "/deeper/saved"u8, 0];
        Assert.Equal(expected, listed.ToArray());
    }

    /// <summary>A string can't name what lies there, so a program that takes bytes removes it.</summary>
    public void Dispose() => Process.Start("rm", ["-rf", _folder.FullName])!.WaitForExit();
}
