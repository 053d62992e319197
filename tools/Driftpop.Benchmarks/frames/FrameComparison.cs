/*
 * Times frames of a runtime against a bare drawer that shows the same quads in the same window.
 * Run opens the window, hands the runtime and a comparison to a callback, and prints the Result
 * that comes back. MeasureWhile does the timing and adds to a Result that its caller owns, so
 * several calls can fill one.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Benchmarks;

/// <summary>
/// Times whole frames of a runtime in a window. Each is followed by bare MonoGame drawing the same quads from the same
/// textures, so both meet the same machine.
/// </summary>
internal sealed class FrameComparison(HeadlessRuntime runtime, BareWindow window) : IDisposable
{
    private readonly Renderer _renderer = new(window.Graphics);
    private readonly BareDrawer _bare = new(window.GraphicsDevice);
    private readonly DrawList _list = new();

    public static void Run<T>(T runtime, Func<T, FrameComparison, Result> measure)
        where T : HeadlessRuntime => BareWindow.Show(window =>
        {
            using var comparison = new FrameComparison(runtime, window);
            measure(runtime, comparison).Print();
            runtime.Dispose();
            window.Exit();
        });

    public Result Measure(int frames)
    {
        var result = new Result();
        MeasureWhile(() => result.Frames < frames, result);
        return result;
    }

    /// <summary>
    /// The condition is asked before each frame, so one that is false at once adds nothing to the
    /// result.
    /// </summary>
    public void MeasureWhile(Func<bool> goesOn, Result result)
    {
        var device = window.GraphicsDevice;
        while (goesOn())
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            runtime.Step();
            runtime.Draw(_list);
            // Engine and Ours count from the same start, so Engine is a part of Ours and not a
            // cost beside it.
            result.Engine.AddMillisecondsSince(start);
            _renderer.Draw(_list.Quads, Letterbox.Fit(Screen.Width, Screen.Height));
            device.Present();
            result.Ours.AddMillisecondsSince(start);
            result.Allocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
            result.Quads.Add(_list.Quads.Length);

            // The copy comes after the renderer's draw and before the clock restarts, so its time
            // counts for neither side.
            _bare.Copy(_list.Quads, _renderer.Tiles!);
            start = Stopwatch.GetTimestamp();
            _bare.Draw();
            device.Present();
            result.Bare.AddMillisecondsSince(start);
            result.Frames++;
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _bare.Dispose();
    }

    public sealed class Result
    {
        public Samples Ours { get; } = new();
        public Samples Bare { get; } = new();
        public Samples Engine { get; } = new();
        public Samples Quads { get; } = new();
        public long Allocated { get; set; }
        public int Frames { get; set; }

        public void Print()
        {
            Console.WriteLine(
                $"{Frames} frames of {Quads.Median} quads on {GraphicsAdapter.DefaultAdapter.Description}; medians");
            Samples.Compare("Frame", "ms", Ours, Bare);
            Console.WriteLine($"Of that, running the game and listing its quads: {Engine.Median:F2} ms");
            // The cast keeps the fraction for rounding: 500 bytes over 300 frames print as 2,
            // where whole division would give 1.
            Console.WriteLine($"Allocated in all these frames: {Allocated} bytes, {(double)Allocated / Frames:F0} a frame");
        }
    }
}
