using static Driftpop.Engine.PlainFile.Kind;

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

        /// <summary>The lock can't be made, as in a folder that can't be written: play goes on without it.</summary>
        Unavailable,
    }

    public Outcome Result { get; }

    /// <summary>Why the lock is <see cref="Outcome.Unavailable"/>.</summary>
    public string Problem { get; }

    /// <summary>
    /// Takes the lock. Whatever lies at its name and can't be locked, be it no regular file or one that the player can't
    /// open, is no lock of a running copy: it is set aside and a fresh lock is made. Only where nothing can be set aside
    /// or made, since the folder can't be written and so nothing can be saved either, is the lock unavailable.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // Read access is enough for the lock, and keeps a read-only folder playable.
            Directory.CreateDirectory(folder);

            // Another copy may set the same thing aside at the same moment, and then the next try finds the lock free.
            string problem = "";
            for (int attempt = 0; attempt < 3; attempt++)
            {
                try
                {
                    return PlainFile.TakeLock(path) is { } file ? new(Outcome.Held, file) : new(Outcome.HeldElsewhere, null);
                }
                catch (Exception exception) when (SafeFile.IsFileError(exception))
                {
                    // The lock of a copy that another user runs may be closed to this one, and is held all the same.
                    if (PlainFile.IsLockedByAnyone(path))
                    {
                        return new(Outcome.HeldElsewhere, null);
                    }

                    // Once another copy set it aside, the name is free for the next try.
                    problem = exception.Message;
                    if (PlainFile.KindOf(path) is not Missing)
                    {
                        string reason = exception is PlainFile.NotPlainException ? SafeFile.NotPlain : exception.Message;
                        problem = SafeFile.MoveAside(path, reason) ?? problem;
                    }
                }
            }

            return new(Outcome.Unavailable, null, problem);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return new(Outcome.Unavailable, null, exception.Message);
        }
    }

    public void Dispose() => _file?.Dispose();
}
