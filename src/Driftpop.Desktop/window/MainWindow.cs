using System.Diagnostics;
using Driftpop.Host;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

/// <summary>The window and its loop: events in, frames run, picture and sound out.</summary>
internal class MainWindow : Game
{
    public const string FirstPictureLine = "first picture";

    private const int MostFramesBeforePicture = 10;

    private readonly Task<Runtime> _starting;
    private readonly Task _firstPicture;
    private readonly TaskCompletionSource<bool> _startsFullScreen = new();
    private readonly Speakers _speakers;
    private readonly Renderer _renderer;
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly DrawList _list = new();
    private readonly (int Width, int Height) _displaySize;
    private readonly float _pixelsPerPoint;
    private Runtime _runtime = null!;
    private WindowInput _input = null!;
    private bool _hasShownPicture;
    private bool _closing;
    private (Letterbox Box, int Width, int Height) _shownIn;
    private int _inputs;
    private Showing? _drawnPicture;
    private bool _isAsleep;

    /// <param name="starting">The game, which starts on another thread while the window opens.</param>
    public MainWindow(Task<Runtime> starting, Speakers speakers)
    {
        (_starting, _speakers) = (starting, speakers);
        var (width, height) = Display.OpeningSize();
        _displaySize = Display.Size() ?? (width, height);
        _pixelsPerPoint = Display.PixelsPerPoint();
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        _renderer = new Renderer(graphics) { WarmUp = LikelyArtwork.InContent() };
        _firstPicture = Task.Run(() => PrepareFirstPicture(width, height));

        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Driftpop";
        Window.AllowUserResizing = true;
    }

    public Tracer? Tracer { get; init; }

    /// <summary>What to draw of each frame's picture.</summary>
    public Resting Resting { get; init; } = new();

    /// <summary>Ends the game cleanly; any thread may ask. False when that was asked before.</summary>
    public bool Close() => !Interlocked.Exchange(ref _closing, true);

    protected override void LoadContent()
    {
        var buffer = FollowPixels();
        _renderer.PrepareDevice(Letterbox.Fit(buffer.BackBufferWidth, buffer.BackBufferHeight));

        // The window fills the display while the first picture is still being made for that size. A game that failed
        // to start never says.
        Task.WaitAny(_startsFullScreen.Task, _firstPicture);
        if (_startsFullScreen.Task is { IsCompletedSuccessfully: true, Result: true })
        {
            FullScreen.Apply(Window.Handle, on: true);
        }

        _firstPicture.GetAwaiter().GetResult();
        _runtime.MakeCurrent();
        Sdl.SetWindowMinimumSize(Window.Handle, Screen.Width / 4, Screen.Height / 4);
        _input = new WindowInput(Window.Handle, _runtime.Input);
    }

    /// <summary>Fills the display with the window, or gives it back its size, and remembers the choice.</summary>
    public void SetFullScreen(bool on)
    {
        FullScreen.Apply(Window.Handle, on);
        FullScreen.Choose(_runtime, on);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_input.TakeFullScreenToggle())
        {
            SetFullScreen(!FullScreen.IsOn(Window.Handle));
        }

        var (count, length) = _pacer.TakeFrames(_clock.Elapsed.TotalSeconds);
        for (int i = 0; i < count && !_runtime.QuitRequested; i++)
        {
            _runtime.Frame(length);
            Tracer?.AfterFrame(_runtime);
        }

        Resting.Ran(count, input: _input.Events != _inputs || _runtime.Input.PointerHeld);
        _inputs = _input.Events;

        if (_runtime.QuitRequested || _closing)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        _drawnPicture = null;
        var buffer = FollowPixels();
        var box = Letterbox.Fit(buffer.BackBufferWidth, buffer.BackBufferHeight);
        uint flags = Sdl.GetWindowFlags(Window.Handle);
        bool minimised = (flags & Sdl.MinimisedFlag) != 0;
        Screen.ShownSize = minimised ? default : new(box.Width, box.Height);
        if (minimised)
        {
            Resting.Forget();
            _isAsleep = true;
            return;
        }

        _runtime.Draw(_list);
        bool barsChanged = _renderer.Prepare(_list.Quads, box, _list.Backdrops, buffer.BackBufferWidth, buffer.BackBufferHeight);
        var place = (box, buffer.BackBufferWidth, buffer.BackBufferHeight);
        if (_input.TakeExposure() || barsChanged || place != _shownIn)
        {
            Resting.Forget();
        }

        bool focused = (flags & Sdl.InputFocusFlag) != 0;
        _isAsleep = !focused;
        if (Screen.TakeCaptureRequest() is { } file)
        {
            Capture(box, file);
        }

        // A picture that stands still is drawn all the same when only a present frees what was dropped.
        if (!Resting.Draws(_list.Quads, _renderer.PreparedTiles, box.Density, focused, out var parts)
            && !_renderer.IsPresentOwed)
        {
            return;
        }

        _drawnPicture =
            _renderer.Show(_list.Quads, box, _list.Backdrops, buffer.BackBufferWidth, buffer.BackBufferHeight, parts);
        Resting.Drew(_list.Quads, _renderer.PreparedTiles);
        _shownIn = place;
    }

    protected override void EndDraw()
    {
        // An unchanged picture is not presented again: the window keeps showing the last one. Nor is one whose changed
        // parts were shown as they were drawn.
        if (_drawnPicture == Showing.Present)
        {
            base.EndDraw();
        }

        if (!_hasShownPicture && _drawnPicture is not null && !_list.Quads.IsEmpty)
        {
            _hasShownPicture = true;
            Rehearsal.StartInBackground(_runtime.DataFolder);
            if (Tracer is not null)
            {
                Log.Info(FirstPictureLine);
            }
        }

        // Opening the audio device and decoding would compete with the first picture.
        if (_hasShownPicture)
        {
            _speakers.Update();
        }

        // Waiting here, and not before the frames, lets them see the newest input.
        WaitForNextFrame();
    }

    protected virtual void WaitForNextFrame()
    {
        SpareTime.OfProcess.Spend(_pacer.TimeToFrames(_clock.Elapsed.TotalSeconds, _isAsleep ? Resting.FramesAsleep : 1));
    }

    protected override void EndRun()
    {
        _runtime.Quit();
        _input.Dispose();
        _speakers.Dispose();
        _renderer.Dispose();
    }

    // MonoGame sizes the picture by the window's points, which on a scaled display would fill only part of the
    // window: the picture takes the window's pixels. The pointer stays in points, placed by the window's size in points.
    private PresentationParameters FollowPixels()
    {
        var buffer = GraphicsDevice.PresentationParameters;
        Sdl.GetDrawableSize(Window.Handle, out int width, out int height);
        if (width > 0 && height > 0 && (width, height) != (buffer.BackBufferWidth, buffer.BackBufferHeight))
        {
            (buffer.BackBufferWidth, buffer.BackBufferHeight) = (width, height);
            GraphicsDevice.Viewport = new Viewport(0, 0, width, height);
        }

        return buffer;
    }

    private void Capture(Letterbox box, string file)
    {
        try
        {
            _renderer.Save(_list.Quads, box.Width, box.Height, file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screen cannot be saved to {file}: {exception.Message}");
        }
    }

    private void PrepareFirstPicture(int width, int height)
    {
        _runtime = _starting.GetAwaiter().GetResult();
        bool fullScreen = FullScreen.IsChosen(_runtime);
        _startsFullScreen.SetResult(fullScreen);
        var (pointsWide, pointsHigh) = fullScreen ? _displaySize : (width, height);
        var box = Letterbox.Fit((int)(pointsWide * _pixelsPerPoint), (int)(pointsHigh * _pixelsPerPoint));
        for (int i = 0; i < MostFramesBeforePicture && _list.Quads.IsEmpty; i++)
        {
            _runtime.Frame(1f / Runtime.FramesPerSecond);
            _runtime.Draw(_list);
        }

        _renderer.Rasterise(_list.Quads, box);
    }
}
