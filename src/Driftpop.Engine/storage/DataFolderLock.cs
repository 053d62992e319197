namespace Driftpop.Engine;

/// <summary>
/// Keeps a data folder for one program at a time, so that two never overwrite each other's saves. The lock is the
/// system's, on a file held open, so it ends with the program however the program ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The locked file's name in the data folder.</summary>
    public const string FileName = "Running.lock";

    private readonly FileStream? _file;

    private DataFolderLock(Outcome result, FileStream? file) => (Result, _file) = (result, file);

    public enum Outcome
    {
        Held,
        HeldElsewhere,

        /// <summary>The folder can't be made or written, so nothing could be saved there anyway.</summary>
        Unavailable,
    }

    public Outcome Result { get; }

    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // Read access is enough for the lock, and keeps a read-only folder playable.
            Directory.CreateDirectory(folder);
            return new(Outcome.Held, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return new(Outcome.HeldElsewhere, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new(Outcome.Unavailable, null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
