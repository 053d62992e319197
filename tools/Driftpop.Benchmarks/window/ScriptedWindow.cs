using System.Diagnostics;
using System.Runtime;
using Microsoft.Xna.Framework;

namespace Driftpop.Benchmarks;

/// <summary>
/// What one frame cost the window's thread: the game, drawing, presenting and sound, without the wait; and the young
/// collections that fell inside it.
/// </summary>
internal readonly record struct FrameCost(double Milliseconds, double CompilingMilliseconds, long Bytes, int Collections);

/// <summary>
/// The program's own window on a first launch, with its speakers and its flushed saves, played by a script. Each step of
/// the script's driver is one frame of the window. What the script does between frames is not measured.
/// </summary>
internal sealed class ScriptedWindow : MainWindow
{
    private readonly Task<Runtime> _game;
    private readonly Action<ScriptedWindow> _script;
    private bool _isHandedOver;

    private ScriptedWindow(Task<Runtime> game, Speakers speakers, Action<ScriptedWindow> script)
        : base(game, speakers)
    {
        (_game, _script) = (game, script);
        Resting = new Resting { Rests = false };
        ((GraphicsDeviceManager)Services.GetService<IGraphicsDeviceManager>()).SynchronizeWithVerticalRetrace = false;
    }

    public event Action<FrameCost>? FrameShown;

    public GameDriver Driver => (GameDriver)_game.Result;

    /// <summary>Whether frames come at the player's pace, which gives background work the time that it has in play.</summary>
    public bool IsPaced { get; set; } = true;

    /// <summary>More than one hurries through a long script, as the window itself does when drawing is slow.</summary>
    public int FramesPerPicture { get; set; } = 1;

    /// <summary>
    /// Lets the window run on by itself once the script ends, as it does for a player: its frames paced by the clock,
    /// and drawn only where the picture changes. It runs until the process is ended.
    /// </summary>
    public void HandToPlayer()
    {
        _isHandedOver = true;
        Resting.Rests = true;
    }

    /// <summary>Gives the window and its back buffer a new size, as a player's resize or full screen does.</summary>
    public void Resize(int width, int height)
    {
        var graphics = (GraphicsDeviceManager)Services.GetService<IGraphicsDeviceManager>();
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (width, height);
        graphics.ApplyChanges();
    }

    public static void Play(Action<ScriptedWindow> script)
    {
        FreeMemory.KeepLittle();
        Rasteriser.WarmUpInBackground();
        BareWindow.RequireDisplay();
        var speakers = new Speakers();
        using var window = new ScriptedWindow(Task.Run<Runtime>(() => new ShownGame(speakers)), speakers, script);
        window.Run();
        window.Driver.Dispose();
    }

    protected override void BeginRun()
    {
        ((ShownGame)Driver).Window = this;
        _script(this);
        if (!_isHandedOver)
        {
            Exit();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (_isHandedOver)
        {
            base.Update(gameTime);
            return;
        }

        Driver.Frame(HeadlessRuntime.FrameLength);
    }

    protected override bool BeginDraw() => _isHandedOver ? base.BeginDraw() : Time.Frame % FramesPerPicture == 0;

    protected override void WaitForNextFrame()
    {
        if (_isHandedOver)
        {
            base.WaitForNextFrame();
        }
    }

    private void ShowFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        long start = Stopwatch.GetTimestamp();
        Tick();
        var time = Stopwatch.GetElapsedTime(start);
        compiling = JitInfo.GetCompilationTime(currentThread: true) - compiling;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        collections = GC.CollectionCount(0) - collections;

        FrameShown?.Invoke(new FrameCost(time.TotalMilliseconds, compiling.TotalMilliseconds, bytes, collections));
        if (IsPaced)
        {
            SpareTime.OfProcess.Spend(HeadlessRuntime.FrameLength - time.TotalSeconds);
        }
    }

    private sealed class ShownGame(Speakers speakers) : GameDriver(
        configure: options => options with { Speakers = speakers, FlushesToDisk = true, CollectGarbage = FreeMemory.GiveBack })
    {
        public ScriptedWindow Window { get; set; } = null!;

        protected override void RunFrame() => Window.ShowFrame();
    }
}
