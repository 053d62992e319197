using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Driftpop.Engine;

/// <summary>
/// A text file that survives a crash, a full disk and damage: a save leaves either the old or the new text, and the
/// version before it is kept to fall back on. Each version ends in a line with its checksum, so that a changed byte counts
/// as damage; a file of an earlier version of the game, without that line, is read as it stands.
/// </summary>
/// <param name="path">Where the current version lives. Its folder is created on the first save.</param>
/// <param name="flushToDisk">
/// Whether a new version is flushed to the disk. No frame should wait for a disk, so that is done in the background, after
/// the new version has taken the old one's place. Should the power fail before that, the checksum finds the new version
/// damaged and the one before it is read.
/// </param>
public sealed class SafeFile(string path, bool flushToDisk = false)
{
    /// <summary>No save comes near this; a longer file, or one that never ends, is damaged.</summary>
    public const int MaxLength = 8 << 20;

    private const string CheckPrefix = "\n#sha256 ";

    internal const string NotPlain = "It is not a regular file.";

    /// <summary>More damage than this beside one file is no accident, and the next is not kept.</summary>
    private const int MaxDamaged = 1000;

    private Task _flushing = Task.CompletedTask;

    /// <summary>Set when the file belongs to a group whose saves in a frame are kept together.</summary>
    internal SaveGroup? Group { get; init; }

    internal string Path => path;

    private bool FlushesToDisk => flushToDisk;

    internal string TemporaryPath => path + ".tmp";

    private string LastGoodPath => path + ".bak";

    /// <summary>
    /// Replaces the text; once this returns, the end of the process can't lose it. A failure is logged, leaves the old text
    /// readable and gives false. Inside a frame of the file's group the writing waits for the frame's end, and then gives
    /// true.
    /// </summary>
    public bool Write(string text) => Group?.Defer(this, text) == true || WriteNow(text);

    /// <summary>
    /// Reads the newest sound version, or gives null when there is none. A version is damaged when it cannot be read, is
    /// too long, fails its checksum, or when <paramref name="parse"/> gives null or throws a <see cref="JsonException"/>;
    /// it is then set aside as "*.damaged". A text that is cut short must count as damaged. The temporary file of a save
    /// that was cut short is read only when the current version is damaged or missing.
    /// </summary>
    public T? Read<T>(Func<string, T?> parse)
        where T : class => ReadSaved(parse)?.Content;

    /// <summary>As <see cref="Read{T}"/>, and tells whether what it read was written by an earlier version of the game.</summary>
    public Saved<T>? ReadSaved<T>(Func<string, T?> parse)
        where T : class
    {
        if (Group?.Pending(this) is { } pending)
        {
            return parse(pending) is { } content ? new(content, IsEarlierVersion: false) : null;
        }

        WaitUntilFlushed();
        return ReadVersion(path, parse) ?? FinishInterruptedSave(parse) ?? ReadVersion(LastGoodPath, parse);
    }

    internal void WaitUntilFlushed() => _flushing.Wait();

    internal bool WriteNow(string text)
    {
        WaitUntilFlushed();
        if (!Try(() => WriteTemporary(text)) || !Try(CommitSteps))
        {
            return false;
        }

        Group?.Saved([this]);
        FlushInBackground([this]);
        return true;
    }

    /// <summary>What follows the writing of the temporary file. The process may die before or after any of these.</summary>
    internal Action[] CommitSteps => [KeepLastGood, ReplaceCurrent];

    internal void WriteTemporary(string text)
    {
        Group?.Step(TemporaryPath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        WriteWithCheck(TemporaryPath, text);
    }

    /// <summary>Whether the temporary file holds a whole version, as a save leaves it before the last steps.</summary>
    internal bool HasWholeTemporary() =>
        PlainFile.KindOf(TemporaryPath) == PlainFile.Kind.Regular
        && ReadChecked(TemporaryPath, out _, out bool isChecked) && isChecked;

    /// <summary>
    /// Makes a new, empty file to write. What lay at the name, even a link or a pipe, is removed first and never written
    /// through; a folder is set aside, and another user's file is refused.
    /// </summary>
    public static FileStream CreateAfresh(string file)
    {
        PlainFile.RefuseForeign(file);
        MoveFolderAside(file);
        File.Delete(file);
        return new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Writes a new file with a checksum, as <see cref="CreateAfresh"/> makes it.</summary>
    internal static void WriteWithCheck(string file, string text)
    {
        using var stream = CreateAfresh(file);
        stream.Write(Encoding.UTF8.GetBytes(text + CheckPrefix + Checksum(text) + "\n"));
    }

    /// <summary>
    /// Reads a file of at most <see cref="MaxLength"/> bytes. False when it is longer or its checksum is wrong; a text
    /// without a checksum is given as it stands.
    /// </summary>
    internal static bool ReadChecked(string file, out string text, out bool isChecked)
    {
        text = "";
        isChecked = false;
        using var stream = PlainFile.OpenRead(file);
        if (stream.Length > MaxLength)
        {
            return false;
        }

        // A device never ends and tells no length, so the reading stops just past the limit.
        byte[] bytes = new byte[Math.Min(stream.Length, MaxLength) + 1];
        int length = 0;
        for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
        {
            length += read;
            if (length == bytes.Length && length <= MaxLength)
            {
                Array.Resize(ref bytes, Math.Min(2 * length, MaxLength + 1));
            }
        }

        if (length > MaxLength)
        {
            return false;
        }

        text = Encoding.UTF8.GetString(bytes, 0, length);
        int check = text.LastIndexOf(CheckPrefix, StringComparison.Ordinal);
        if (check < 0)
        {
            return true;
        }

        string body = text[..check];
        isChecked = text[(check + CheckPrefix.Length)..] == Checksum(body) + "\n";
        text = body;
        return isChecked;
    }

    internal static void FlushInBackground(IReadOnlyList<SafeFile> files)
    {
        if (files.Any(file => file.FlushesToDisk))
        {
            var flushing = Task.Run(() =>
            {
                foreach (var file in files)
                {
                    file.FlushCurrent();
                }
            });
            foreach (var file in files)
            {
                file._flushing = flushing;
            }
        }
    }

    /// <summary>Takes a save's steps on the runtime's thread: a failure is logged and told in the group's troubles.</summary>
    internal bool Try(params Action[] steps)
    {
        try
        {
            Array.ForEach(steps, step => step());
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot save {path}: {exception.Message}");
            Group?.Failed(this);
            return false;
        }
    }

    internal static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static string Checksum(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Runs in the background, so a failure is only logged: the version is in place, and the checksum finds it damaged
    /// should the power fail before it reaches the disk.
    /// </summary>
    private void FlushCurrent()
    {
        try
        {
            if (flushToDisk)
            {
                using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Write);
                RandomAccess.FlushToDisk(file);
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot save {path}: {exception.Message}");
        }
    }

    private void KeepLastGood()
    {
        switch (PlainFile.KindOf(path))
        {
            case PlainFile.Kind.Regular:
                // Another user's version before stays, and the new version then replaces the current one directly.
                if (PlainFile.KindOf(LastGoodPath) != PlainFile.Kind.Foreign)
                {
                    Group?.Step(LastGoodPath);
                    MoveFolderAside(LastGoodPath);
                    File.Move(path, LastGoodPath, overwrite: true);
                }

                break;
            case PlainFile.Kind.Other:
                // Whatever it is, it is no version to fall back on.
                SetAside(path, NotPlain);
                break;
            case PlainFile.Kind.Foreign:
                throw new PlainFile.ForeignException(path);
        }
    }

    private void ReplaceCurrent()
    {
        Group?.Step(path);
        File.Move(TemporaryPath, path, overwrite: PlainFile.KindOf(path) == PlainFile.Kind.Regular);
    }

    /// <summary>A folder can't be replaced or removed as a file can, so one in the way is set aside first.</summary>
    private static void MoveFolderAside(string file)
    {
        if (IsFolder(file))
        {
            SetAside(file, NotPlain);
        }
    }

    /// <summary>A folder itself, not a link to one.</summary>
    private static bool IsFolder(string file) => PlainFile.KindOf(file) == PlainFile.Kind.Other && Directory.Exists(file);

    private Saved<T>? FinishInterruptedSave<T>(Func<string, T?> parse)
        where T : class
    {
        try
        {
            if (PlainFile.KindOf(TemporaryPath) != PlainFile.Kind.Regular
                || !ReadChecked(TemporaryPath, out string text, out bool isChecked) || parse(text) is not { } content)
            {
                return null;
            }

            Try(CommitSteps);
            return new(content, IsEarlierVersion: !isChecked);
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            // That save never got far enough to count.
            return null;
        }
    }

    private Saved<T>? ReadVersion<T>(string file, Func<string, T?> parse)
        where T : class
    {
        try
        {
            switch (KindToRead(file, out string owned))
            {
                case PlainFile.Kind.Missing:
                    return null;
                case PlainFile.Kind.Other:
                    SetAside(file, NotPlain);
                    return null;
                case PlainFile.Kind.Foreign:
                    Log.Warning($"{owned} is another user's, who alone may read it, and is left as it is.");
                    Group?.Troubles.Report(SaveTrouble.OthersFile, owned);
                    return null;
            }

            if (!ReadChecked(file, out string text, out bool isChecked))
            {
                SetAside(file, $"It is longer than {MaxLength} bytes, or its checksum is wrong.");
            }
            else if (parse(text) is { } content)
            {
                return new(content, IsEarlierVersion: !isChecked);
            }
            else
            {
                SetAside(file, "It does not hold the expected data.");
            }
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            SetAside(file, exception.Message);
        }

        return null;
    }

    /// <summary>
    /// What lies at the name, and whose it is when it is another user's: a folder that another user keeps closed is that
    /// user's as a whole, since whether it holds this file at all can't be seen.
    /// </summary>
    private static PlainFile.Kind KindToRead(string file, out string owned)
    {
        owned = file;
        try
        {
            return PlainFile.KindOf(file);
        }
        catch (IOException exception) when (exception.HResult == LibC.EACCES)
        {
            owned = System.IO.Path.GetDirectoryName(file)!;
            return PlainFile.Kind.Foreign;
        }
    }

    /// <summary>
    /// Moves the file, or whatever lies at its name, out of the way as "*.damaged", or "*.damaged-2" and on when an older
    /// one of any kind lies there: what was set aside before is kept.
    /// </summary>
    internal static void SetAside(string file, string reason)
    {
        if (MoveAside(file, reason) is { } failure)
        {
            Log.Error(failure);
        }
    }

    /// <summary>Sets the file aside and logs that, or gives the line that says why it can't be.</summary>
    internal static string? MoveAside(string file, string reason)
    {
        try
        {
            for (int number = 1; number <= MaxDamaged; number++)
            {
                if (PlainFile.MoveToFreeName(file, file + ".damaged" + (number > 1 ? $"-{number}" : "")))
                {
                    Log.Warning($"{file} is damaged and is set aside. {reason}");
                    return null;
                }
            }

            throw new IOException($"{MaxDamaged} damaged versions are kept beside it already.");
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return $"{file} is damaged and cannot be set aside: {exception.Message} {reason}";
        }
    }
}

/// <summary>What a <see cref="SafeFile"/> read.</summary>
/// <param name="IsEarlierVersion">
/// Whether it has no checksum, as an earlier version of the game wrote it; that version held none of its values to their
/// ranges.
/// </param>
public sealed record Saved<T>(T Content, bool IsEarlierVersion);
