namespace Driftpop.Snapshots;

/// <summary>What the drawings of single screens share.</summary>
internal static class Scratch
{
    /// <summary>Gives a game a player folder of its own, so that no drawing sees what another one saved.</summary>
    public static void InDataFolder(Action<string> use)
    {
        string data = Directory.CreateTempSubdirectory("player").FullName;
        try
        {
            use(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public static void Save(Snapshot snapshot, GameDriver game, string folder, string name)
    {
        string file = Path.Combine(folder, name);
        snapshot.Save(game, file);
        Console.WriteLine(file);
    }
}
