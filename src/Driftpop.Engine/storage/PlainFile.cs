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
    private const int ReadOnly = 0;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlock = 11;

    public enum Kind
    {
        Missing,
        Regular,

        /// <summary>A link, folder, pipe, device or socket.</summary>
        Other,
    }

    /// <summary>On the processors whose systems give the flag a value of their own.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x8000 : 0x20000;

    /// <summary>What lies at the name itself, without following a link.</summary>
    public static Kind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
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
        return error is 2 or 20 ? Kind.Missing : throw NewError(path, error);
    }

    /// <summary>Opens a regular file to read; anything else at the name throws a <see cref="NotPlainException"/>.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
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
        if (!OperatingSystem.IsLinux())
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

    private static SafeFileHandle OpenChecked(string path, int flags)
    {
        var handle = Open(path, flags | NoFollow | NonBlocking | CloseOnExec, 0b110_100_100);
        if (handle.IsInvalid)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();

            // A link gives "too many levels of links"; a folder can't be made a lock.
            throw error is 40 or 21 ? new NotPlainException(path)
                : error == 2 ? new FileNotFoundException($"Could not find file '{path}'.", path)
                : NewError(path, error);
        }

        Span<byte> status = stackalloc byte[256];
        if (Statx(handle, "", AtEmptyPath, StatxType, status) != 0 || !IsRegular(status))
        {
            handle.Dispose();
            throw new NotPlainException(path);
        }

        return handle;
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
    private static partial SafeFileHandle Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(SafeFileHandle file, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle file, int operation);

    /// <summary>Something other than a regular file lies at a file's name.</summary>
    internal sealed class NotPlainException(string path) : IOException($"{path} is not a regular file.");
}
