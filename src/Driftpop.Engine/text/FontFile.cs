/*
 * Looks up shapes, advances and boxes by working out byte offsets on each call; nothing is parsed
 * ahead or cached here. Table finds where a table starts, and the other lookups add field offsets
 * to that. Results are in the font's own units, which Font scales to ems and remembers. A read
 * past the end throws ArgumentOutOfRangeException and a missing table InvalidDataException; Font's
 * constructor turns both into its error for a damaged font.
 */
using System.Buffers.Binary;
using System.Text;

namespace Driftpop.Engine;

/// <summary>The bytes of a TrueType file, read as its big-endian tables.</summary>
internal sealed class FontFile(byte[] bytes)
{
    public int UInt16(int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at));

    public int Int16(int at) => BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(at));

    public int Int32(int at) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));

    /// <summary>Where the 16-bit offset stored in a field of a table leads.</summary>
    public int Follow(int table, int field) => table + UInt16(table + field);

    public int Table(string tag)
    {
        for (int i = 0; i < UInt16(4); i++)
        {
            int entry = 12 + 16 * i;
            if (Encoding.ASCII.GetString(bytes, entry, 4) == tag)
            {
                return Int32(entry + 8);
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    /// <summary>The index of a character's shape; 0, the shape for missing characters, when there is none.</summary>
    public int IndexOf(char character)
    {
        int map = CharacterMap();
        int stride = UInt16(map + 6);
        for (int end = map + 14; end < map + 14 + stride; end += 2)
        {
            // The segments' fields lie in parallel arrays of stride bytes each, with 2 bytes of
            // padding after the ends.
            int start = end + 2 + stride;
            if (character < UInt16(start) || character > UInt16(end))
            {
                continue;
            }

            int delta = UInt16(start + stride);
            int range = start + 2 * stride;
            if (UInt16(range) == 0)
            {
                // The sum wraps at 16 bits, so a large delta acts as a negative one: 65 + 65507 =
                // 65572 becomes 36.
                return (character + delta) & 0xFFFF;
            }

            // The offset counts from its own place in the file, so Follow starts at the field
            // itself.
            int index = UInt16(Follow(range, 0) + 2 * (character - UInt16(start)));
            return index == 0 ? 0 : (index + delta) & 0xFFFF;
        }

        return 0;
    }

    /// <summary>
    /// Shapes past the last advance record share its value: with 100 records, shape 250 reads
    /// record 99.
    /// </summary>
    public int Advance(int index) => UInt16(Table("hmtx") + 4 * Math.Min(index, UInt16(Table("hhea") + 34) - 1));

    /// <summary>The corners of a shape's box; both zero for a blank.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(int index)
    {
        // Equal neighbouring offsets mean no outline data; reading on would take another shape's
        // box.
        if (ShapeOffset(index) == ShapeOffset(index + 1))
        {
            return default;
        }

        int shape = Table("glyf") + ShapeOffset(index);
        return (new Vector2(Int16(shape + 2), Int16(shape + 4)), new Vector2(Int16(shape + 6), Int16(shape + 8)));
    }

    /// <summary>
    /// The short form stores offsets halved, hence the doubling.
    /// </summary>
    private int ShapeOffset(int index) =>
        Int16(Table("head") + 50) == 0 ? 2 * UInt16(Table("loca") + 2 * index) : Int32(Table("loca") + 4 * index);

    private int CharacterMap()
    {
        const int SegmentedFormat = 4;
        int table = Table("cmap");
        for (int i = 0; i < UInt16(table + 2); i++)
        {
            int map = table + Int32(table + 8 + 8 * i);
            if (UInt16(map) == SegmentedFormat)
            {
                return map;
            }
        }

        throw new InvalidDataException("The font has no Unicode character map.");
    }
}
