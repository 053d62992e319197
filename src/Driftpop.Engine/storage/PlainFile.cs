using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Driftpop.Engine;

/// <summary>
/// The files of a data folder count only as regular files. A link may lead out of the folder or back to itself, a pipe
/// waits forever for a writer and a device never ends, so none of them is opened: on Linux each open refuses them in
/// the same call that opens, elsewhere a look at the name comes first.
/// </summary>
internal static partial class PlainFile
{
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const int StatxType = 1;
    private const int StatxNumber = 0x100;
    private const int ReadOnly = 0;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int NoSuchFile = 2;
    private const int WouldBlock = 11;
    private const int NotAFolder = 20;
    private const int IsAFolder = 21;
    private const int TooManyLinks = 40;
    private const int Exists = 17;
    private const int Invalid = 22;
    private const int NotImplemented = 38;
    private const int NoReplace = 1;

    /// <summary>Whether the system can tell what lies at a name; it can since Linux 4.11 and its C library since 2018.</summary>
    private static readonly bool s_tells = OperatingSystem.IsLinux() && CanTell();

    public enum Kind
    {
        Missing,
        Regular,

        /// <summary>A link, folder, pipe, device or socket.</summary>
        Other,
    }

    /// <summary>Not to follow a link; Linux numbers the flag differently on these processors.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x8000 : 0x20000;

    /// <summary>What lies at the name itself, without following a link.</summary>
    public static Kind KindOf(string path)
    {
        if (!s_tells)
        {
            var info = new FileInfo(path);
            return info.LinkTarget is not null || Directory.Exists(path) ? Kind.Other
                : info.Exists ? Kind.Regular : Kind.Missing;
        }

        Span<byte> status = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, AtNoFollow, StatxType, status) == 0)
        {
            return IsRegular(status) ? Kind.Regular : Kind.Other;
        }

        int error = Marshal.GetLastPInvokeError();
        return error is NoSuchFile or NotAFolder ? Kind.Missing : throw NewError(path, error);
    }

    /// <summary>Opens a regular file to read; anything else at the name throws a <see cref="NotPlainException"/>.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!s_tells)
        {
            RefuseOther(path);
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        }

        return new FileStream(OpenChecked(path, ReadOnly), FileAccess.Read, bufferSize: 0);
    }

    /// <summary>
    /// Opens or makes the regular file of a lock and takes its lock; null when another program holds it. The lock lasts
    /// as long as the stream.
    /// </summary>
    public static FileStream? TakeLock(string path)
    {
        if (!s_tells)
        {
            RefuseOther(path);
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException exception) when (exception.HResult == unchecked((int)0x80070020))
            {
                return null;
            }
        }

        var handle = OpenChecked(path, ReadOnly | Create);
        if (Flock(handle, LockExclusive | LockNonBlocking) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            return error == WouldBlock ? null : throw NewError(path, error);
        }

        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>
    /// Whether a program holds the lock of the file at the name, even one that this program may not open; Linux lists the
    /// locks of all programs with the device and number of each file. Elsewhere, and where that can't be told, false.
    /// </summary>
    public static bool IsLockedByAnyone(string path)
    {
        Span<byte> status = stackalloc byte[256];
        if (!s_tells || Statx(AtCurrentFolder, path, AtNoFollow, StatxType | StatxNumber, status) != 0)
        {
            return false;
        }

        uint major = BitConverter.ToUInt32(status[136..]), minor = BitConverter.ToUInt32(status[140..]);
        string file = $" {major:x2}:{minor:x2}:{BitConverter.ToUInt64(status[32..])} ";
        try
        {
            return File.ReadLines("/proc/locks").Any(line => line.Contains(" FLOCK ", StringComparison.Ordinal)
                && line.Contains(file, StringComparison.Ordinal));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames whatever lies at <paramref name="from"/>, be it a file, folder, link or pipe, unless something lies at
    /// <paramref name="to"/>: then it gives false and nothing changes. On Linux the check and the renaming are one step,
    /// so that two programs never set aside over each other.
    /// </summary>
    public static bool MoveToFreeName(string from, string to)
    {
        if (s_tells)
        {
            if (Rename(AtCurrentFolder, from, AtCurrentFolder, to, NoReplace) == 0)
            {
                return true;
            }

            int error = Marshal.GetLastPInvokeError();
            if (error == Exists)
            {
                return false;
            }

            // A file system that can't refuse to replace is checked first.
            if (error is not (Invalid or NotImplemented))
            {
                throw NewError(from, error);
            }
        }

        if (KindOf(to) != Kind.Missing)
        {
            return false;
        }

        if (KindOf(from) == Kind.Other && Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            // Replacing renames, as nothing lies there, and moves a link itself rather than what it leads to.
            File.Move(from, to, overwrite: true);
        }

        return true;
    }

    private static SafeFileHandle OpenChecked(string path, int flags)
    {
        int descriptor = Open(path, flags | NoFollow | NonBlocking | CloseOnExec, 0b110_100_100);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();

            // A link can't be opened without following it, and a folder can't be made a lock.
            throw error is TooManyLinks or IsAFolder ? new NotPlainException(path)
                : error == NoSuchFile ? new FileNotFoundException($"Could not find file '{path}'.", path)
                : NewError(path, error);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        Span<byte> status = stackalloc byte[256];
        if (Statx(handle, "", AtEmptyPath, StatxType, status) != 0 || !IsRegular(status))
        {
            handle.Dispose();
            throw new NotPlainException(path);
        }

        return handle;
    }

    private static bool CanTell()
    {
        try
        {
            Span<byte> status = stackalloc byte[256];
            return Statx(AtCurrentFolder, "/", AtNoFollow, StatxType, status) == 0;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static void RefuseOther(string path)
    {
        if (KindOf(path) == Kind.Other)
        {
            throw new NotPlainException(path);
        }
    }

    private static bool IsRegular(ReadOnlySpan<byte> status) =>
        (BitConverter.ToUInt16(status[28..]) & TypeMask) == RegularType;

    private static IOException NewError(string path, int error) =>
        new($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(SafeFileHandle file, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Rename(int fromFolder, string from, int toFolder, string to, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle file, int operation);

    /// <summary>Something other than a regular file lies at a file's name.</summary>
    internal sealed class NotPlainException(string path) : IOException($"{path} is not a regular file.");
}
