namespace Driftpop.Host;

/// <summary>
/// Plays the first level unseen, in a throwaway game, while the real one is loading. .NET loads and compiles code when it
/// first runs, which would otherwise stall the player's first burst, drop and dialog.
/// </summary>
public static class Rehearsal
{
    /// <summary>The throwaway game's folder, in the data folder where a kill can't strand it: each start empties it.</summary>
    public const string FolderName = "Rehearsal";

    private const int MostShots = 300;
    private const int SpareShots = 5;
    private const int FramesPerShot = 40;

    public static void StartInBackground(string dataFolder) =>
        new Thread(() => PlayQuietly(dataFolder)) { Name = "Rehearsal", Priority = ThreadPriority.BelowNormal }.Start();

    /// <summary>
    /// Plays in a folder of its own inside the data folder, which the program holds: whatever an earlier start left there,
    /// as one killed during its rehearsal, is removed first, and the folder once more at the end.
    /// </summary>
    public static void PlayIn(string dataFolder)
    {
        var folder = new DirectoryInfo(Path.Combine(dataFolder, FolderName));
        Remove(folder);
        folder.Create();
        try
        {
            using var game = new HeadlessRuntime(dataFolder: folder.FullName);
            Play(game);
        }
        finally
        {
            Remove(folder);
        }
    }

    /// <summary>From a first launch to the dialog at the end of the level, shooting blindly.</summary>
    private static void Play(HeadlessRuntime game)
    {
        DesktopGame.Start(game);
        game.RunUntil(() => Current<GamePlayScene>.Value is { IsPlayerCanPlay: true });
        var scene = GamePlayScene.Instance;
        for (int shot = 0; shot < MostShots && scene.gameMode.IsPlaying; shot++)
        {
            scene.bubbleShooter.SetVirtualCount(SpareShots);
            var aim = new Vector2(game.EffectRandom.Range(0.1f, 0.9f) * Screen.Width, 0.6f * Screen.Height);
            game.Drag(aim with { X = Screen.Width / 2 }, aim);
            game.Step(FramesPerShot);
        }

        game.RunUntil(() => DialogManager.Instance!.getVisibledDialogCount() > 0);
        game.Run(seconds: 2);
        game.Draw(new DrawList());
    }

    private static void PlayQuietly(string dataFolder)
    {
        try
        {
            PlayIn(dataFolder);
        }
        catch (Exception)
        {
            // Nothing depends on it, and damaged content is for the real game to report.
        }
    }

    /// <summary>Removes the folder and what it holds; a link at its name is removed itself, never followed.</summary>
    private static void Remove(DirectoryInfo folder)
    {
        folder.Refresh();
        if (folder.LinkTarget is not null || (folder.Exists is false && File.Exists(folder.FullName)))
        {
            File.Delete(folder.FullName);
        }
        else if (folder.Exists)
        {
            folder.Delete(recursive: true);
        }
    }
}
