using System.Runtime.InteropServices;

namespace Driftpop.Desktop.Tests;

public sealed class DecodedSoundTests
{
    [Fact]
    public void EverySoundOfTheGameDecodesToSomethingAudible()
    {
        string[] files =
            Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.ogg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var samples = MemoryMarshal.Cast<byte, short>(DecodedSound.Read(file)!.Samples.AsSpan());
            Assert.True(samples.ContainsAnyExceptInRange((short)-500, (short)500));
        });
    }

    [Fact]
    public void ADamagedSoundIsAbsentAndNamedInTheLog()
    {
        using var runtime = new HeadlessRuntime();
        string file = Path.Combine(runtime.DataFolder, "torn.ogg");
        byte[] tune = File.ReadAllBytes(runtime.Assets.FindFile("audio/tunes/Level")!);
        File.WriteAllBytes(file, tune[..(tune.Length / 2)]);
        Assert.Null(DecodedSound.Read(file));
        Assert.Contains("torn.ogg", Assert.Single(runtime.Log.Errors));
    }
}
