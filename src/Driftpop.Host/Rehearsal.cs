namespace Driftpop.Host;

/// <summary>
/// Plays the first level unseen, in a throwaway game, while the real one is loading. .NET loads and compiles code when it
/// first runs, which would otherwise stall the player's first burst, drop and dialog.
/// </summary>
public static class Rehearsal
{
    private const int MostShots = 300;
    private const int SpareShots = 5;
    private const int FramesPerShot = 40;

    public static void StartInBackground() =>
        new Thread(PlayQuietly) { Name = "Rehearsal", Priority = ThreadPriority.BelowNormal }.Start();

    /// <summary>From a first launch to the dialog at the end of the level, shooting blindly.</summary>
    public static void Play(HeadlessRuntime game)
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

    private static void PlayQuietly()
    {
        try
        {
            using var game = new HeadlessRuntime();
            Play(game);
        }
        catch (Exception)
        {
            // Nothing depends on it, and damaged content is for the real game to report.
        }
    }
}
