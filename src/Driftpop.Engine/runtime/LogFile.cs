using System.Text;
using Microsoft.Win32.SafeHandles;
using static Driftpop.Engine.PlainFile.Kind;

namespace Driftpop.Engine;

/// <summary>
/// The console's lines, kept in a file as well for a player who has no console: a windowed program on Windows, or an app
/// opened from the macOS Finder. Each run starts the file afresh and keeps the run before beside it, and a limit stops a
/// loop of errors from filling the disk. Each line goes to the system as it is logged, so that a crash or a kill leaves
/// every line before it readable. A file that can't be written is given up, and said once on the console.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>Far more than a run logs, and little on any disk: a loop of errors stops there at no cost.</summary>
    public const int Limit = 2 << 20;

    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);
    private static readonly Lock s_lock = new();
    private static List<string>? s_held;
    private static LogFile? s_current;

    private readonly SafeFileHandle _file;
    private readonly int _limit;
    private readonly byte[] _fullNote;
    private byte[] _bytes = new byte[1024];
    private long _length;

    private LogFile(SafeFileHandle file, int limit)
    {
        (_file, _limit) = (file, limit);
        _fullNote = Encoding.UTF8.GetBytes(
            $"[Warning] The log file stops here, at its limit of {limit / 1024} kB; later lines went only to the console."
            + Environment.NewLine);
    }

    /// <summary>Where this run's file is, and what it held before.</summary>
    public static (string Current, string Previous) Names(string folder, string name) =>
        (Path.Combine(folder, name + ".log"), Path.Combine(folder, name + ".previous.log"));

    /// <summary>
    /// Keeps the lines from now on until the file is started or forgone, so that it begins with the first. A program
    /// that waits to start it can't know where the file goes, or whether it may, before it has logged.
    /// </summary>
    public static void HoldLines()
    {
        lock (s_lock)
        {
            s_held ??= [];
        }
    }

    /// <summary>Starts the file in the folder, with the lines held until now; what keeps it from that is said once.</summary>
    public static void Start(string folder, string name)
    {
        string? problem = null;
        lock (s_lock)
        {
            var held = s_held ?? [];
            s_held = null;
            try
            {
                s_current = Open(folder, name, Limit);
                foreach (string line in held)
                {
                    if (!s_current.Append(line))
                    {
                        GiveUp();
                        break;
                    }
                }
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                problem = exception.Message;
                GiveUp();
            }
        }

        if (problem is not null)
        {
            Log.Warning($"The log goes only to the console, as no file for it can be kept in {folder}: {problem}");
        }

        // The runtime tells the console of an exception that ends the program, and the file is told the same.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Add($"Unhandled exception. {crash.ExceptionObject}");
    }

    /// <summary>Lets go of the lines held, for a program that keeps no log file this time.</summary>
    public static void Forgo()
    {
        lock (s_lock)
        {
            s_held = null;
        }
    }

    /// <summary>Moves the file of the run before aside and starts a new one; nothing is written through a link.</summary>
    internal static LogFile Open(string folder, string name, int limit)
    {
        Directory.CreateDirectory(folder);
        var (current, previous) = Names(folder, name);
        switch (PlainFile.KindOf(current))
        {
            case Other:
                throw new PlainFile.NotPlainException(current);
            case Regular:
                // Renaming replaces whatever lies at the older name, a link itself rather than what it leads to.
                File.Move(current, previous, overwrite: true);
                break;
        }

        // Made anew, so that whatever was put at the name since the look above is refused rather than written through.
        return new(File.OpenHandle(current, FileMode.CreateNew, FileAccess.Write, FileShare.Read), limit);
    }

    /// <summary>The line, in the file too once it is started, or until then held for it.</summary>
    internal static void Add(string line)
    {
        string? problem = null;
        lock (s_lock)
        {
            if (s_held is { } held)
            {
                held.Add(line);
                return;
            }

            try
            {
                if (s_current?.Append(line) == false)
                {
                    GiveUp();
                }
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                problem = exception.Message;
                GiveUp();
            }
        }

        if (problem is not null)
        {
            Log.Warning($"The log goes only to the console from here on, as its file can't be written: {problem}");
        }
    }

    /// <summary>Writes the line, or the note of the limit in its place; false once the file takes no more.</summary>
    internal bool Append(string line)
    {
        int size = Encoding.UTF8.GetByteCount(line) + NewLine.Length;
        if (_length + size > _limit - _fullNote.Length)
        {
            RandomAccess.Write(_file, _fullNote, _length);
            _length += _fullNote.Length;
            return false;
        }

        if (_bytes.Length < size)
        {
            _bytes = new byte[Math.Max(size, _bytes.Length * 2)];
        }

        int written = Encoding.UTF8.GetBytes(line, _bytes);
        NewLine.CopyTo(_bytes, written);
        RandomAccess.Write(_file, _bytes.AsSpan(0, size), _length);
        _length += size;
        return true;
    }

    public void Dispose() => _file.Dispose();

    private static void GiveUp()
    {
        s_current?.Dispose();
        s_current = null;
    }
}
