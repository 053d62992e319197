/*
 * Feeds the binary level reader a hand-written pack and damaged versions of it. Install writes the
 * bytes into the runtime's content folder, and loadLevel then either fills levelDefinition or
 * returns false and logs an error. The pack has 147 bytes: one header byte, the record of level 1
 * up to byte 134, then 12 bytes of index. The damage cases rely on these positions, so a change to
 * the pack moves their offsets.
 */
namespace Driftpop.Game.Tests;

public sealed class LevelPackTests : IDisposable
{
    /// <summary>
    /// The cell count starts at 1 + 28 + 6 + 8 + 12 + 16 + 24 + 12 + 4 = 111: header, seven
    /// numbers, name, pivot, stars, windmills, rings, fixed colours and dragons.
    /// </summary>
    private const int CellCountOffset = 111;

    // One wheel level, written out by hand so that the reader is held to the format and not merely to our writer.
    private static readonly byte[] Pack = Convert.FromHexString(string.Concat(
        "60",
        "01000000 01000000", // level, version
        "2C010000 09000000 04000000 05000000 07000000", // 300 shots, 9 colours, tutorial, story, target count
        "05 776865656C", // "wheel"
        "05000000 0A000000", // pivot
        "64000000 C8000000 E8030000", // stars
        "01000000 01000000 02000000 04000000", // one windmill of one cell
        "01000000 02000000 02000000 04000000 03000000 04000000", // one ring of two cells
        "02000000 04000000 01000000", // fixed colours
        "00000000", // dragons
        "01000000 03000000 05000000 02000000 01000000 03000000", // one cell: column, row, colour, kind, layers
        "01000000 01000000 08000000").Replace(" ", "")); // index and its length

    private readonly string _content = Directory.CreateTempSubdirectory("driftpop-content-").FullName;
    private readonly HeadlessRuntime _runtime;
    private readonly LevelLoaderBin _loader = new();

    /// <summary>
    /// Created here because a field initialiser cannot read _content.
    /// </summary>
    public LevelPackTests() => _runtime = new HeadlessRuntime(configure: options => options with { ContentFolder = _content });

    public void Dispose()
    {
        _runtime.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void APackWrittenByteByByteLoads()
    {
        Install(Pack);

        Assert.True(_loader.loadLevel(1));
        var level = _loader.levelDefinition;
        // Two values differ from the stored ones: the 9 colours are cut to 6, and the target count
        // of 7 becomes 0 in this wheel level.
        Assert.Equal((1, 300, 6, 0), (level.levelIndex, level.queue, level.randomColors, level.targetCount));
        Assert.Equal((4, 5), (level.tutorialDialogId, level.plotDialogId));
        // Rows are negated on loading, so the stored 10 becomes -10, as 4 and 5 do below.
        Assert.Equal((LevelDefinition.GameMode.WHEEL, new Vector2Int(5, -10)), (level.gameMode, level.pivotPoint));
        Assert.Equal([100, 200, 1000], level.starLevel);
        Assert.Equal([4, 1], level.usedColors);
        Assert.Equal([new(2, -4)], Assert.Single(level.gearsList));
        Assert.Equal([new(2, -4), new(3, -4)], Assert.Single(level.ringPosList));
        var bubble = Assert.Single(level.bubbleList);
        Assert.Equal((new Vector2Int(3, -5), 2, 1, 3), (bubble.pos, bubble.color, bubble.type, bubble.attr));

        Assert.False(_loader.loadLevel(2));
        Assert.Equal(["read byte error,because offset invalid!", "Cannot read from 2 level file!"], _runtime.Log.Errors);
    }

    /// <summary>
    /// Offset 1 changes the record's level number, and 29 overwrites the name's length and four of
    /// its letters. The cell count becomes 2, the largest int and -1; two cells would need 40 bytes
    /// where 32 remain. Offsets 139 and 143 hit the index and its length.
    /// </summary>
    [Theory]
    [InlineData(0, "61", "Can't parse file header!")]
    [InlineData(1, "02", "id with levelname is not match")]
    [InlineData(29, "FFFFFFFFFF", LevelLoaderBin.PackPath)]
    [InlineData(CellCountOffset, "02", LevelLoaderBin.PackPath)]
    [InlineData(CellCountOffset, "FFFFFF7F", LevelLoaderBin.PackPath)]
    [InlineData(CellCountOffset, "FFFFFFFF", LevelLoaderBin.PackPath)]
    [InlineData(139, "FFFFFF7F", LevelLoaderBin.PackPath)]
    [InlineData(143, "F8FFFF7F", "end flag invalid")]
    public void DamageIsAFailedLoad(int offset, string bytes, string expectedLine)
    {
        byte[] damaged = [.. Pack];
        Convert.FromHexString(bytes).CopyTo(damaged, offset);
        Install(damaged);

        Assert.False(_loader.loadLevel(1));
        Assert.Contains(_runtime.Log.Errors, line => line.Contains(expectedLine));
    }

    [Fact]
    public void APackOrARecordCutAtAnyByteIsAFailedLoad()
    {
        const int indexSize = 12;
        // Stops before 135 bytes, the full record, which would load with its index. The first pack
        // lacks the index; the second has it whole, so only the record is short. A new loader each
        // time keeps one load from deciding the next.
        for (int length = 0; length < Pack.Length - indexSize; length++)
        {
            Install(Pack[..length]);
            Assert.False(new LevelLoaderBin().loadLevel(1), $"pack cut at {length}");
            Install([.. Pack[..length], .. Pack[^indexSize..]]);
            Assert.False(new LevelLoaderBin().loadLevel(1), $"record cut at {length}");
        }
    }

    private void Install(byte[] pack)
    {
        string file = Path.Combine(_content, LevelPacker.PackFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, pack);
    }
}
