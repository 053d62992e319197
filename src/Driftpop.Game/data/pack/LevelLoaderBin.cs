/*
 * Finds a level's record through the index at the end of the pack and turns it into a
 * LevelDefinition. A load opens the pack if needed, reads the index once, checks the signature,
 * reads the record at its offset, compares the ids and converts the stored form. The reader and
 * the offsets are kept between loads, and all reading moves the position of one shared stream, so
 * loads must not overlap. The offset table also serves the writing side, so one instance should
 * either read or write.
 */
namespace ZorvikGame.Bubble;

/// <summary>
/// Reads the level pack: a signature byte, one record per level, an index of (level, offset) pairs and the index's length.
/// </summary>
public sealed partial class LevelLoaderBin : BaseLevelLoader
{
    public const string PackPath = "level-data/levelBig";

    private const byte Signature = 0x60;
    private const int IndexEntrySize = 2 * sizeof(int);
    private const string InvalidOffset = "read byte error,because offset invalid!";

    /// <summary>
    /// Maps a level to the position of its record, counted from the start of the pack. The writing
    /// side relies on the entries keeping the order in which they were added.
    /// </summary>
    private readonly OrderedDictionary<int, int> _levelOffset = [];
    private BinaryReader? _binaryReader;
    /// <summary>
    /// The position where the index begins, and so the limit that no record may cross.
    /// </summary>
    private long _indexStart;

    public override bool loadLevel(int levelName)
    {
        if (!Open(isWrite: false))
        {
            return false;
        }

        // Replaced before the read, so a load that fails from here on leaves an empty definition
        // and not the previous level's.
        levelDefinition = new LevelDefinition();
        if (!readRecordedLevelPos() || read(levelName) is not { } record)
        {
            Log.Error($"Cannot read from {levelName} level file!");
            return false;
        }

        if (record.id != levelName)
        {
            Log.Error("load level fail, id with levelname is not match");
            return false;
        }

        Define(record);
        return true;
    }

    /// <summary>
    /// The file name counts only for writing, where it is the folder. Reading uses PackPath
    /// whatever is passed.
    /// </summary>
    public static string getLevelDataFilePath(bool isWriter, string fileName) =>
        isWriter ? fileName + "/CoveredLevel/levelBig.txt" : PackPath;

    public bool Open(bool isWrite, string filePath = "")
    {
        string path = getLevelDataFilePath(isWrite, filePath);
        return isWrite ? openWriteFile(path) : openReadFile(path);
    }

    /// <summary>
    /// The field is set to null because a later Open takes a non-null one as already open.
    /// </summary>
    public void Close(bool isWrite)
    {
        if (isWrite)
        {
            _binaryWriter?.Dispose();
            _binaryWriter = null;
        }
        else
        {
            _binaryReader?.Dispose();
            _binaryReader = null;
        }
    }

    public bool openReadFile(string path)
    {
        // An open reader is kept, whatever path is asked for.
        if (_binaryReader is not null)
        {
            return true;
        }

        if (Runtime.Current.Assets.ReadBytes(path) is not { } bytes)
        {
            Log.Error($"Cannot open resource bin {path} file!");
            return false;
        }

        _binaryReader = new BinaryReader(new MemoryStream(bytes, writable: false));
        return true;
    }

    /// <summary>Reads the index, once.</summary>
    public bool readRecordedLevelPos()
    {
        if (_levelOffset.Count > 0)
        {
            return true;
        }

        if (_binaryReader is not { } reader)
        {
            Log.Error(InvalidOffset);
            return false;
        }

        // The last 4 bytes hold the index length. In a pack of 1028 bytes with a length of 24, the
        // index ends at 1024, starts at 1000 and has 3 entries of 8 bytes.
        long indexEnd = reader.BaseStream.Length - sizeof(int);
        int indexLength = indexEnd > 0 ? ReadIntAt(reader, indexEnd) : 0;
        // The index must hold whole entries and leave room before it for at least the signature.
        // On failure no offsets are stored, so the next call tries again.
        if (indexLength <= 0 || indexLength >= indexEnd || indexLength % IndexEntrySize != 0)
        {
            Log.Error("read byte error,because end flag invalid!");
            return false;
        }

        _indexStart = indexEnd - indexLength;
        // Walks from the last entry to the first, so if a level is listed twice, the entry nearer
        // the start of the index wins.
        for (long entry = indexEnd - IndexEntrySize; entry >= _indexStart; entry -= IndexEntrySize)
        {
            int id = ReadIntAt(reader, entry);
            // ReadIntAt has left the stream just behind the id, where the offset is stored.
            _levelOffset[id] = reader.ReadInt32();
        }

        return true;
    }

    /// <summary>The record of a level, or null when it is missing or damaged.</summary>
    public LevelInfo? read(int levelName)
    {
        // Offset 0 is refused because the signature is there. The index must have been read
        // before, or no level is found.
        if (_binaryReader is not { } reader || !_levelOffset.TryGetValue(levelName, out int offset) || offset <= 0)
        {
            Log.Error(InvalidOffset);
            return null;
        }

        // The check moves the stream to the start, so the position of the record has to be set
        // after it.
        if (!supportsFile(reader))
        {
            Log.Error("Can't parse file header!");
            return null;
        }

        try
        {
            reader.BaseStream.Position = offset;
            var record = new LevelInfo();
            record.readLevelInfo(reader);
            // A record may end exactly where the index starts. With the index at 1000, an end at
            // 1000 passes and one at 1004 is refused.
            if (reader.BaseStream.Position <= _indexStart)
            {
                return record;
            }

            Log.Error($"Cannot read from {PackPath} file!, e msg=The record runs into the index.");
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            // Comes here when the data ends too early, when a list count cannot fit, or when the
            // length prefix of the mode text is malformed.
            Log.Error($"Cannot read from {PackPath} file!, e msg={exception.Message}");
        }

        return null;
    }

    public static bool supportsFile(BinaryReader reader)
    {
        // An empty stream gives -1 here, which does not match the signature.
        reader.BaseStream.Position = 0;
        return reader.BaseStream.ReadByte() == Signature;
    }

    /// <summary>Makes a new <see cref="BaseLevelLoader.levelDefinition"/> from a record that was read.</summary>
    public LevelDefinition Define(LevelInfo record)
    {
        var level = record.level;
        // The colours are copied, but the star limits and windmill lists are the record's own
        // objects, so changing them in the definition changes the record too.
        levelDefinition = new LevelDefinition
        {
            levelIndex = record.id,
            queue = level.queue,
            randomColors = Math.Clamp(level.randomColors, 1, BubbleColor.MAX_BUBBLE_COLOR),
            usedColors = [.. level.fixedColors],
            tutorialDialogId = level.tutorialDialogId,
            plotDialogId = level.plotDialogId,
            starLevel = level.starLevel,
            gearsList = level.gearsList,
            ringPosList = level.ringPosList,
        };
        parseBubble(record);

        // The mode starts as CLASSIC, the enum's first value, so "classic" needs no work and an
        // unknown text is logged and played as classic. The target count is taken over only for
        // "save", and stays 0 otherwise.
        switch (level.mode)
        {
            case "classic":
                break;
            case "wheel":
                levelDefinition.gameMode = LevelDefinition.GameMode.WHEEL;
                levelDefinition.pivotPoint = FlipRow(level.graphPivot);
                break;
            case "hit":
                levelDefinition.gameMode = LevelDefinition.GameMode.HIT;
                levelDefinition.grid6ConvexPos = reviseDragonPos(record);
                break;
            case "save":
                levelDefinition.gameMode = LevelDefinition.GameMode.SAVE;
                levelDefinition.targetCount = level.targetCount;
                break;
            default:
                Log.Error("load Level fail game mode prease fail!");
                break;
        }

        return levelDefinition;
    }

    /// <summary>
    /// Fills the current levelDefinition, so Define must have created it first. A cell stored at
    /// column 3, row 2 gets the position (3, -2).
    /// </summary>
    private void parseBubble(LevelInfo record)
    {
        foreach (var cell in record.level.graphList)
        {
            levelDefinition.bubbleList.Add(new LevelDefinition.BubbleDefinition
            {
                color = cell.color,
                type = cell.type,
                attr = cell.attr.attrMask,
                pos = FlipRow(new Vector2Int(cell.x, cell.y)),
            });
        }
    }

    private static Vector2Int[] reviseDragonPos(LevelInfo record) => [.. record.level.dragonList.Select(FlipRow)];

    // The pack counts rows down from the roof; the grid counts them up.
    private static Vector2Int FlipRow(Vector2Int point) => new(point.x, -point.y);

    /// <summary>
    /// Leaves the stream 4 bytes past the position, which the index loop uses to read the second
    /// half of a pair.
    /// </summary>
    private static int ReadIntAt(BinaryReader reader, long position)
    {
        reader.BaseStream.Position = position;
        return reader.ReadInt32();
    }
}
