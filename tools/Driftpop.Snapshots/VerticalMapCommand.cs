namespace Driftpop.Snapshots;

/// <summary>
/// Opens the vertical map and draws it at its foot, part way up after a fling and at its head, so that every
/// background it scrolls past is seen.
/// </summary>
internal static class VerticalMapCommand
{
    private static readonly float[] Flings = [-40, -60, -80, -400];

    public static void Run(string folder) => Scratch.InDataFolder(data =>
    {
        Directory.CreateDirectory(folder);
        using var snapshot = new Snapshot();
        using var game = new GameDriver(seed: 1, dataFolder: data);
        game.EnterLevel(1);
        var load = game.Scenes.Load(VerticalMapScene.SceneName);
        game.RunUntil(() => load.IsDone);
        var scroller = game.Scenes.Find<LevelGame>()!.mapScroller!;
        game.RunUntil(() => scroller.isInited);
        game.Step(3);
        Scratch.Save(snapshot, game, folder, "vertical-map-0.png");

        for (int i = 0; i < Flings.Length; i++)
        {
            scroller.swipeVelocity = new Vector2(0, Flings[i]);
            game.RunUntil(() => scroller.swipeVelocity == Vector2.Zero && !scroller.isDeviatedOutsid(), limit: 5);
            Scratch.Save(snapshot, game, folder, $"vertical-map-{i + 1}.png");
        }
    });
}
