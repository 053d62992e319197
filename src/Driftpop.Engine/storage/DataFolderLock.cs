using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Driftpop.Engine;

/// <summary>
/// Keeps a data folder for one program at a time, so that two never overwrite each other's saves. The lock is the
/// system's, on the folder itself, so it ends with the program however the program ends, and nothing that lies in the
/// folder can stand in its way: there is nothing to judge, set aside or make.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>
    /// The file that Windows locks in the data folder, which it never renames or removes; elsewhere a file of this name
    /// is only a leftover of an earlier version of the game.
    /// </summary>
    public const string FileName = "Running.lock";

    private const int ERROR_SHARING_VIOLATION = unchecked((int)0x80070020);
    private const int ERROR_NOT_SUPPORTED = unchecked((int)0x80070032);

    private readonly IDisposable? _held;

    private DataFolderLock(Outcome result, IDisposable? held = null, string problem = "", bool systemHasNone = false) =>
        (Result, _held, Problem, SystemHasNone) = (result, held, problem, systemHasNone);

    public enum Outcome
    {
        Held,
        HeldElsewhere,

        /// <summary>
        /// There is no lock to be had: the system gives none here, or the folder can't be made or opened, as one of
        /// another user's. Play goes on without it.
        /// </summary>
        Unavailable,
    }

    public Outcome Result { get; }

    /// <summary>Why the lock is <see cref="Outcome.Unavailable"/>.</summary>
    public string Problem { get; }

    /// <summary>
    /// Whether it is unavailable since the system gives no lock on this folder at all, as a network folder without a lock
    /// service: then a second copy can't be kept off it, which the player must be told.
    /// </summary>
    public bool SystemHasNone { get; }

    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return OperatingSystem.IsWindows() ? TakeFile(Path.Combine(folder, FileName)) : TakeFolder(folder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return new(Outcome.Unavailable, problem: exception.Message);
        }
    }

    public void Dispose() => _held?.Dispose();

    /// <summary>Linux and macOS lock the open folder, which needs no more than the right to read it.</summary>
    private static DataFolderLock TakeFolder(string folder)
    {
        int descriptor = LibC.open(folder, LibC.O_RDONLY | LibC.O_DIRECTORY | LibC.O_CLOEXEC, 0);
        if (descriptor < 0)
        {
            throw LibC.Error(folder, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        int error;
        do
        {
            if (LibC.flock(handle, LibC.LOCK_EX | LibC.LOCK_NB) == 0)
            {
                return new(Outcome.Held, handle);
            }

            error = Marshal.GetLastPInvokeError();
        }
        while (error == LibC.EINTR);

        handle.Dispose();

        // Any other failure of a folder that is open, ENOLCK and ENOSYS among them, or EBADF where the lock is emulated by
        // one that needs a file open to write, says that this system has no lock to give here.
        return error == LibC.EWOULDBLOCK ? new(Outcome.HeldElsewhere)
            : new(Outcome.Unavailable, problem: LibC.Error(folder, error).Message, systemHasNone: true);
    }

    /// <summary>Windows keeps a file that is open without sharing from every other opener, and from renaming.</summary>
    private static DataFolderLock TakeFile(string path)
    {
        try
        {
            return new(Outcome.Held, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (exception.HResult == ERROR_SHARING_VIOLATION)
        {
            return new(Outcome.HeldElsewhere);
        }
        catch (IOException exception) when (exception.HResult == ERROR_NOT_SUPPORTED)
        {
            return new(Outcome.Unavailable, problem: exception.Message, systemHasNone: true);
        }
    }
}
