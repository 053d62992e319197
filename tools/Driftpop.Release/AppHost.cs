using System.Text;

namespace Driftpop.Release;

/// <summary>The small native program that starts the runtime and, with it, the game's own library.</summary>
internal static class AppHost
{
    // The build writes the library's path into a slot of this many bytes, and zeroes the rest.
    private const int PathSlot = 1024;
    private const byte AppRelativeSearch = 2;

    /// <summary>
    /// Points a program at a library of the same name in another folder. The host then looks for the runtime there, so
    /// that a player sees one folder of libraries beside the program.
    /// </summary>
    public static byte[] PointAt(byte[] host, string library, string path)
    {
        byte[] name = Encoding.UTF8.GetBytes(library);
        byte[] slot = [.. name, .. new byte[PathSlot - name.Length]];
        int at = host.AsSpan().IndexOf(slot);
        if (at < 0 || host.AsSpan(at + 1).IndexOf(slot) >= 0)
        {
            throw new ReleaseException($"The program does not name {library} in one place.");
        }

        byte[] changed = [.. host];
        Encoding.UTF8.GetBytes(path).CopyTo(changed, at);
        return changed;
    }

    /// <summary>
    /// Whether a program looks for the runtime in the folder given, relative to its library's, and nowhere else: the build
    /// writes that search as a flag and the folder's path.
    /// </summary>
    public static bool LooksForRuntimeIn(byte[] host, string folder) =>
        host.AsSpan().IndexOf((byte[])[AppRelativeSearch, 0, .. Encoding.UTF8.GetBytes(folder), 0]) >= 0;

    /// <summary>The library a program starts, as <see cref="PointAt"/> wrote it.</summary>
    public static bool Names(byte[] host, string path) =>
        host.AsSpan().IndexOf(Encoding.UTF8.GetBytes(path + "\0")) >= 0;
}
