namespace Driftpop.Benchmarks;

/// <summary>
/// What the window's thread allocates while the player aims and while the map rests, drawing and sound included, in a
/// wide window.
/// </summary>
internal static class AllocationBenchmark
{
    private const int SettlingFrames = 600;
    private const int MeasuredFrames = 3600;

    public static void Run() => ScriptedWindow.Play(window =>
    {
        window.IsPaced = false;

        // Wider than the screen, so that the bars beside it are drawn too.
        window.Resize(1000, 640);
        var game = window.Driver;
        var play = game.WaitForPlay();
        Measure(window, "Aiming", () => play.Aim(70 * MathF.Sin(Time.Frame * 0.02f)));
        game.Release();

        game.EnterMap();
        Measure(window, "Resting on the map", () => game.Step());
        game.Tap("Enter");
        Measure(window, "Resting on a stage's levels", () => game.Step());
    });

    private static void Measure(ScriptedWindow window, string what, Action frame)
    {
        long bytes = 0;
        for (int i = 0; i < SettlingFrames; i++)
        {
            frame();
        }

        window.FrameShown += Count;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            frame();
        }

        window.FrameShown -= Count;
        Console.WriteLine($"{what}: {(double)bytes / MeasuredFrames:F1} bytes a frame over {MeasuredFrames} frames");

        void Count(FrameCost cost) => bytes += cost.Bytes;
    }
}
