/*
 * Measures what a frame of play costs without a window, on a board of 14 rows and one of 191. Run
 * measures both boards once per seed, so that a slow spell of the machine falls on both, and then
 * prints medians and the ratio between them. Memory is measured last, in a game of its own for
 * each board.
 */
using System.Diagnostics;

namespace Driftpop.Benchmarks;

/// <summary>
/// Headless play through the pointer on one thread, on a board that fills the screen and on a far taller one, and what a
/// held aim allocates a frame.
/// </summary>
internal static class PlayBenchmark
{
    private const int Rounds = 15;
    private const int Shots = 30;
    /// <summary>
    /// A frame at 60 a second lasts about 16,667 us, so a median of 100 us is printed as 167 times
    /// real time.
    /// </summary>
    private const double FrameMicroseconds = 1e6 / 60;
    private const int SettlingFrames = 600;
    private const int AimingFrames = 3600;

    public static void Run()
    {
        Board[] boards = [new(rows: 14), new(rows: 191)];
        for (int seed = 1; seed <= Rounds; seed++)
        {
            Array.ForEach(boards, board => board.Measure(seed));
        }

        foreach (var board in boards)
        {
            Console.WriteLine(
                $"{board.Bubbles} bubbles: {board.Frame.Median:F1} us a frame, {FrameMicroseconds / board.Frame.Median:F0} times "
                + $"real time; {board.DrawnFrame.Median:F1} us with its quads listed");
        }

        // A ratio near 1 means that the cost of a frame hardly depends on the height of the board.
        Console.WriteLine(
            $"Frame cost, tall against short: ratio {boards[1].Frame.Median / boards[0].Frame.Median:F2}, "
            + $"{boards[1].DrawnFrame.Median / boards[0].DrawnFrame.Median:F2} with the quads listed");
        foreach (var board in boards)
        {
            Console.WriteLine(
                $"Aiming at {board.Bubbles} bubbles: {board.BytesWhileAiming():F1} bytes a frame over {AimingFrames} frames");
        }
    }

    private sealed class Board(int rows)
    {
        public Samples Frame { get; } = new();
        public Samples DrawnFrame { get; } = new();
        public int Bubbles { get; private set; }

        public void Measure(int seed)
        {
            // Two separate games with the same seed, so that the same aims are shot with and
            // without listing the quads.
            Frame.Add(MicrosecondsPerFrame(seed, list: null));
            DrawnFrame.Add(MicrosecondsPerFrame(seed, new DrawList()));
        }

        // Bricks in the roof row keep the level from being won half-way through.
        private static string Row(int row) => row == 0
            ? "A B C D # # # # # # #"
            : new string(' ', row % 2) + string.Join(' ', Enumerable.Repeat('?', 11 - row % 2));

        /// <summary>The pointer stays down and sweeps the aim to and fro, so the line is traced anew every frame.</summary>
        public double BytesWhileAiming()
        {
            using var game = new GameDriver(seed: 1);
            var play = Enter(game);
            long bytes = 0;
            // The first 600 frames are played but not counted, which keeps one-time allocations
            // out of the average.
            for (int frame = 0; frame < SettlingFrames + AimingFrames; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                // The aim swings between -70 and 70, and one full sweep takes 2π / 0.02, about 314
                // frames.
                play.Aim(70 * MathF.Sin(frame * 0.02f));
                bytes += frame < SettlingFrames ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            }

            game.Release();
            return (double)bytes / AimingFrames;
        }

        /// <summary>
        /// The 99 shots leave room to spare for the 30 that a measurement takes.
        /// </summary>
        private PlayDriver Enter(GameDriver game) =>
            game.EnterBoard($"shots: 99\n{string.Join('\n', Enumerable.Range(0, rows).Select(Row))}");

        private double MicrosecondsPerFrame(int seed, DrawList? list)
        {
            using var game = new GameDriver(seed);
            var play = Enter(game);
            // Read before the first shot, while the board is still full.
            Bubbles = play.Bubbles.Count;
            if (list is not null)
            {
                // The handler runs inside the timed span, so listing the quads counts towards the
                // frame.
                game.FrameEnded += () => game.Draw(list);
            }

            var aims = new RandomStream(seed);
            int firstFrame = Time.Frame;
            long start = Stopwatch.GetTimestamp();
            for (int shot = 0; shot < Shots; shot++)
            {
                play.Shoot(aims.Range(-70f, 70f));
            }

            // Shots may take different numbers of frames, so the time is divided by the frames
            // that really passed.
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds / (Time.Frame - firstFrame);
        }
    }
}
