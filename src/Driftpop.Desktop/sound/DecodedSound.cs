using System.Runtime.InteropServices;
using NVorbis;

namespace Driftpop.Desktop;

/// <summary>A whole Ogg file as 16-bit samples, the channels interleaved.</summary>
internal sealed record DecodedSound(byte[] Samples, int SampleRate, int Channels)
{
    /// <summary>A file that can't be read is logged and gives null.</summary>
    public static DecodedSound? Read(string file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ReadWhole(file)));
            return new DecodedSound(Decode(reader), reader.SampleRate, reader.Channels);
        }
        catch (Exception exception)
        {
            Log.Error($"The sound {file} cannot be played: {exception.Message}");
            return null;
        }
    }

    /// <summary>The decoder would play what is left of a file that was cut short, and say nothing.</summary>
    private static byte[] ReadWhole(string file)
    {
        const int flagsOffset = 5, endOfStream = 4;
        byte[] bytes = File.ReadAllBytes(file);
        int lastPage = bytes.AsSpan().LastIndexOf("OggS\0"u8);
        bool isWhole = lastPage >= 0 && (bytes.ElementAtOrDefault(lastPage + flagsOffset) & endOfStream) != 0;
        return isWhole ? bytes : throw new InvalidDataException("It is no Ogg file, or its end is missing.");
    }

    private static byte[] Decode(VorbisReader reader)
    {
        if (reader.TotalSamples == 0 || reader.Channels > 2)
        {
            throw new InvalidDataException("It is empty, or has more than two channels.");
        }

        byte[] bytes = new byte[reader.TotalSamples * reader.Channels * sizeof(short)];
        var rest = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        float[] chunk = new float[4096];
        while (!rest.IsEmpty && reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, rest.Length)) is > 0 and var count)
        {
            for (int i = 0; i < count; i++)
            {
                rest[i] = ToSample(chunk[i]);
            }

            rest = rest[count..];
        }

        return bytes;
    }

    /// <summary>
    /// A decoder may overshoot full scale a little. Cast as it is, such a sample would wrap round to the far end and click.
    /// </summary>
    internal static short ToSample(float value) => (short)(Math.Clamp(value, -1, 1) * short.MaxValue);
}
