/*
 * Renders each level to a temporary picture with a game of its own, then gathers the pictures on
 * sheets of up to twenty. One Snapshot serves all the games, and the temporary folder goes even
 * when a drawing fails.
 */
namespace Driftpop.Snapshots;

/// <summary>
/// Draws the opening board of each level, as a player first sees it, on contact sheets of one map page each.
/// </summary>
internal static class BoardsCommand
{
    private const int LevelsASheet = 20;
    /// <summary>
    /// Scales both the saved picture and the sheet's tile size, so the two must keep using the same
    /// value.
    /// </summary>
    private const float Density = 0.5f;

    public static void Run(IReadOnlyList<int> levels, string folder)
    {
        Directory.CreateDirectory(folder);
        string tiles = Directory.CreateTempSubdirectory("boards").FullName;
        using var snapshot = new Snapshot();
        try
        {
            foreach (int[] page in levels.Chunk(LevelsASheet))
            {
                using var sheet = new ContactSheet(5, (int)(Screen.Width * Density), (int)(Screen.Height * Density));
                foreach (int level in page)
                {
                    string tile = Path.Combine(tiles, $"{level}.png");
                    DrawOpening(snapshot, level, tile);
                    sheet.Add($"{level}", tile);
                }

                // Named after the page's first and last level: 7 and 21 to 40 give
                // boards-007-039.png and boards-040-040.png.
                string file = Path.Combine(folder, $"boards-{page[0]:000}-{page[^1]:000}.png");
                sheet.Save(file);
                Console.WriteLine(file);
            }
        }
        finally
        {
            Directory.Delete(tiles, recursive: true);
        }
    }

    private static void DrawOpening(Snapshot snapshot, int level, string file) => Scratch.InDataFolder(data =>
    {
        using var game = new GameDriver(seed: level, dataFolder: data);
        game.EnterLevel(level);
        snapshot.Save(game, file, Density);
    });
}
