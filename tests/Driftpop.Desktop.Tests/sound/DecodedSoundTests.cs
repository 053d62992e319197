/*
 * Decodes the game's Ogg files into 16-bit samples and checks their loudness and, for tunes, the
 * seam where they loop. Two further tests cover the conversion of single values and a damaged
 * file.
 */
using System.Runtime.InteropServices;

namespace Driftpop.Desktop.Tests;

public sealed class DecodedSoundTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void EverySoundOfTheGameIsAudibleAndLeavesRoomForOthersAtOnce()
    {
        string[] files = Directory.GetFiles(Content, "*.ogg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var samples = SamplesOf(file);
            // At least one sample has to lie beyond 500 either way, or the sound would pass for
            // silence.
            Assert.True(samples.ContainsAnyExceptInRange((short)-500, (short)500));

            // The device adds up the voices that sound together: a burst, a drop and the tune.
            const short half = short.MaxValue / 2;
            // Half is 16383, so two voices at their peaks add up to 32766, which still fits a
            // 16-bit sample.
            Assert.False(samples.ContainsAnyExceptInRange((short)-half, half), $"{file} is too loud");
        });
    }

    [Fact]
    public void TheTunesJoinTheirEndToTheirBeginningWithoutAClick()
    {
        string[] tunes = Directory.GetFiles(Path.Combine(Content, "audio", "tunes"), "*.ogg");
        Assert.NotEmpty(tunes);
        Assert.All(tunes, tune =>
        {
            var samples = SamplesOf(tune);
            int[] steps = new int[samples.Length - 1];
            for (int i = 1; i < samples.Length; i++)
            {
                steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
            }

            // A click is a step far larger than the tune itself takes from one sample to the next.
            Array.Sort(steps);
            // Of 1000 sorted steps this takes the one at index 990, so a few sharp beats in the
            // tune don't raise the limit for its seam.
            int usual = steps[steps.Length * 99 / 100];
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, usual);
        });
    }

    /// <summary>
    /// 0.5 of 32767 is 16383.5, which is cut to 16383. Values past 1 stop at 32767, and those below
    /// -1 at -32767, not at the lowest short.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16383)]
    [InlineData(1.05f, short.MaxValue)]
    [InlineData(-1.05f, -short.MaxValue)]
    public void AnOvershootIsHeldAtFullScaleInsteadOfWrappingRound(float decoded, short sample) =>
        Assert.Equal(sample, DecodedSound.ToSample(decoded));

    [Fact]
    public void ADamagedSoundIsAbsentAndNamedInTheLog()
    {
        using var runtime = new HeadlessRuntime();
        string file = Path.Combine(runtime.DataFolder, "torn.ogg");
        byte[] tune = File.ReadAllBytes(runtime.Assets.FindFile("audio/tunes/Level")!);
        // Half a real tune begins as a valid file and breaks off later, so the damage shows only
        // while reading on.
        File.WriteAllBytes(file, tune[..(tune.Length / 2)]);
        Assert.Null(DecodedSound.Read(file));
        Assert.Contains("torn.ogg", Assert.Single(runtime.Log.Errors));
    }

    /// <summary>
    /// Views the decoded bytes as shorts without copying them. The file has to be a sound one, as a
    /// damaged file gives null.
    /// </summary>
    private static ReadOnlySpan<short> SamplesOf(string file) =>
        MemoryMarshal.Cast<byte, short>(DecodedSound.Read(file)!.Samples.AsSpan());
}
