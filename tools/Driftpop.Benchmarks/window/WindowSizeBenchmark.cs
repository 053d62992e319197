namespace Driftpop.Benchmarks;

/// <summary>
/// Resident memory with the window as large as the display, and after it shrinks back, against bare windows of the same
/// sizes. The display should be a large one, such as 3840x2160.
/// </summary>
internal static class WindowSizeBenchmark
{
    private const int Shots = 3;
    private const float SecondsToSettle = 3;
    private static readonly int[] Levels = [1, 45];

    public static void Run()
    {
        BareWindow.RequireDisplay();
        var (width, height) = Display.Size() ?? throw new InvalidOperationException("The display's size is not known.");
        double bareSmall = StartBenchmark.BareMegabytes();
        double bareLarge = StartBenchmark.BareMegabytes(width, height);
        Console.WriteLine(
            $"A bare window: {bareSmall:F0} MB at {Screen.Width}x{Screen.Height}, {bareLarge:F0} MB at {width}x{height}");
        ScriptedWindow.Play(window =>
        {
            var game = window.Driver;
            var aims = new RandomStream(1);
            window.Resize(Screen.Width, Screen.Height);
            game.WaitForPlay();
            double small = Visit(window, aims);
            Print($"Highest at {Screen.Width}x{Screen.Height}", small, bareSmall);

            window.Resize(width, height);
            Print($"Highest at {width}x{height}", Visit(window, aims), bareLarge);

            window.Resize(Screen.Width, Screen.Height);
            game.Run(SecondsToSettle);
            Print($"Back at {Screen.Width}x{Screen.Height}, {SecondsToSettle} s later in the same level", Resident(), small);
            Print($"The same after a visit to the map and the levels", Visit(window, aims), small);
        });

        static void Print(string when, double megabytes, double against) =>
            Console.WriteLine($"{when}: {megabytes:F0} MB, ratio {megabytes / against:F2}");
    }

    /// <summary>The highest resident memory on the map and in a few shots of each level.</summary>
    private static double Visit(ScriptedWindow window, RandomStream aims)
    {
        var game = window.Driver;
        game.EnterMap();
        game.Run(SecondsToSettle);
        double highest = Resident();
        foreach (int level in Levels)
        {
            var play = game.EnterLevel(level);
            for (int shot = 0; shot < Shots && play.WaitForTurn(); shot++)
            {
                play.Fire(aims.Range(-70f, 70f));
            }

            play.WaitForTurn();
            highest = Math.Max(highest, Resident());
        }

        return highest;
    }

    private static double Resident() => Environment.WorkingSet / 1e6;
}
