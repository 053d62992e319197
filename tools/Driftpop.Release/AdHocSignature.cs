/*
 * Adds an ad hoc signature to a thin 64-bit Mach-O image held in memory, or takes one off. Both
 * SignAdHoc overloads end in Sign, which first has Layout.Of check the image and find its
 * segments, then writes the load command, the link-edit sizes and the signature blob, and hashes
 * the pages last. Layout.Of refuses an image that is already signed, so signing anew means calling
 * Unsign first. Header and load command fields are little-endian, while the blob is big-endian.
 * The caller's array is never written to.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Driftpop.Release;

internal static partial class MachO
{
    private const uint SegmentCommand = 0x19;
    private const uint RequirementsMagic = 0xfade0c01;
    private const uint WrapperMagic = 0xfade0b01;
    private const uint ExecutableType = 2;
    private const uint AdHocFlag = 2;
    private const byte Sha256Type = 2;
    private const int SignaturePageShift = 12;
    private const int HashSize = 32;
    /// <summary>
    /// The fixed fields end with the eight bytes written at offset 80, so the identifier starts at
    /// 88.
    /// </summary>
    private const int DirectoryHeader = 88;

    /// <summary>
    /// Signs a thin slice that carries no signature ad hoc, as codesign does: a code directory of SHA-256 page hashes, an
    /// empty set of requirements and an empty signature wrapper, appended to the link-edit segment and named by a new load
    /// command. Apple Silicon runs nothing without one.
    /// </summary>
    public static byte[] SignAdHoc(byte[] slice, string identifier) => Sign(slice, identifier, null);

    /// <summary>
    /// Signs a bundle's main program, whose code directory also binds the bundle's Info.plist and its sealed resources.
    /// </summary>
    public static byte[] SignAdHoc(byte[] slice, string identifier, byte[] infoPlist, byte[] sealedResources) =>
        Sign(slice, identifier, (infoPlist, sealedResources));

    /// <summary>
    /// The slice as it was before it was signed: the signature, its load command and its room taken off. An unsigned slice
    /// stays as it is.
    /// </summary>
    public static byte[] Unsign(byte[] slice)
    {
        if (!IsSigned(slice))
        {
            // This is the caller's own array, not a copy.
            return slice;
        }

        var file = slice.AsSpan();
        int count = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
        int at = 32, linkEdit = -1;
        // Stops one short of the end, so that afterwards `at` stands on the last command, the one
        // that must be the signature.
        for (int i = 0; i < count - 1; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
            // The zero in the pattern makes this match the whole name and not just its beginning.
            if (command == SegmentCommand && file[(at + 8)..].StartsWith("__LINKEDIT\0"u8))
            {
                linkEdit = at;
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
        }

        // Only a last command can be cleared without leaving a gap among the others. Testing for a
        // count of zero first keeps `at` from being read where there is no command.
        if (count == 0 || linkEdit < 0 || BinaryPrimitives.ReadUInt32LittleEndian(file[at..]) != CodeSignatureCommand)
        {
            throw new ReleaseException("The signature is not the last load command, after the link-edit segment.");
        }

        int signatureAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 8)..]);
        // The range copies, so the edits below leave the input alone. The cut falls at the aligned
        // offset, so up to 15 bytes of padding that Sign put before the signature remain.
        byte[] unsigned = slice[..signatureAt];
        var changed = unsigned.AsSpan();
        // Layout.Of wants 16 zero bytes after the last command, so clearing these lets the result
        // be signed again.
        changed.Slice(at, 16).Clear();
        BinaryPrimitives.WriteUInt32LittleEndian(changed[16..], (uint)count - 1);
        BinaryPrimitives.WriteUInt32LittleEndian(changed[20..], BinaryPrimitives.ReadUInt32LittleEndian(changed[20..]) - 16);
        ulong linkEditOffset = BinaryPrimitives.ReadUInt64LittleEndian(changed[(linkEdit + 40)..]);
        // Ends the segment exactly at the new end of the file, which Layout.Of demands. The
        // segment's memory size stays as it is.
        BinaryPrimitives.WriteUInt64LittleEndian(changed[(linkEdit + 48)..], (ulong)signatureAt - linkEditOffset);
        return unsigned;
    }

    private static byte[] Sign(byte[] slice, string identifier, (byte[] InfoPlist, byte[] SealedResources)? bundle)
    {
        var layout = Layout.Of(slice);
        int signatureAt = Align(slice.Length, 16);
        // Rounds up, so a short last page gets a hash too: 10000 bytes give (10000 + 4095) >> 12 =
        // 3 pages, the last of 1808 bytes.
        int pages = (signatureAt + (1 << SignaturePageShift) - 1) >> SignaturePageShift;
        byte[] name = [.. Encoding.UTF8.GetBytes(identifier), 0];
        // Slot 1 is for Info.plist, 2 for the requirements and 3 for the sealed resources. Slots
        // are counted without gaps, so slot 1 takes room even when nothing fills it.
        int specialSlots = bundle is null ? 2 : 3;
        // Points at the first page's hash, past the special slots. The identifier "app" takes 4
        // bytes with its zero, so without a bundle this is 88 + 4 + 64 = 156, and three pages make
        // the directory 252 bytes long.
        int hashOffset = DirectoryHeader + name.Length + specialSlots * HashSize;
        int directoryLength = hashOffset + pages * HashSize;
        // The index is a 12-byte header and three entries of 8 bytes, a type and an offset each.
        const int IndexLength = 12 + 3 * 8, RequirementsLength = 12, WrapperLength = 8;
        int blobLength = IndexLength + directoryLength + RequirementsLength + WrapperLength;
        int signatureSize = Align(blobLength, 16);

        // The new array is all zeros, and the code below relies on that for the padding, the
        // fields it does not write and an unfilled slot 1.
        byte[] signed = new byte[signatureAt + signatureSize];
        slice.CopyTo(signed, 0);
        var file = signed.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(file[16..], layout.CommandCount + 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file[20..], layout.CommandsSize + 16);
        // The first byte after the existing commands; Layout.Of has made sure that 16 zero bytes
        // lie there.
        var command = file[(32 + (int)layout.CommandsSize)..];
        BinaryPrimitives.WriteUInt32LittleEndian(command, CodeSignatureCommand);
        BinaryPrimitives.WriteUInt32LittleEndian(command[4..], 16);
        BinaryPrimitives.WriteUInt32LittleEndian(command[8..], (uint)signatureAt);
        BinaryPrimitives.WriteUInt32LittleEndian(command[12..], (uint)signatureSize);

        // The link-edit segment grows to hold the signature, in the file and in memory.
        var linkEdit = file[layout.LinkEdit..];
        ulong linkEditSize = (ulong)(signed.Length - layout.LinkEditOffset);
        BinaryPrimitives.WriteUInt64LittleEndian(linkEdit[48..], linkEditSize);
        ulong memorySize = BinaryPrimitives.ReadUInt64LittleEndian(linkEdit[32..]);
        // Rounds up to 16 KB, so 0x5001 becomes 0x8000, and never makes the segment smaller in
        // memory than it was.
        BinaryPrimitives.WriteUInt64LittleEndian(linkEdit[32..], Math.Max(memorySize, (linkEditSize + 0x3fff) & ~0x3fffUL));

        // Offsets in the index count from the start of this blob, not of the file.
        var blob = file[signatureAt..];
        (uint Type, int At)[] index =
        [
            (0, IndexLength), (2, IndexLength + directoryLength), (0x10000, IndexLength + directoryLength + RequirementsLength),
        ];
        BinaryPrimitives.WriteUInt32BigEndian(blob, SuperBlobMagic);
        BinaryPrimitives.WriteUInt32BigEndian(blob[4..], (uint)blobLength);
        BinaryPrimitives.WriteUInt32BigEndian(blob[8..], (uint)index.Length);
        for (int i = 0; i < index.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(blob[(12 + 8 * i)..], index[i].Type);
            BinaryPrimitives.WriteUInt32BigEndian(blob[(16 + 8 * i)..], (uint)index[i].At);
        }

        // Magic, length and a count of requirements; the count stays at the array's zero.
        var requirements = blob.Slice(index[1].At, RequirementsLength);
        BinaryPrimitives.WriteUInt32BigEndian(requirements, RequirementsMagic);
        BinaryPrimitives.WriteUInt32BigEndian(requirements[4..], RequirementsLength);
        BinaryPrimitives.WriteUInt32BigEndian(blob[index[2].At..], WrapperMagic);
        BinaryPrimitives.WriteUInt32BigEndian(blob[(index[2].At + 4)..], WrapperLength);

        var directory = blob.Slice(IndexLength, directoryLength);
        // Nine words fill bytes 0 to 35, so their order is the layout. The last is the code limit:
        // hashing stops where the signature starts.
        uint[] words =
        [
            CodeDirectoryMagic, (uint)directoryLength, 0x20400, AdHocFlag, (uint)hashOffset, DirectoryHeader,
            (uint)specialSlots, (uint)pages, (uint)signatureAt,
        ];
        for (int i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(directory[(4 * i)..], words[i]);
        }

        directory[36] = HashSize;
        directory[37] = Sha256Type;
        directory[39] = SignaturePageShift;
        BinaryPrimitives.WriteUInt64BigEndian(directory[64..], layout.TextOffset);
        BinaryPrimitives.WriteUInt64BigEndian(directory[72..], layout.TextSize);
        // Marks a main program; a library gets zero.
        BinaryPrimitives.WriteUInt64BigEndian(directory[80..], layout.FileType == ExecutableType ? 1UL : 0);
        name.CopyTo(directory[DirectoryHeader..]);

        // The special slots count back from the code's hashes; a library leaves the first, for Info.plist, empty.
        SHA256.HashData(requirements, directory[(hashOffset - 2 * HashSize)..]);
        // Slot n lies n hashes before hashOffset. BundleSeal.Problems compares slots 1 and 3 with
        // the same two contents, so the bytes given here must be those that end up in the bundle.
        if (bundle is (var infoPlist, var sealedResources))
        {
            SHA256.HashData(infoPlist, directory[(hashOffset - HashSize)..]);
            SHA256.HashData(sealedResources, directory[(hashOffset - 3 * HashSize)..]);
        }

        // Must come after every change to the bytes before signatureAt, as the first page holds
        // the header and load commands edited above. The signature itself is outside the range.
        for (int page = 0; page < pages; page++)
        {
            int start = page << SignaturePageShift;
            var code = file[start..Math.Min(start + (1 << SignaturePageShift), signatureAt)];
            SHA256.HashData(code, directory[(hashOffset + page * HashSize)..]);
        }

        return signed;
    }

    /// <summary>
    /// Rounds up to a multiple: 10001 becomes 10016 for 16, and 10016 stays.
    /// </summary>
    private static int Align(int at, int to) => (at + to - 1) / to * to;

    /// <summary>Where a slice's load commands end, and its segments that a signature touches.</summary>
    private readonly record struct Layout(
        uint FileType, uint CommandCount, uint CommandsSize, int LinkEdit, int LinkEditOffset, ulong TextOffset,
        ulong TextSize)
    {
        public static Layout Of(byte[] slice)
        {
            var file = slice.AsSpan();
            if (BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64)
            {
                throw new ReleaseException("Only thin 64-bit Mach-O files are signed.");
            }

            uint count = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[20..]);
            int linkEdit = -1, linkEditOffset = 0;
            // Starts at the file's length, which remains the limit if no section has content in
            // the file.
            long firstContent = slice.Length;
            ulong textOffset = 0, textSize = 0;
            for (int i = 0, at = 32; i < count; i++)
            {
                uint command = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
                if (command == CodeSignatureCommand)
                {
                    throw new ReleaseException("The file is signed already.");
                }

                if (command == SegmentCommand)
                {
                    string segment = Encoding.ASCII.GetString(file.Slice(at + 8, 16)).TrimEnd('\0');
                    ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(file[(at + 40)..]);
                    ulong length = BinaryPrimitives.ReadUInt64LittleEndian(file[(at + 48)..]);
                    if (segment == "__TEXT")
                    {
                        (textOffset, textSize) = (offset, length);
                    }
                    else if (segment == "__LINKEDIT")
                    {
                        (linkEdit, linkEditOffset) = (at, checked((int)offset));
                        // The signature is appended at the end of the file, so growing this
                        // segment covers just the signature and its padding only if nothing else
                        // follows.
                        if (offset + length != (ulong)slice.Length)
                        {
                            throw new ReleaseException("Something follows the link-edit segment.");
                        }
                    }

                    firstContent = Math.Min(firstContent, FirstSectionContent(file, at));
                }

                at += (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            }

            // The new command goes where the linker left zeros after the last one.
            if (linkEdit < 0 || 32 + size + 16 > firstContent || file.Slice(32 + (int)size, 16).ContainsAnyExcept((byte)0))
            {
                // All three conditions end here. With 1000 bytes of commands, the new one takes
                // bytes 1032 to 1047, so the first section's content may start at 1048 at the
                // earliest.
                throw new ReleaseException("The file has no link-edit segment, or no room for one more load command.");
            }

            return new(BinaryPrimitives.ReadUInt32LittleEndian(file[12..]), count, size, linkEdit, linkEditOffset,
                textOffset, textSize);
        }

        // Sections that take room in the file; the first of them ends the space free for load commands.
        private static long FirstSectionContent(ReadOnlySpan<byte> file, int segment)
        {
            const int ZeroFill = 1, GigabyteZeroFill = 0xc, ThreadLocalZeroFill = 0x12;
            // With no section that counts, this leaves the caller's minimum unchanged.
            long first = long.MaxValue;
            uint sections = BinaryPrimitives.ReadUInt32LittleEndian(file[(segment + 64)..]);
            for (int i = 0; i < sections; i++)
            {
                // Section records of 80 bytes follow the segment command's own 72.
                var section = file[(segment + 72 + 80 * i)..];
                uint offset = BinaryPrimitives.ReadUInt32LittleEndian(section[48..]);
                // The low byte is the section's type; the bits above it are attributes.
                uint type = BinaryPrimitives.ReadUInt32LittleEndian(section[64..]) & 0xff;
                // Zero-fill sections have no bytes in the file, so their offsets bound nothing. An
                // offset of zero is passed over as well, since it would leave no room at all.
                if (offset != 0 && type is not (ZeroFill or GigabyteZeroFill or ThreadLocalZeroFill))
                {
                    first = Math.Min(first, offset);
                }
            }

            return first;
        }
    }
}
