using System.Runtime.InteropServices;

namespace Driftpop.Desktop.Tests;

public sealed class DecodedSoundTests
{
    [Fact]
    public void Every_sound_of_the_game_decodes_to_something_audible()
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
    public void A_damaged_sound_is_absent_and_named_in_the_log()
    {
        using var runtime = new HeadlessRuntime();
        string file = Path.Combine(runtime.DataFolder, "torn.ogg");
        File.WriteAllText(file, "OggS and no more");
        Assert.Null(DecodedSound.Read(file));
        Assert.Contains("torn.ogg", Assert.Single(runtime.Log.Errors));
    }
}
