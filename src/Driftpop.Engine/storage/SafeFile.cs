using System.Text;
using System.Text.Json;

namespace Driftpop.Engine;

/// <summary>
/// A text file that survives a crash, a full disk and damage: a save leaves either the old or the new text, and the
/// version before it is kept to fall back on.
/// </summary>
/// <param name="path">Where the current version lives. Its folder is created on the first save.</param>
/// <param name="flushToDisk">Whether a save waits until the bytes are on the disk.</param>
public sealed class SafeFile(string path, bool flushToDisk = true)
{
    private string TemporaryPath => path + ".tmp";

    private string LastGoodPath => path + ".bak";

    /// <summary>Replaces the text. A failure is logged, leaves the old text readable and gives false.</summary>
    public bool Write(string text)
    {
        try
        {
            foreach (var step in WriteSteps(text))
            {
                step();
            }

            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"Cannot save {path}: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads the newest sound version, or gives null when there is none. A version is damaged when it cannot be read, or when
    /// <paramref name="parse"/> gives null or throws a <see cref="JsonException"/>; it is then set aside as "*.damaged".
    /// </summary>
    public T? Read<T>(Func<string, T?> parse)
        where T : class => ReadVersion(path, parse) ?? ReadVersion(LastGoodPath, parse);

    /// <summary>The steps of a save. The process may die after any of them.</summary>
    internal Action[] WriteSteps(string text) =>
    [
        () => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!),
        () => WriteTemporary(text),
        KeepLastGood,
        () => File.Move(TemporaryPath, path),
    ];

    private void WriteTemporary(string text)
    {
        using var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk);
    }

    private void KeepLastGood()
    {
        if (File.Exists(path))
        {
            File.Move(path, LastGoodPath, overwrite: true);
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
