namespace Driftpop.Benchmarks;

/// <summary>
/// Resident memory in play, while the game goes back and forth between the map and levels from all over the campaign.
/// </summary>
internal static class MemoryBenchmark
{
    private const int Switches = 200;
    private const int SwitchesPerLine = 20;
    private const int Shots = 3;

    // Has no factor in common with the number of levels, so that every stretch of the run meets every stage.
    private const int LevelStride = 37;
    private const int Levels = 160;

    public static void Run()
    {
        double bare = StartBenchmark.BareMegabytes();
        Console.WriteLine($"A bare window: {bare:F0} MB");
        ScriptedWindow.Play(window =>
        {
            var game = window.Driver;
            var aims = new RandomStream(1);
            Print("In the first level", Shoot(game.WaitForPlay(), aims));
            (window.IsPaced, window.FramesPerPicture) = (false, 5);

            double highest = 0;
            for (int switches = 2; switches <= Switches; switches += 2)
            {
                game.EnterMap();
                highest = Math.Max(highest, Shoot(game.EnterLevel(1 + switches / 2 * LevelStride % Levels), aims));
                if (switches % SwitchesPerLine != 0)
                {
                    continue;
                }

                Print($"Highest in play, switches {switches - SwitchesPerLine + 1} to {switches}", highest);
                highest = 0;
            }
        });

        void Print(string when, double megabytes) => Console.WriteLine(
            $"{when}: {megabytes:F0} MB, ratio {megabytes / bare:F2} (live objects {LiveMegabytes():F1} MB)");
    }

    private static double Shoot(PlayDriver play, RandomStream aims)
    {
        for (int shot = 0; shot < Shots && play.WaitForTurn(); shot++)
        {
            play.Fire(aims.Range(-70f, 70f));
        }

        play.WaitForTurn();
        return Environment.WorkingSet / 1e6;
    }

    private static double LiveMegabytes() => GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes / 1e6;
}
