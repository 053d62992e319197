using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Driftpop.Desktop;

/// <summary>
/// Where a desktop other than macOS keeps a user's data, by the base-directory rules: in <c>XDG_DATA_HOME</c> when that is
/// an absolute path, else in <c>.local/share</c> of the home folder. A home that is relative or unset would follow the
/// working folder, so the account's own home is taken then. Both are read as the bytes they are: a name that is no UTF-8
/// is opened by those bytes and reached through the open folder, as a string can't hold them. Its logs are found the same
/// way, in <c>XDG_STATE_HOME</c> or <c>.local/state</c>.
/// </summary>
internal static class DataHome
{
    private const int OwnerOnly = 0b111_000_000;
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The folders opened by their bytes stay open as long as the program runs.</summary>
    private static readonly List<SafeFileHandle> s_opened = [];

    public static readonly Base Data = new("XDG_DATA_HOME", "/.local/share", "the saved game is");
    public static readonly Base State = new("XDG_STATE_HOME", "/.local/state", "the log is");

    /// <summary>That base folder of this process.</summary>
    public static string Find(Base of) => Find(of, Variable, AccountHome);

    /// <param name="variable">An environment variable's bytes, or null when it is unset.</param>
    /// <param name="accountHome">The home folder of the account that runs the program, or null when it has none.</param>
    internal static string Find(Base of, Func<string, byte[]?> variable, Func<byte[]?> accountHome)
    {
        if (variable(of.Variable) is { } data && IsAbsolute(data))
        {
            return Reachable(data);
        }

        byte[] home = variable("HOME") ?? [];
        if (!IsAbsolute(home))
        {
            home = accountHome() ?? "/"u8.ToArray();
            Log.Warning($"HOME is {(variable("HOME") is null ? "not set" : "relative")}, so {of.Keeps} kept in the "
                + $"account's home folder, {Encoding.UTF8.GetString(home)}.");
        }

        return Reachable([.. home, .. Encoding.UTF8.GetBytes(of.InHome)]);
    }

    private static bool IsAbsolute(byte[] path) => path is [(byte)'/', ..];

    /// <summary>The path as a string; for bytes that are no UTF-8, the folder is made and opened by them first.</summary>
    private static string Reachable(byte[] path)
    {
        try
        {
            return StrictUtf8.GetString(path);
        }
        catch (DecoderFallbackException)
        {
        }

        string shown = Encoding.UTF8.GetString(path);
        for (int end = 1; end <= path.Length; end++)
        {
            if (end == path.Length || path[end] == '/')
            {
                // Made as the rules ask, for the user alone; one that is there already is fine.
                if (LibC.mkdir([.. path[..end], 0], OwnerOnly) != 0 && Marshal.GetLastPInvokeError() != LibC.EEXIST)
                {
                    break;
                }
            }
        }

        int flags = LibC.O_PATH | LibC.O_DIRECTORY | LibC.O_CLOEXEC;
        var folder = new SafeFileHandle(LibC.openat(LibC.AT_FDCWD, [.. path, 0], flags), ownsHandle: true);
        if (folder.IsInvalid)
        {
            Log.Error($"Cannot open the data folder {shown}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

            // Never the folder whose name the string holds, which is another one: one that can't be made, so nothing is saved.
            return "/proc/self/fd/none";
        }

        lock (s_opened)
        {
            s_opened.Add(folder);
        }

        string reached = $"/proc/self/fd/{folder.DangerousGetHandle()}";
        Log.Info($"The data folder {shown} has a name that is no UTF-8, and is reached as {reached}.");
        return reached;
    }

    private static unsafe byte[]? Variable(string name)
    {
        byte* value = LibC.getenv(name);
        return value is null ? null : MemoryMarshal.CreateReadOnlySpanFromNullTerminated(value).ToArray();
    }

    private static unsafe byte[]? AccountHome()
    {
        var entry = (LibC.passwd*)LibC.getpwuid(LibC.getuid());
        return entry is null || entry->pw_dir is null
            ? null : MemoryMarshal.CreateReadOnlySpanFromNullTerminated(entry->pw_dir).ToArray();
    }

    /// <summary>A base folder: the variable that names it, its place in the home folder, and what it keeps.</summary>
    internal sealed record Base(string Variable, string InHome, string Keeps);
}
