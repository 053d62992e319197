/*
 * Gives a test its own temporary copy of the content, so that edits touch neither the shipped
 * files nor other tests. The constructor copies, With edits and returns the same object for
 * chaining, and Launch starts a game on the folder and keeps it for Dispose.
 */
namespace Driftpop.Game.Tests;

/// <summary>A copy of the shipped content that a test may change before it launches a game on it.</summary>
public sealed class EditedContent : IDisposable
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly List<GameDriver> _games = [];

    public EditedContent()
    {
        foreach (string file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            string copy = PathOf(Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>
    /// Set by an initialiser, which runs before the constructor body that copies into it.
    /// </summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("driftpop-content-").FullName;

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Replaces a file's text; null deletes the file.</summary>
    public EditedContent With(string file, string? text)
    {
        File.Delete(PathOf(file));
        if (text != null)
        {
            File.WriteAllText(PathOf(file), text);
        }

        return this;
    }

    public GameDriver Launch()
    {
        _games.Add(new GameDriver(configure: options => options with { ContentFolder = Folder }));
        return _games[^1].LoadKernel();
    }

    public void Dispose()
    {
        // The games go first, since they run on the folder that is deleted next.
        _games.ForEach(game => game.Dispose());
        Directory.Delete(Folder, recursive: true);
    }
}
