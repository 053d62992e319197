/*
 * Checks the reading, thinning, signing and unsigning of Mach-O files against bytes built by hand
 * and against two libraries that a linker signed. The helpers below write minimal slices and a
 * universal file, and walk the load commands to find a signature without using the code under
 * test. Headers and load commands are little-endian here, while the signature and the universal
 * header are big-endian, so the helpers mix both. Page hashes cover 4096 bytes each and are
 * counted from zero.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Driftpop.Release.Tests;

public sealed class MachOTests
{
    private const int PageSize = Binaries.PageSize;

    [Fact]
    public void ASignatureCountsOnlyWhileItsPageHashesMatchTheCode()
    {
        byte[] signed = Slice(MachO.Arm64, signed: true);
        Assert.Null(MachO.SignatureProblem(signed));
        // The helper stores 12 << 16, which puts the major version in the upper half and leaves 0
        // as the minor.
        Assert.Equal(new Version(12, 0), MachO.MinimumSystem(signed));

        byte[] changed = [.. signed];
        // Byte 4103 lies in page 1, so one flipped bit breaks that page's hash and leaves page 0
        // valid.
        changed[PageSize + 7] ^= 1;
        Assert.Equal("its page 1 does not match its signature", MachO.SignatureProblem(changed));
        Assert.Equal("it has no code signature", MachO.SignatureProblem(Slice(MachO.Arm64, signed: false)));
    }

    [Fact]
    public void AUniversalFileIsCheckedSliceBySliceAndThinnedToOne()
    {
        byte[] intel = Slice(MachO.X86_64, signed: false), arm = Slice(MachO.Arm64, signed: true);
        byte[] universal = Universal(intel, arm);

        Assert.True(MachO.IsMachO(universal));
        var slices = MachO.Slices(universal);
        Assert.Equal([MachO.X86_64, MachO.Arm64], slices.Select(slice => slice.Cpu));
        // Each slice is judged on its own bytes: the unsigned one does not spoil the result of its
        // signed neighbour.
        Assert.Equal(["it has no code signature", null],
            slices.Select(slice => MachO.SignatureProblem(universal.AsSpan(slice.Offset, slice.Length))));
        // Thinning gives back the slice alone, without the padding that follows it in the
        // universal file.
        Assert.Equal(arm, MachO.Thin(universal, MachO.Arm64));
        Assert.False(MachO.IsMachO("#!/bin/sh\n"u8));
    }

    [Fact]
    public void AnUnsignedSliceIsSignedAdHocOverAllItsCodeAndKeepsItsContent()
    {
        // The load commands end at byte 256 and the section starts at 4096, which leaves room for
        // one more command.
        byte[] unsigned = Binaries.Linked(firstSection: PageSize);

        byte[] signed = MachO.SignAdHoc(unsigned, "libsound");
        Assert.True(MachO.IsSigned(signed));
        Assert.Null(MachO.SignatureProblem(signed));
        // Signing may change only the first page, where the commands are, and add bytes after the
        // old end.
        Assert.Equal(unsigned[PageSize..], signed[PageSize..unsigned.Length]);
        // The link-edit segment's command is at 184 with its file size 48 bytes in. The segment
        // starts at 0x2000 and must grow to the new end of the file, signature included.
        Assert.Equal(signed.Length - 0x2000, (long)BinaryPrimitives.ReadUInt64LittleEndian(signed.AsSpan(184 + 48)));
        Assert.True(signed.AsSpan(unsigned.Length).IndexOf("libsound\0"u8) > 0);
        Assert.Equal("libsound", MachO.ReadCodeDirectory(signed)!.Identifier);
        // Taking the signature off and signing again gives the same bytes, so signing depends on
        // nothing but the code and the identifier.
        Assert.Equal(signed, MachO.SignAdHoc(MachO.Unsign(signed), "libsound"));

        byte[] changed = [.. signed];
        changed[PageSize + 1] ^= 1;
        Assert.Equal("its page 1 does not match its signature", MachO.SignatureProblem(changed));
        Assert.Throws<ReleaseException>(() => MachO.SignAdHoc(signed, "libsound"));
        // Here the section starts where the commands end, so there is no room for the signature's
        // command.
        Assert.Throws<ReleaseException>(() => MachO.SignAdHoc(Binaries.Linked(firstSection: 256), "libsound"));
        byte[] crowded = Binaries.Linked(firstSection: PageSize);
        // There is room here, but byte 259 is in use, and signing must refuse to write over it.
        crowded[256 + 3] = 1;
        Assert.Throws<ReleaseException>(() => MachO.SignAdHoc(crowded, "libsound"));
    }

    // Libraries as the game ships them, each a linker's work: their arm64 slices carry the linker's ad-hoc signature, their
    // x86_64 slices none. Signed anew without its own, the arm64 slice must hash its pages as the linker did.
    [Theory]
    [InlineData("libSDL2-2.0.0.dylib")]
    [InlineData("libopenal.dylib")]
    public void RealLibrariesAreSignedAsTheirLinkerSignsThem(string name)
    {
        byte[] universal = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "osx", "native", name));

        byte[] intel = MachO.Thin(universal, MachO.X86_64)!;
        Assert.Equal("it has no code signature", MachO.SignatureProblem(intel));
        byte[] signedIntel = MachO.SignAdHoc(intel, name);
        Assert.Null(MachO.SignatureProblem(signedIntel));
        // The header takes 32 bytes and holds the length of the commands at byte 20. Past the
        // signed file's commands, which are the longer ones, the content must be as before.
        int commandsEnd = 32 + (int)BinaryPrimitives.ReadUInt32LittleEndian(signedIntel.AsSpan(20));
        Assert.Equal(intel[commandsEnd..], signedIntel[commandsEnd..intel.Length]);

        byte[] arm = MachO.Thin(universal, MachO.Arm64)!;
        Assert.Null(MachO.SignatureProblem(arm));
        var (unsigned, linkEditSize, signatureSize) = WithoutSignature(arm);
        byte[] signedArm = MachO.SignAdHoc(unsigned, name);
        Assert.Null(MachO.SignatureProblem(signedArm));

        // Only the sizes of the signature and of the link-edit segment that holds it tell the two apart.
        var (linkerLimit, linkerHashes) = CodeHashes(arm);
        var (limit, hashes) = CodeHashes(signedArm);
        Assert.Equal(linkerLimit, limit);
        // Starts from the linker's bytes and takes over just the two size fields, 8 bytes for the
        // segment and 4 for the signature. Any other difference in the signed code then fails the
        // comparison.
        byte[] expected = arm[..(int)limit];
        signedArm.AsSpan(linkEditSize, 8).CopyTo(expected.AsSpan(linkEditSize));
        signedArm.AsSpan(signatureSize, 4).CopyTo(expected.AsSpan(signatureSize));
        Assert.Equal(expected, signedArm[..(int)limit]);
        Assert.Equal(linkerHashes.Length, hashes.Length);
        for (int page = 0; page < hashes.Length / 32; page++)
        {
            bool same = linkerHashes.AsSpan(32 * page, 32).SequenceEqual(hashes.AsSpan(32 * page, 32));
            // A hash may differ only on a page that holds one of the two sizes, since those bytes
            // differ: a field at byte 1200, for example, excuses page 0 alone.
            Assert.True(same || page == linkEditSize / PageSize || page == signatureSize / PageSize, $"page {page}");
        }
    }

    // A 64-bit header, a build version for macOS 12, perhaps a signature command, two pages of code and the signature.
    private static byte[] Slice(uint cpu, bool signed)
    {
        // Two hashes of 32 bytes after 88 bytes of directory make 152, and 20 bytes of index
        // before them make 172, so a signed file is 8192 + 172 = 8364 bytes long.
        int codeLength = 2 * PageSize;
        int hashes = 2 * 32;
        int directoryLength = 88 + hashes;
        int signatureLength = 20 + directoryLength;
        byte[] file = new byte[codeLength + (signed ? signatureLength : 0)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0xfeedfacf);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], cpu);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], signed ? 2u : 1u);
        WriteCommand(span[32..], 0x32, 24, 1, 12 << 16);
        if (signed)
        {
            // Follows the 24-byte command at 32, hence 56, and says where the signature starts and
            // how long it is.
            WriteCommand(span[56..], 0x1d, 16, (uint)codeLength, (uint)signatureLength);
        }

        // Starts past the last command, which ends at byte 72. The pages must be final before they
        // are hashed below.
        RandomNumberGenerator.Fill(span[100..codeLength]);
        if (!signed)
        {
            return file;
        }

        var blob = span[codeLength..];
        BinaryPrimitives.WriteUInt32BigEndian(blob, 0xfade0cc0);
        BinaryPrimitives.WriteUInt32BigEndian(blob[4..], (uint)signatureLength);
        BinaryPrimitives.WriteUInt32BigEndian(blob[8..], 1);
        // The directory starts 20 bytes into the signature, after 12 bytes of header and one index
        // entry of 8.
        BinaryPrimitives.WriteUInt32BigEndian(blob[16..], 20);
        var directory = blob[20..];
        BinaryPrimitives.WriteUInt32BigEndian(directory, 0xfade0c02);
        BinaryPrimitives.WriteUInt32BigEndian(directory[4..], (uint)directoryLength);
        BinaryPrimitives.WriteUInt32BigEndian(directory[16..], 88);
        BinaryPrimitives.WriteUInt32BigEndian(directory[28..], 2);
        BinaryPrimitives.WriteUInt32BigEndian(directory[32..], (uint)codeLength);
        // Hashes of 32 bytes, of type 2 for SHA-256, over pages of 2 to the power 12 bytes.
        directory[36] = 32;
        directory[37] = 2;
        directory[39] = 12;
        for (int page = 0; page < 2; page++)
        {
            SHA256.HashData(span.Slice(page * PageSize, PageSize), directory[(88 + 32 * page)..]);
        }

        return file;
    }

    // Takes off the signature that a linker put last, and tells where the sizes of the link-edit segment and of the
    // signature lie.
    private static (byte[] Unsigned, int LinkEditSize, int SignatureSize) WithoutSignature(byte[] slice)
    {
        var span = slice.AsSpan();
        int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        int at = 32, linkEdit = -1;
        // Stops before the last command, which must be the signature, so that the position ends on
        // it.
        for (int i = 0; i < count - 1; i++)
        {
            // The closing zero byte keeps a longer name with the same start from matching.
            if (span[(at + 8)..].StartsWith("__LINKEDIT\0"u8))
            {
                linkEdit = at;
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 4)..]);
        }

        return (MachO.Unsign(slice), linkEdit + 48, at + 12);
    }

    // The code limit and the page hashes of a slice's code directory.
    private static (uint Limit, byte[] Hashes) CodeHashes(byte[] slice)
    {
        var span = slice.AsSpan();
        int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        int at = 32;
        // The slice must be signed: without a signature command the walk would end past the
        // commands and read something else.
        for (int i = 0; i < count && BinaryPrimitives.ReadUInt32LittleEndian(span[at..]) != 0x1d; i++)
        {
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 4)..]);
        }

        var blob = span[(int)BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 8)..])..];
        // Takes the first index entry as the code directory's, which holds for the slices read
        // here.
        var directory = blob[(int)BinaryPrimitives.ReadUInt32BigEndian(blob[16..])..];
        int hashOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[16..]);
        int pages = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[28..]);
        uint limit = BinaryPrimitives.ReadUInt32BigEndian(directory[32..]);
        return (limit, directory.Slice(hashOffset, pages * directory[36]).ToArray());
    }

    private static void WriteCommand(Span<byte> at, uint command, uint size, uint first, uint second)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(at, command);
        BinaryPrimitives.WriteUInt32LittleEndian(at[4..], size);
        BinaryPrimitives.WriteUInt32LittleEndian(at[8..], first);
        BinaryPrimitives.WriteUInt32LittleEndian(at[12..], second);
    }

    private static byte[] Universal(params byte[][] slices)
    {
        const int Align = 1 << 14;
        var file = new List<byte>(new byte[Align]);
        // A separate copy, since the list grows while the entries are filled in; it is laid over
        // the start of the file at the end.
        var header = file.ToArray().AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(header, 0xcafebabe);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)slices.Length);
        for (int i = 0; i < slices.Length; i++)
        {
            var entry = header[(8 + 20 * i)..];
            BinaryPrimitives.WriteUInt32BigEndian(entry, BinaryPrimitives.ReadUInt32LittleEndian(slices[i].AsSpan(4)));
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)file.Count);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slices[i].Length);
            BinaryPrimitives.WriteUInt32BigEndian(entry[16..], 14);
            file.AddRange(slices[i]);
            // Pads to the next multiple of 16384, and by nothing if the slice ends on one. A slice
            // of 8364 bytes gets 8020 more.
            file.AddRange(new byte[(Align - slices[i].Length % Align) % Align]);
        }

        byte[] all = [.. file];
        header[..(8 + 20 * slices.Length)].CopyTo(all);
        return all;
    }
}
