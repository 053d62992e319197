namespace Driftpop.Desktop.Tests;

public sealed class InstallationTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-installation-");

    [Theory]
    [InlineData("Driftpop", "Driftpop/lib", "Driftpop/content")]
    [InlineData("Driftpop.app/Contents/MacOS", "Driftpop.app/Contents/MacOS", "Driftpop.app/Contents/Resources/content")]
    [InlineData("bin", "bin", "bin/content")]
    public void TheContentIsFoundBesideTheProgramInABundleOrBesideTheLibraries(string program, string libraries, string content)
    {
        string Full(string path) => Path.Combine(_folder.FullName, path);
        Directory.CreateDirectory(Full(content));
        Directory.CreateDirectory(Full(libraries));

        Assert.Equal(Full(content), Installation.ContentFolder(Full(program), Full(libraries)));
    }

    [Fact]
    public void TheVersionIsTheBuildsOwn()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", Installation.Version);
        Assert.DoesNotContain("+", Installation.Version);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
