using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Driftpop.Release.Tests;

/// <summary>Small Mach-O files as a linker leaves them, for the signer and the bundle to work on.</summary>
internal static class Binaries
{
    public const int PageSize = 4096;
    public const uint Library = 6;
    public const uint Executable = 2;

    /// <summary>
    /// A text segment with one section, then the link-edit segment, which ends the file at an odd length; the load
    /// commands end at byte 256. The code is random from the second page on, where the content given is written.
    /// </summary>
    public static byte[] Linked(int firstSection, uint fileType = Library, ReadOnlySpan<byte> content = default)
    {
        const int LinkEditAt = 0x2000, LinkEditLength = 0x345;
        byte[] file = new byte[LinkEditAt + LinkEditLength];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0xfeedfacf);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], MachO.X86_64);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], fileType);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(span[20..], 152 + 72);
        WriteSegment(span[32..], "__TEXT", 152, 0, 0x4000, 0, LinkEditAt, sections: 1);
        "__text"u8.CopyTo(span[104..]);
        "__TEXT"u8.CopyTo(span[120..]);
        BinaryPrimitives.WriteUInt64LittleEndian(span[(104 + 40)..], (ulong)(LinkEditAt - firstSection));
        BinaryPrimitives.WriteUInt32LittleEndian(span[(104 + 48)..], (uint)firstSection);
        WriteSegment(span[184..], "__LINKEDIT", 72, 0x4000, 0x4000, LinkEditAt, LinkEditLength, sections: 0);
        RandomNumberGenerator.Fill(span[PageSize..]);
        content.CopyTo(span[PageSize..]);
        return file;
    }

    private static void WriteSegment(
        Span<byte> at, string name, uint size, ulong address, ulong memory, ulong offset, ulong length, uint sections)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(at, 0x19);
        BinaryPrimitives.WriteUInt32LittleEndian(at[4..], size);
        System.Text.Encoding.ASCII.GetBytes(name).CopyTo(at[8..]);
        BinaryPrimitives.WriteUInt64LittleEndian(at[24..], address);
        BinaryPrimitives.WriteUInt64LittleEndian(at[32..], memory);
        BinaryPrimitives.WriteUInt64LittleEndian(at[40..], offset);
        BinaryPrimitives.WriteUInt64LittleEndian(at[48..], length);
        BinaryPrimitives.WriteUInt32LittleEndian(at[64..], sections);
    }
}
