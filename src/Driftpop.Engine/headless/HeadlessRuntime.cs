using System.Runtime.CompilerServices;

namespace Driftpop.Engine;

/// <summary>
/// The real runtime without a window, on a manual clock and a scripted pointer. An exception that the engine caught
/// during a step is thrown again at the end of that step. Pointer positions are on the <see cref="Screen"/>.
/// </summary>
public class HeadlessRuntime : Runtime, IDisposable
{
    public const float FrameLength = 1f / FramesPerSecond;

    private readonly bool _ownsDataFolder;

    /// <param name="dataFolder">Without one, a temporary folder is used and deleted on disposal.</param>
    /// <param name="configure">Changes further options.</param>
    public HeadlessRuntime(
        int seed = 1,
        string? dataFolder = null,
        ManualClock? clock = null,
        Func<RuntimeOptions, RuntimeOptions>? configure = null)
        : base(MakeOptions(seed, dataFolder, clock, configure))
    {
        _ownsDataFolder = dataFolder is null;
    }

    /// <summary>Raised after each frame that was stepped without an exception.</summary>
    public event Action? FrameEnded;

    public ManualClock WallClock => (ManualClock)Options.Clock;
    public MemoryLog Log => (MemoryLog)Options.Log;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            WallClock.Now += TimeSpan.FromSeconds(FrameLength);
            RunFrame();
            Log.ThrowIfFailed();
            FrameEnded?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>
    /// Steps until the condition holds, and throws when <paramref name="limit"/> seconds of game time pass first.
    /// </summary>
    public void RunUntil(Func<bool> condition, float limit = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        MakeCurrent();
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= limit * FramesPerSecond)
            {
                string lastLines = string.Join('\n', Log.Lines.TakeLast(12));
                throw new TimeoutException($"Waited {limit} s for {what}. Last lines:\n{lastLines}");
            }

            Step();
        }
    }

    /// <summary>Sends one event and runs the frame that takes it.</summary>
    public void Send(InputKind kind, Vector2 position = default)
    {
        Input.Enqueue(new InputEvent(kind, position));
        Step();
    }

    public void Press(Vector2 position) => Send(InputKind.PointerDown, position);

    public void MovePointer(Vector2 position) => Send(InputKind.PointerMove, position);

    public void Release() => Send(InputKind.PointerUp, Input.PointerPosition);

    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    /// <summary>
    /// Drops the runtime without warning, as a crash would; call <see cref="Runtime.Quit"/> first for a clean end.
    /// </summary>
    public void Dispose()
    {
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>The frame of one step. A tool that shows the game lets its window run it.</summary>
    protected virtual void RunFrame() => Frame(FrameLength);

    private static RuntimeOptions MakeOptions(
        int seed, string? dataFolder, ManualClock? clock, Func<RuntimeOptions, RuntimeOptions>? configure)
    {
        var options = new RuntimeOptions
        {
            Seed = seed,
            DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("driftpop-").FullName,
            FlushesToDisk = false,
            Clock = clock ?? new ManualClock(),
            Log = new MemoryLog(),
        };
        return configure?.Invoke(options) ?? options;
    }
}
