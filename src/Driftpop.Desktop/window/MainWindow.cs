using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

/// <summary>The window and its loop: events in, frames run, picture and sound out.</summary>
internal sealed class MainWindow : Game
{
    public const string FirstPictureLine = "first picture";

    private readonly Runtime _runtime;
    private readonly Speakers _speakers;
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly DrawList _list = new();
    private Renderer _renderer = null!;
    private WindowInput _input = null!;
    private bool _hasShownPicture;

    public MainWindow(Runtime runtime, Speakers speakers)
    {
        (_runtime, _speakers) = (runtime, speakers);
        var (width, height) = Display.OpeningSize();
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Driftpop";
        Window.AllowUserResizing = true;
    }

    /// <summary>Logs the first picture, and each press where the game sees it, for the scripts that check the window.</summary>
    public bool Traces { get; init; }

    protected override void LoadContent()
    {
        Sdl.SetWindowMinimumSize(Window.Handle, Screen.Width / 4, Screen.Height / 4);
        _input = new WindowInput(Window.Handle, _runtime.Input);
        _renderer = new Renderer(GraphicsDevice) { WarmUp = LikelyArtwork.Of(_runtime.Assets) };
    }

    protected override void Update(GameTime gameTime)
    {
        var (count, length) = _pacer.TakeFrames(_clock.Elapsed.TotalSeconds);
        for (int i = 0; i < count && !_runtime.QuitRequested; i++)
        {
            _runtime.Frame(length);
            if (Traces && _runtime.Input is { PointerPressed: true, PointerPosition: var position })
                Log.Info($"press {position.X:F1} {position.Y:F1}");
        }
        if (_runtime.QuitRequested)
            Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        if ((Sdl.GetWindowFlags(Window.Handle) & Sdl.MinimisedFlag) != 0)
            return;
        _runtime.Draw(_list);
        var buffer = GraphicsDevice.PresentationParameters;
        _renderer.Draw(_list.Quads, Letterbox.Fit(buffer.BackBufferWidth, buffer.BackBufferHeight));
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_hasShownPicture && !_list.Quads.IsEmpty)
        {
            _hasShownPicture = true;
            if (Traces)
                Log.Info(FirstPictureLine);
        }

        // Opening the audio device and decoding would compete with the first picture.
        if (_hasShownPicture)
            _speakers.Update();

        // Waiting here, and not before the frames, lets them see the newest input.
        Thread.Sleep((int)Math.Ceiling(_pacer.TimeToNextFrame(_clock.Elapsed.TotalSeconds) * 1000));
    }

    protected override void EndRun()
    {
        _input.Dispose();
        _speakers.Dispose();
        _renderer.Dispose();
    }
}
