using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Driftpop.Engine;

/// <summary>
/// The files of a data folder count only as regular files. A link may lead out of the folder or back to itself, a pipe
/// waits forever for a writer and a device never ends, so none of them is opened: on Linux each open refuses them in
/// the same call that opens, elsewhere a look at the name comes first.
/// </summary>
internal static class PlainFile
{
    /// <summary>Whether the system can tell what lies at a name; it can since Linux 4.11 and its C library since 2018.</summary>
    private static readonly bool s_tells = OperatingSystem.IsLinux() && CanTell();

    public enum Kind
    {
        Missing,
        Regular,

        /// <summary>A link, folder, pipe, device or socket.</summary>
        Other,

        /// <summary>
        /// A regular file of another user's that this one may not read, as a start by an administrator leaves it: no damage,
        /// and no file of this player's to set aside, replace or remove.
        /// </summary>
        Foreign,
    }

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
        if (LibC.statx(LibC.AT_FDCWD, path, LibC.AT_SYMLINK_NOFOLLOW, LibC.STATX_TYPE | LibC.STATX_UID, status) == 0)
        {
            return !IsRegular(status) ? Kind.Other
                : BitConverter.ToUInt32(status[LibC.StatxUid..]) != LibC.geteuid() && !MayRead(path) ? Kind.Foreign
                : Kind.Regular;
        }

        int error = Marshal.GetLastPInvokeError();
        return error is LibC.ENOENT or LibC.ENOTDIR ? Kind.Missing : throw LibC.Error(path, error);
    }

    /// <summary>Refuses to change what lies at the name when it is another user's file.</summary>
    public static void RefuseForeign(string path)
    {
        if (KindOf(path) == Kind.Foreign)
        {
            throw new ForeignException(path);
        }
    }

    /// <summary>Opens a regular file to read; anything else at the name throws a <see cref="NotPlainException"/>.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!s_tells)
        {
            RefuseOther(path);
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        }

        return new FileStream(OpenChecked(path, LibC.O_RDONLY), FileAccess.Read, bufferSize: 0);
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
            if (LibC.renameat2(LibC.AT_FDCWD, from, LibC.AT_FDCWD, to, LibC.RENAME_NOREPLACE) == 0)
            {
                return true;
            }

            int error = Marshal.GetLastPInvokeError();
            if (error == LibC.EEXIST)
            {
                return false;
            }

            // A file system that can't refuse to replace is checked first.
            if (error is not (LibC.EINVAL or LibC.ENOSYS))
            {
                throw LibC.Error(from, error);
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
        int descriptor = LibC.open(path, flags | LibC.O_NOFOLLOW | LibC.O_NONBLOCK | LibC.O_CLOEXEC, 0b110_100_100);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();

            // A link can't be opened without following it, and a folder can't be made a lock.
            throw error is LibC.ELOOP or LibC.EISDIR ? new NotPlainException(path)
                : error == LibC.ENOENT ? new FileNotFoundException($"Could not find file '{path}'.", path)
                : LibC.Error(path, error);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        Span<byte> status = stackalloc byte[256];
        if (LibC.statx(handle, "", LibC.AT_EMPTY_PATH, LibC.STATX_TYPE, status) != 0 || !IsRegular(status))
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
            return LibC.statx(LibC.AT_FDCWD, "/", LibC.AT_SYMLINK_NOFOLLOW, LibC.STATX_TYPE, status) == 0;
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
        (BitConverter.ToUInt16(status[LibC.StatxMode..]) & LibC.S_IFMT) == LibC.S_IFREG;

    /// <summary>Whether this user may open the regular file to read; only a refusal says no.</summary>
    private static bool MayRead(string path)
    {
        int descriptor = LibC.open(path, LibC.O_RDONLY | LibC.O_NOFOLLOW | LibC.O_NONBLOCK | LibC.O_CLOEXEC, 0);
        if (descriptor < 0)
        {
            return Marshal.GetLastPInvokeError() != LibC.EACCES;
        }

        new SafeFileHandle(descriptor, ownsHandle: true).Dispose();
        return true;
    }

    /// <summary>Something other than a regular file lies at a file's name.</summary>
    internal sealed class NotPlainException(string path) : IOException($"{path} is not a regular file.");

    /// <summary>Another user's file lies at a file's name, and is left as it lies.</summary>
    internal sealed class ForeignException(string path)
        : IOException($"{path} belongs to another user, who alone may read it, and is left as it is.");
}
