/*
 * Compares the frame time of the game's renderer with that of a bare sprite batch in the same
 * window. Each turn of the loop steps the runtime, draws and presents its quads, then copies those
 * quads to the bare drawer and presents them again. The samples gather in a Result, which prints
 * medians.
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
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1200;

    private readonly Renderer _renderer = new(window.Graphics);
    private readonly BareDrawer _bare = new(window.GraphicsDevice);
    private readonly DrawList _list = new();

    public static void Run(HeadlessRuntime runtime) => BareWindow.Show(window =>
    {
        // All the frames run inside one call of the window's draw callback, which is why the loop
        // presents them itself.
        using var comparison = new FrameComparison(runtime, window);
        // The result of the warm-up is dropped, so first-time costs stay out of the medians.
        comparison.Measure(WarmUpFrames);
        comparison.Measure(MeasuredFrames).Print();
        runtime.Dispose();
        window.Exit();
    });

    public Result Measure(int frames)
    {
        var result = new Result();
        var device = window.GraphicsDevice;
        for (int i = 0; i < frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            runtime.Step();
            runtime.Draw(_list);
            // Taken from the same start as Ours below, so the engine's time is a part of the
            // frame's time, not an addition to it.
            result.Engine.AddMillisecondsSince(start);
            _renderer.Draw(_list.Quads, Letterbox.Fit(Screen.Width, Screen.Height));
            device.Present();
            result.Ours.AddMillisecondsSince(start);
            result.Allocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
            result.Quads.Add(_list.Quads.Length);

            // Outside both timings, so that working out the calls isn't charged to the bare side.
            // It must follow the renderer's Draw, whose tiles it reads.
            _bare.Copy(_list.Quads, _renderer.Tiles!);
            start = Stopwatch.GetTimestamp();
            _bare.Draw();
            device.Present();
            result.Bare.AddMillisecondsSince(start);
            result.Frames++;
        }

        return result;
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
            Console.WriteLine($"Allocated in all these frames: {Allocated} bytes");
        }
    }
}
