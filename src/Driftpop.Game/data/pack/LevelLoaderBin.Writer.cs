/*
 * Writes a pack front to back in one pass and notes in _levelOffset where each record starts. Each
 * record's size gives the start of the next, so ids must rise by one from 1. The index can only
 * follow once the last record is written, and Close then disposes the writer.
 */
namespace ZorvikGame.Bubble;

// The producing side, for tools: Open, write each level in order from 1, recordLevelPos, Close.
public sealed partial class LevelLoaderBin
{
    private const string NoWriter = " Cannot write file BinaryWriter is null!";

    private BinaryWriter? _binaryWriter;

    public bool openWriteFile(string path)
    {
        if (_binaryWriter is not null)
        {
            return true;
        }

        try
        {
            _binaryWriter = new BinaryWriter(File.Create(path));
            // The signature fills byte 0, so level 1 starts at offset 1.
            _levelOffset[1] = writeSig(_binaryWriter);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open {path} file!, e msg={exception.Message}");
            return false;
        }
    }

    public bool write(LevelInfo levelContent)
    {
        if (_binaryWriter is null)
        {
            Log.Error(NoWriter);
            return false;
        }

        // If level 1 starts at 1 and takes 200 bytes, level 2 is entered at 201.
        _levelOffset[levelContent.id + 1] = _levelOffset[levelContent.id] + levelContent.writeLevelInfo(_binaryWriter);
        return true;
    }

    /// <summary>Ends the pack with the index of the levels up to <paramref name="max"/>.</summary>
    public bool recordLevelPos(int max)
    {
        if (_binaryWriter is null || _levelOffset.Count == 0)
        {
            Log.Error(NoWriter);
            return false;
        }

        int indexLength = 0;
        // The last write also entered an offset for a level that does not follow. After 3 levels
        // the keys are 1 to 4, and a max of 3 drops the extra one.
        foreach ((int id, int offset) in _levelOffset.TakeWhile(entry => entry.Key <= max))
        {
            indexLength += WriteInts(_binaryWriter, id, offset);
        }

        _binaryWriter.Write(indexLength);
        return true;
    }

    private static int writeSig(BinaryWriter writer)
    {
        writer.Write(Signature);
        return sizeof(byte);
    }
}
