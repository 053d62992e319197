using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Driftpop.Release.Tests;

public sealed class MachOTests
{
    private const int PageSize = 4096;

    [Fact]
    public void ASignatureCountsOnlyWhileItsPageHashesMatchTheCode()
    {
        byte[] signed = Slice(MachO.Arm64, signed: true);
        Assert.Null(MachO.SignatureProblem(signed));
        Assert.Equal(new Version(12, 0), MachO.MinimumSystem(signed));

        byte[] changed = [.. signed];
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
        Assert.Equal(["it has no code signature", null],
            slices.Select(slice => MachO.SignatureProblem(universal.AsSpan(slice.Offset, slice.Length))));
        Assert.Equal(arm, MachO.Thin(universal, MachO.Arm64));
        Assert.False(MachO.IsMachO("#!/bin/sh\n"u8));
    }

    // A 64-bit header, a build version for macOS 12, perhaps a signature command, two pages of code and the signature.
    private static byte[] Slice(uint cpu, bool signed)
    {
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
            WriteCommand(span[56..], 0x1d, 16, (uint)codeLength, (uint)signatureLength);
        }

        RandomNumberGenerator.Fill(span[100..codeLength]);
        if (!signed)
        {
            return file;
        }

        var blob = span[codeLength..];
        BinaryPrimitives.WriteUInt32BigEndian(blob, 0xfade0cc0);
        BinaryPrimitives.WriteUInt32BigEndian(blob[4..], (uint)signatureLength);
        BinaryPrimitives.WriteUInt32BigEndian(blob[8..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(blob[16..], 20);
        var directory = blob[20..];
        BinaryPrimitives.WriteUInt32BigEndian(directory, 0xfade0c02);
        BinaryPrimitives.WriteUInt32BigEndian(directory[4..], (uint)directoryLength);
        BinaryPrimitives.WriteUInt32BigEndian(directory[16..], 88);
        BinaryPrimitives.WriteUInt32BigEndian(directory[28..], 2);
        BinaryPrimitives.WriteUInt32BigEndian(directory[32..], (uint)codeLength);
        directory[36] = 32;
        directory[37] = 2;
        directory[39] = 12;
        for (int page = 0; page < 2; page++)
        {
            SHA256.HashData(span.Slice(page * PageSize, PageSize), directory[(88 + 32 * page)..]);
        }

        return file;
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
            file.AddRange(new byte[(Align - slices[i].Length % Align) % Align]);
        }

        byte[] all = [.. file];
        header[..(8 + 20 * slices.Length)].CopyTo(all);
        return all;
    }
}
