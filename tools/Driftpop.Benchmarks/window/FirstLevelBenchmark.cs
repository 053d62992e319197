/*
 * Run starts one child process per round, and PlayRound is what plays the level there. The two
 * share only text: PrintWorst ends its line with a ratio, and Run picks such lines out of the
 * child's output, gathers the ratios by name and sums them up over the rounds.
 */
using System.Globalization;

namespace Driftpop.Benchmarks;

/// <summary>
/// The worst frames of a new player's first level, each round in a fresh process. The bot plays, and every frame counts
/// from the moment that it may shoot until the win dialog has been open for a while.
/// </summary>
internal static class FirstLevelBenchmark
{
    public const string RoundCommand = "first-level";

    private const string RatioMark = ", ratio ";
    private const int Rounds = 5;
    /// <summary>
    /// The closing line of PlayRound speaks of the third second in words, so it has to change along
    /// with this.
    /// </summary>
    private const float SecondsOfDialog = 3;

    public static void Run()
    {
        Dictionary<string, Samples> ratios = [];
        for (int round = 0; round < Rounds; round++)
        {
            using var process = ChildProcess.OfThisProgram(RoundCommand);
            while (process.ReadLine() is { } line)
            {
                Console.WriteLine(line);
                if (!line.Contains(RatioMark, StringComparison.Ordinal))
                {
                    continue;
                }

                // The name ends at the first colon and the ratio starts at the last space, so "The
                // dialog: worst of 200 frames ..., ratio 3.20" gives "The dialog" and 3.20. A name
                // with a colon in it would be cut short.
                string name = line[..line.IndexOf(':')];
                ratios.TryAdd(name, new Samples());
                ratios[name].Add(double.Parse(line[line.LastIndexOf(' ')..], CultureInfo.InvariantCulture));
            }
        }

        foreach (var (name, ratio) in ratios)
        {
            Console.WriteLine($"{name}, over {Rounds} rounds: median ratio {ratio.Median:F2}, highest {ratio.Highest:F2}");
        }
    }

    public static void PlayRound() => ScriptedWindow.Play(window =>
    {
        var game = window.Driver;
        var play = game.WaitForPlay();
        // Up to 4096 frames a list need not grow, which would otherwise add to the allocations
        // counted for the whole process below.
        List<FrameCost> shots = new(4096), win = new(4096), dialog = new(4096);
        bool hasDropped = false, isEnding = false;
        int collectionsInFrames = 0;
        window.FrameShown += cost =>
        {
            // An open dialog is asked for first, so its frames go to the dialog even while the
            // state is still Win. Whatever is neither dialog nor win counts as shots.
            collectionsInFrames += isEnding ? cost.Collections : 0;
            (IsDialogOpen() ? dialog : play.State == GameState.Win ? win : shots).Add(cost);
            // Once set it stays set, and only bubbles hanging loose during play set it, not those
            // of the win.
            hasDropped |= play.State == GameState.Playing && play.Scene.levelTransform.hangRoot.ChildCount > 0;
        };

        var bot = new Bot(seed: 1);
        while (play.WaitForTurn())
        {
            bot.TakeShot(play);
        }

        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        int collections = GC.CollectionCount(0);
        isEnding = true;
        game.RunUntil(IsDialogOpen);
        game.Run(SecondsOfDialog);
        isEnding = false;
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        collections = GC.CollectionCount(0) - collections;
        // A round without a win or a drop would lack the frames that it is meant to measure, so it
        // fails instead of printing.
        if (play.State != GameState.Win || !hasDropped)
        {
            throw new InvalidOperationException("The first level was to be won, with a drop on the way.");
        }

        // One median over all three phases serves as the divisor for each, so their ratios can be
        // compared.
        var all = new Samples(shots.Concat(win).Concat(dialog).Select(cost => cost.Milliseconds));
        PrintWorst("Shots, bursts and drops", shots, all.Median);
        PrintWorst("The win and its fountain", win, all.Median);
        PrintWorst("The dialog", dialog, all.Median);
        Console.WriteLine(
            $"From the win to the dialog's third second, on every thread: {allocated / 1e6:F1} MB allocated, "
            + $"{collections} young collections, {collectionsInFrames} of them inside frames");
    });

    private static bool IsDialogOpen() => DialogManager.Instance!.getVisibledDialogCount() > 0;

    private static void PrintWorst(string what, List<FrameCost> frames, double median)
    {
        // MaxBy throws on an empty list of structs, so each phase needs at least one frame. A
        // worst frame of 30 ms against a level median of 2 ms gives the ratio 15.00.
        var worst = frames.MaxBy(cost => cost.Milliseconds);
        var own = new Samples(frames.Select(cost => cost.Milliseconds));
        Console.WriteLine(
            $"{what}: worst of {frames.Count} frames {worst.Milliseconds:F1} ms ({worst.CompilingMilliseconds:F1} compiling), "
            + $"median {own.Median:F2} ms, the level's median {median:F2} ms, {frames.Sum(cost => cost.Collections)} young "
            + $"collections inside them{RatioMark}{worst.Milliseconds / median:F2}");
    }
}
