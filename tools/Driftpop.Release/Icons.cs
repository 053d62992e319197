using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Driftpop.Release;

/// <summary>The game's icon, drawn from its SVG at the sizes each system asks for.</summary>
internal static class Icons
{
    /// <summary>The types of a macOS icon file that hold PNG pictures, with the size of each.</summary>
    public static readonly (string Type, int Size)[] MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Png(string svgFile, int size)
    {
        using var svg = new SKSvg();
        using var picture = svg.Load(svgFile) ?? throw new ReleaseException($"{svgFile} draws nothing.");
        var bounds = picture.CullRect;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size / bounds.Width, size / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A macOS icon file: a header, then each picture with its type and length.</summary>
    public static byte[] Icns(string svgFile)
    {
        var pictures = MacTypes.Select(type => (type.Type, Png: Png(svgFile, type.Size))).ToList();
        using var file = new MemoryStream();
        WriteHeader(file, "icns", 8 + pictures.Sum(picture => 8 + picture.Png.Length));
        foreach (var (type, png) in pictures)
        {
            WriteHeader(file, type, 8 + png.Length);
            file.Write(png);
        }

        return file.ToArray();
    }

    /// <summary>Each picture of a macOS icon file, with its type and the size its PNG header gives.</summary>
    public static List<(string Type, int Width, int Height)> ReadIcns(byte[] file)
    {
        if (file.Length < 8 || Encoding.ASCII.GetString(file, 0, 4) != "icns"
            || BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)) != file.Length)
        {
            throw new ReleaseException("The icon is no icns file, or its length is wrong.");
        }

        var pictures = new List<(string, int, int)>();
        for (int at = 8; at < file.Length;)
        {
            string type = Encoding.ASCII.GetString(file, at, 4);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            if (length < 8 || at + length > file.Length)
            {
                throw new ReleaseException($"The icon's {type} entry runs past its end.");
            }

            var (width, height) = PngSize(file.AsSpan(at + 8, length - 8));
            pictures.Add((type, width, height));
            at += length;
        }

        return pictures;
    }

    /// <summary>The size in a PNG's header; zero for anything that is not a PNG.</summary>
    public static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];
        return png.Length >= 24 && png.StartsWith(signature) && png.Slice(12, 4).SequenceEqual("IHDR"u8)
            ? ((int)BinaryPrimitives.ReadUInt32BigEndian(png[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(png[20..]))
            : (0, 0);
    }

    private static void WriteHeader(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)length);
        file.Write(header);
    }
}
