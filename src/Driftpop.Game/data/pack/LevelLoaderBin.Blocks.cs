/*
 * Builds the record format from 4-byte integers, length-prefixed text, points and counted lists.
 * The stream holds no tags or padding, so each reader must take exactly what its writer put down.
 * The byte counts add up to a record's size, from which the pack writer derives the next offset,
 * so one wrong count would misplace the records after it.
 */
namespace ZorvikGame.Bubble;

// The pieces that records are made of. Each write gives the number of bytes it wrote.
public sealed partial class LevelLoaderBin
{
    private static int WriteInts(BinaryWriter writer, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
        {
            writer.Write(value);
        }

        return values.Length * sizeof(int);
    }

    private static int WriteText(BinaryWriter writer, string text)
    {
        // The text's length prefix varies in size, so the bytes are measured by position: "wheel"
        // takes 1 + 5 = 6.
        long start = writer.BaseStream.Position;
        writer.Write(text);
        return (int)(writer.BaseStream.Position - start);
    }

    private static Vector2Int ReadPoint(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

    private static int WritePoint(BinaryWriter writer, Vector2Int point) => WriteInts(writer, point.x, point.y);

    private static List<T> ReadList<T>(BinaryReader reader, Func<BinaryReader, T> readItem)
    {
        int count = reader.ReadInt32();
        long bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position;
        // An entry takes at least 4 bytes, so 40 bytes left allow at most 10. Checking first keeps
        // a damaged count from reserving a huge list.
        if (count < 0 || count > bytesLeft / sizeof(int))
        {
            throw new EndOfStreamException($"A list of {count} entries cannot fit into the {bytesLeft} bytes that are left.");
        }

        var items = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            items.Add(readItem(reader));
        }

        return items;
    }

    /// <summary>
    /// The count must go out before the items. Sum does the writing as it adds up the sizes.
    /// </summary>
    private static int WriteList<T>(BinaryWriter writer, IReadOnlyList<T> items, Func<BinaryWriter, T, int> writeItem) =>
        WriteInts(writer, items.Count) + items.Sum(item => writeItem(writer, item));

    // Windmill points are the only ones whose rows are flipped as they are read. Nothing is flipped on writing.
    private static List<Vector2Int>[] readListArray(BinaryReader reader) =>
        [.. ReadList(reader, groups => ReadList(groups, points => FlipRow(ReadPoint(points))))];

    private static int writeListArray(BinaryWriter writer, List<Vector2Int>[] groups) =>
        WriteList(writer, groups, (output, points) => WriteList(output, points, WritePoint));
}
