using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Driftpop.Engine;

/// <summary>
/// The C library's calls and numbers that the storage and the program use, under the platform's own names. The numbers
/// are Linux's unless said otherwise; some of its flags differ by processor, and macOS numbers the few it needs its own way.
/// </summary>
#pragma warning disable CS8981, IDE1006 // The platform's names, so that a search for them finds these.
internal static partial class LibC
{
    public const int AT_FDCWD = -100;
    public const int AT_SYMLINK_NOFOLLOW = 0x100;
    public const int AT_EMPTY_PATH = 0x1000;
    public const int STATX_TYPE = 1;
    public const int STATX_UID = 8;
    public const int O_RDONLY = 0;
    public const int O_NONBLOCK = 0x800;
    public const int O_PATH = 0x200000;
    public const ushort S_IFMT = 0xF000;
    public const ushort S_IFREG = 0x8000;
    public const int LOCK_EX = 2;
    public const int LOCK_NB = 4;
    public const int RENAME_NOREPLACE = 1;
    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int EACCES = 13;
    public const int EEXIST = 17;
    public const int ENOTDIR = 20;
    public const int EISDIR = 21;
    public const int EINVAL = 22;
    public const int ENOSYS = 38;
    public const int ELOOP = 40;

    /// <summary>Where <c>statx</c> puts the owner, and the type and mode.</summary>
    public const int StatxUid = 20, StatxMode = 28;

    private static readonly bool s_numbersDiffer = RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le;

    public static int O_NOFOLLOW => s_numbersDiffer ? 0x8000 : 0x20000;

    public static int O_DIRECTORY => OperatingSystem.IsMacOS() ? 0x100000 : s_numbersDiffer ? 0x4000 : 0x10000;

    public static int O_CLOEXEC => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    public static int EWOULDBLOCK => OperatingSystem.IsMacOS() ? 35 : 11;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int openat(int folder, byte[] path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int statx(int folder, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int statx(SafeFileHandle file, string path, int flags, int mask, Span<byte> status);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int renameat2(int fromFolder, string from, int toFolder, string to, int flags);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int flock(SafeFileHandle file, int operation);

    [LibraryImport("libc", SetLastError = true)]
    public static partial int mkdir(byte[] path, int mode);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    public static unsafe partial byte* getenv(string name);

    [LibraryImport("libc")]
    public static partial uint geteuid();

    [LibraryImport("libc")]
    public static partial uint getuid();

    [LibraryImport("libc")]
    public static partial nint getpwuid(uint user);

    /// <summary>The C library's entry of an account, as far as the home folder.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct passwd
    {
        public byte* pw_name;
        public byte* pw_passwd;
        public uint pw_uid;
        public uint pw_gid;
        public byte* pw_gecos;
        public byte* pw_dir;
    }

    /// <summary>A failed call's error, in the system's words; its <see cref="Exception.HResult"/> is the number.</summary>
    public static IOException Error(string path, int errno) => new($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
}
#pragma warning restore CS8981, IDE1006
