using System.Text;
using System.Text.Json;

namespace Driftpop.Engine;

/// <summary>
/// A text file that survives a crash, a full disk and damage: a save leaves either the old or the new text, and the
/// version before it is kept to fall back on.
/// </summary>
/// <param name="path">Where the current version lives. Its folder is created on the first save.</param>
/// <param name="flushToDisk">
/// Whether a new version is flushed to the disk before it takes the old one's place. No frame should wait for a disk, so
/// that is done in the background; until then the temporary file counts as the newest version.
/// </param>
public sealed class SafeFile(string path, bool flushToDisk = false)
{
    private Task _flushing = Task.CompletedTask;

    private string TemporaryPath => path + ".tmp";

    private string LastGoodPath => path + ".bak";

    /// <summary>
    /// Replaces the text; once this returns, the end of the process can't lose it. A failure is logged, leaves the old text
    /// readable and gives false.
    /// </summary>
    public bool Write(string text)
    {
        WaitUntilFlushed();
        if (!Try([() => WriteTemporary(text)]))
        {
            return false;
        }

        if (!flushToDisk)
        {
            return Try(CommitSteps);
        }

        _flushing = Task.Run(() => Try(CommitSteps));
        return true;
    }

    /// <summary>
    /// Reads the newest sound version, or gives null when there is none. A version is damaged when it cannot be read, or when
    /// <paramref name="parse"/> gives null or throws a <see cref="JsonException"/>; it is then set aside as "*.damaged".
    /// A text that is cut short must count as damaged.
    /// </summary>
    public T? Read<T>(Func<string, T?> parse)
        where T : class
    {
        WaitUntilFlushed();
        return FinishInterruptedSave(parse) ?? ReadVersion(path, parse) ?? ReadVersion(LastGoodPath, parse);
    }

    internal void WaitUntilFlushed() => _flushing.Wait();

    /// <summary>What follows the writing of the temporary file. The process may die before or after any of these.</summary>
    internal Action[] CommitSteps => [FlushTemporary, KeepLastGood, () => File.Move(TemporaryPath, path)];

    internal void WriteTemporary(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(TemporaryPath, Encoding.UTF8.GetBytes(text));
    }

    private void FlushTemporary()
    {
        if (flushToDisk)
        {
            using var file = File.OpenHandle(TemporaryPath, FileMode.Open, FileAccess.Write);
            RandomAccess.FlushToDisk(file);
        }
    }

    private void KeepLastGood()
    {
        if (File.Exists(path))
        {
            File.Move(path, LastGoodPath, overwrite: true);
        }
    }

    private bool Try(Action[] steps)
    {
        try
        {
            Array.ForEach(steps, step => step());
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot save {path}: {exception.Message}");
            return false;
        }
    }

    private T? FinishInterruptedSave<T>(Func<string, T?> parse)
        where T : class
    {
        try
        {
            if (!File.Exists(TemporaryPath) || parse(File.ReadAllText(TemporaryPath)) is not { } content)
            {
                return null;
            }

            Try(CommitSteps);
            return content;
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            // That save never got far enough to count.
            return null;
        }
    }

    private static T? ReadVersion<T>(string file, Func<string, T?> parse)
        where T : class
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            if (parse(File.ReadAllText(file)) is { } content)
            {
                return content;
            }

            SetAside(file, "It does not hold the expected data.");
        }
        catch (Exception exception) when (exception is JsonException || IsFileError(exception))
        {
            SetAside(file, exception.Message);
        }

        return null;
    }

    private static void SetAside(string file, string reason)
    {
        Log.Warning($"{file} is damaged and is set aside. {reason}");
        try
        {
            File.Move(file, file + ".damaged", overwrite: true);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot set {file} aside: {exception.Message}");
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
