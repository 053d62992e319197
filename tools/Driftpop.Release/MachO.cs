/*
 * Parses Mach-O bytes directly, from universal file to slice to load commands to code signature,
 * and recomputes the signature's page hashes. A universal file has to be cut with Slices or Thin
 * first, because the methods that read load commands go through Commands, which throws on anything
 * but a 64-bit thin slice. For signatures, SignatureRange finds the blob, DirectoryAt the code
 * directory inside it, and PageHashProblem compares the hashes. ReadCodeDirectory runs that whole
 * check before it reads any field. Byte order changes on the way: universal headers and signature
 * blobs are big-endian, thin headers and load commands little-endian.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Driftpop.Release;

/// <summary>Reads macOS binaries: the slices of a universal file, their minimum system and their code signatures.</summary>
internal static partial class MachO
{
    public const uint Arm64 = 0x0100000c;
    public const uint X86_64 = 0x01000007;

    private const uint Magic64 = 0xfeedfacf;
    private const uint FatMagic = 0xcafebabe;
    private const uint FatMagic64 = 0xcafebabf;
    private const uint CodeSignatureCommand = 0x1d;
    private const uint VersionMinCommand = 0x24;
    private const uint BuildVersionCommand = 0x32;
    private const uint SuperBlobMagic = 0xfade0cc0;
    private const uint CodeDirectoryMagic = 0xfade0c02;

    // A seal names nested code by the first bytes of its code directory's hash.
    private const int CdHashSize = 20;

    /// <summary>
    /// Offset counts from the start of the whole file, so a thin file's only slice starts at 0.
    /// </summary>
    public readonly record struct Slice(uint Cpu, int Offset, int Length);

    /// <summary>
    /// A code directory: the identifier it signs for, its hash as a seal lists it, and the hashes of its special slots
    /// from slot 1 (Info.plist) on, where 2 holds the requirements and 3 the bundle's sealed resources.
    /// </summary>
    public sealed record CodeDirectory(string Identifier, byte[] CdHash, byte[][] SpecialSlots)
    {
        /// <summary>
        /// Slots count from 1 while the array counts from 0, so slot 3 is read from index 2. A slot
        /// beyond those the directory stores gives null; the caller must pass at least 1.
        /// </summary>
        public byte[]? Special(int slot) => slot <= SpecialSlots.Length ? SpecialSlots[slot - 1] : null;
    }

    /// <summary>
    /// The length test comes first because the magic needs four bytes and Slices then reads the
    /// next four. A thin 32-bit binary gives false.
    /// </summary>
    public static bool IsMachO(ReadOnlySpan<byte> file) =>
        file.Length >= 8 && (BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64 || IsFat(file));

    /// <summary>A thin file is one slice; a universal one lists its own.</summary>
    public static List<Slice> Slices(ReadOnlySpan<byte> file)
    {
        if (!IsFat(file))
        {
            return [new(BinaryPrimitives.ReadUInt32LittleEndian(file[4..]), 0, file.Length)];
        }

        bool wide = BinaryPrimitives.ReadUInt32BigEndian(file) == FatMagic64;
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
        var slices = new List<Slice>();
        for (int i = 0; i < count; i++)
        {
            // Entries follow the 8-byte header, 20 bytes each, or 32 where offset and length are
            // 64-bit: the second narrow entry starts at 8 + 20 = 28.
            var entry = file[(8 + i * (wide ? 32 : 20))..];
            uint cpu = BinaryPrimitives.ReadUInt32BigEndian(entry);
            long offset = wide
                ? (long)BinaryPrimitives.ReadUInt64BigEndian(entry[8..])
                : BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = wide
                ? (long)BinaryPrimitives.ReadUInt64BigEndian(entry[16..])
                : BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // Arrays and spans are indexed by int, so an offset or length beyond that range throws
            // here instead of wrapping round.
            slices.Add(new(cpu, checked((int)offset), checked((int)length)));
        }

        return slices;
    }

    /// <summary>The slice for one CPU, as a file of its own; null when the file has none.</summary>
    public static byte[]? Thin(byte[] file, uint cpu) =>
        Slices(file).Where(slice => slice.Cpu == cpu).Select(slice => file[slice.Offset..(slice.Offset + slice.Length)])
            .FirstOrDefault();

    public static string CpuName(uint cpu) => cpu switch
    {
        Arm64 => "arm64",
        X86_64 => "x86_64",
        _ => $"cpu {cpu:x}",
    };

    /// <summary>The oldest macOS that the slice runs on, as major and minor version.</summary>
    public static Version? MinimumSystem(ReadOnlySpan<byte> slice)
    {
        foreach (var (command, body) in Commands(slice))
        {
            // The build version names a platform first; the older command starts with the version.
            uint? packed = command switch
            {
                BuildVersionCommand => BinaryPrimitives.ReadUInt32LittleEndian(body[12..]),
                VersionMinCommand => BinaryPrimitives.ReadUInt32LittleEndian(body[8..]),
                _ => null,
            };
            if (packed is { } version)
            {
                // Major sits in the upper 16 bits, minor in the next 8, and the patch in the
                // lowest 8 is dropped: 0x000B0300 gives 11.3.
                return new((int)(version >> 16), (int)((version >> 8) & 0xff));
            }
        }

        return null;
    }

    /// <summary>
    /// Null when the slice carries a code signature whose page hashes match its content; otherwise what is wrong.
    /// </summary>
    public static string? SignatureProblem(ReadOnlySpan<byte> slice)
    {
        if (SignatureRange(slice) is not var (offset, size))
        {
            return "it has no code signature";
        }

        // Twelve bytes are the blob's magic, length and entry count, which the reads below need.
        if (offset + size > slice.Length || size < 12)
        {
            return "its signature lies outside the file";
        }

        var blob = slice.Slice(offset, size);
        if (BinaryPrimitives.ReadUInt32BigEndian(blob) != SuperBlobMagic)
        {
            return "its signature is no signature blob";
        }

        // The content passed on ends where the signature begins, as the signature cannot hash
        // itself.
        return DirectoryAt(blob) is { } at ? PageHashProblem(slice[..offset], blob[at..]) : "its signature has no code directory";
    }

    /// <summary>
    /// Tells only that a signature command is present; SignatureProblem checks the hashes.
    /// </summary>
    public static bool IsSigned(ReadOnlySpan<byte> slice) =>
        Commands(slice).Any(command => command.Command == CodeSignatureCommand);

    /// <summary>What the code directory of a sound signature names and binds; null when there is none.</summary>
    public static CodeDirectory? ReadCodeDirectory(ReadOnlySpan<byte> slice)
    {
        if (SignatureProblem(slice) is not null || SignatureRange(slice) is not var (offset, size))
        {
            return null;
        }

        var blob = slice.Slice(offset, size);
        // The check above has already found a directory, so DirectoryAt cannot give null here.
        var directory = blob[DirectoryAt(blob)!.Value..];
        // Cut to the directory's own stated length, since other parts of the blob may follow and
        // would change the hash taken below.
        directory = directory[..(int)BinaryPrimitives.ReadUInt32BigEndian(directory[4..])];
        int hashOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[16..]);
        int identifierAt = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[20..]);
        int specialSlots = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[24..]);
        int hashSize = directory[36];
        var name = directory[identifierAt..];
        byte[][] special = new byte[specialSlots][];
        for (int slot = 1; slot <= specialSlots; slot++)
        {
            // Special slots lie backwards before the page hashes: with hashOffset 200 and 32-byte
            // hashes, slot 1 is at 168 and slot 2 at 136.
            special[slot - 1] = directory.Slice(hashOffset - slot * hashSize, hashSize).ToArray();
        }

        return new(Encoding.UTF8.GetString(name[..name.IndexOf((byte)0)]), SHA256.HashData(directory)[..CdHashSize],
            special);
    }

    private static (int Offset, int Size)? SignatureRange(ReadOnlySpan<byte> slice)
    {
        foreach (var (command, body) in Commands(slice))
        {
            if (command == CodeSignatureCommand)
            {
                return ((int)BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(8)),
                    (int)BinaryPrimitives.ReadUInt32LittleEndian(body.AsSpan(12)));
            }
        }

        return null;
    }

    // Where the code directory lies in a signature's blob.
    private static int? DirectoryAt(ReadOnlySpan<byte> blob)
    {
        int count = (int)BinaryPrimitives.ReadUInt32BigEndian(blob[8..]);
        for (int i = 0; i < count; i++)
        {
            // Index entries start at byte 12, each a 4-byte type and a 4-byte offset from the
            // blob's start; type 0 is the code directory.
            if (BinaryPrimitives.ReadUInt32BigEndian(blob[(12 + 8 * i)..]) == 0)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(blob[(16 + 8 * i)..]);
            }
        }

        return null;
    }

    private static string? PageHashProblem(ReadOnlySpan<byte> code, ReadOnlySpan<byte> directory)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(directory) != CodeDirectoryMagic)
        {
            return "its code directory is damaged";
        }

        int hashOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[16..]);
        int codeSlots = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[28..]);
        int codeLimit = (int)BinaryPrimitives.ReadUInt32BigEndian(directory[32..]);
        int hashSize = directory[36];
        byte hashType = directory[37];
        // The directory stores the page size as a power of two: 12 means 4096 bytes.
        int pageSize = 1 << directory[39];
        // The signed range must end exactly where the signature starts, and the slots must reach
        // that far. The product is taken as long so that it cannot overflow.
        if (codeLimit != code.Length || (long)codeSlots * pageSize < codeLimit)
        {
            return "its signature does not cover all of it";
        }

        Span<byte> hash = stackalloc byte[32];
        for (int page = 0; page < codeSlots; page++)
        {
            int start = page * pageSize;
            // The last page may be short: with a limit of 10000 and 4096-byte pages, page 2 covers
            // 8192 to 10000.
            var content = code[start..Math.Min(start + pageSize, codeLimit)];
            int written = hashType switch
            {
                1 => SHA1.HashData(content, hash),
                2 or 3 => SHA256.HashData(content, hash),
                _ => -1,
            };
            if (written < 0)
            {
                return $"its code directory uses hash type {hashType}";
            }

            // Only hashSize bytes are compared, because type 3 stores a shortened SHA-256.
            if (!hash[..hashSize].SequenceEqual(directory.Slice(hashOffset + page * hashSize, hashSize)))
            {
                return $"its page {page} does not match its signature";
            }
        }

        return null;
    }

    /// <summary>
    /// Gathers the commands in a list rather than yielding them, as a span cannot be kept across a
    /// yield. Each body is a copy that includes the command's own 8-byte type and size, so callers'
    /// offsets count from the command's start.
    /// </summary>
    private static IEnumerable<(uint Command, byte[] Body)> Commands(ReadOnlySpan<byte> slice)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(slice) != Magic64)
        {
            throw new ReleaseException("Only 64-bit Mach-O slices are read.");
        }

        int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(slice[16..]);
        var commands = new List<(uint, byte[])>(count);
        // Commands begin after the 32-byte header of a 64-bit file, and each one's size leads to
        // the next.
        for (int i = 0, at = 32; i < count; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(slice[at..]);
            int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(slice[(at + 4)..]);
            commands.Add((command, slice.Slice(at, size).ToArray()));
            at += size;
        }

        return commands;
    }

    /// <summary>
    /// Reads four bytes unguarded, so the caller must know that the file has them.
    /// </summary>
    private static bool IsFat(ReadOnlySpan<byte> file) =>
        BinaryPrimitives.ReadUInt32BigEndian(file) is FatMagic or FatMagic64;
}
