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

    private DataFolderLock(Outcome result, FileStream? file, string problem = "") =>
        (Result, _file, Problem) = (result, file, problem);

    public enum Outcome
    {
        Held,
        HeldElsewhere,

        /// <summary>The lock can't be taken, for a reason other than another program: play goes on without it.</summary>
        Unavailable,
    }

    public Outcome Result { get; }

    /// <summary>Why the lock is <see cref="Outcome.Unavailable"/>.</summary>
    public string Problem { get; }

    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // Read access is enough for the lock, and keeps a read-only folder playable.
            Directory.CreateDirectory(folder);
            if (PlainFile.KindOf(path) == PlainFile.Kind.Other && SafeFile.MoveAside(path, SafeFile.NotPlain) is { } failure)
            {
                return new(Outcome.Unavailable, null, failure);
            }

            return PlainFile.TakeLock(path) is { } file ? new(Outcome.Held, file) : new(Outcome.HeldElsewhere, null);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return new(Outcome.Unavailable, null, exception.Message);
        }
    }

    public void Dispose() => _file?.Dispose();
}
