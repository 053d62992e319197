using System.Runtime.InteropServices;

namespace Driftpop.Desktop;

/// <summary>Queues the window's events as they arrive. Polling the mouse once a frame would lose quick clicks.</summary>
internal sealed unsafe class WindowInput : IDisposable
{
    private readonly nint _window;
    private readonly Input _input;
    private readonly delegate* unmanaged<nint, SdlEvent*, int> _watch = &OnEvent;
    private GCHandle _self;
    private bool _fullScreenToggled;
    private bool _exposed;
    private int _events;

    public WindowInput(nint window, Input input)
    {
        (_window, _input) = (window, input);
        _self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(_watch, GCHandle.ToIntPtr(_self));
    }

    public static InputEvent? Translate(in SdlEvent raw, Letterbox letterbox)
    {
        var position = letterbox.ToScreen(raw.X, raw.Y);
        return raw switch
        {
            { Type: SdlEvent.MouseMoved } => new(InputKind.PointerMove, position),

            // The bars beside the screen are not part of the game, but a drag may end on them.
            { Type: SdlEvent.MouseDown, Button: SdlEvent.LeftButton } when Screen.Bounds.Contains(position) =>
                new(InputKind.PointerDown, position),
            { Type: SdlEvent.MouseUp, Button: SdlEvent.LeftButton } => new(InputKind.PointerUp, position),
            { Type: SdlEvent.KeyDown, Key: SdlEvent.EscapeKey, KeyRepeat: 0 } => new(InputKind.Back),
            { Type: SdlEvent.WindowChanged, WindowChange: SdlEvent.FocusGained } => new(InputKind.FocusGained),
            { Type: SdlEvent.WindowChanged, WindowChange: SdlEvent.FocusLost } => new(InputKind.FocusLost),
            _ => null,
        };
    }

    /// <summary>How many events have come: a picture that changes while they do is shown at once.</summary>
    public int Events => Volatile.Read(ref _events);

    /// <summary>Whether the system has lost what the window showed since the last call, and wants it drawn again.</summary>
    public bool TakeExposure() => Interlocked.Exchange(ref _exposed, false);

    /// <summary>Whether F11 or Alt+Enter was pressed since the last call.</summary>
    public bool TakeFullScreenToggle() => Interlocked.Exchange(ref _fullScreenToggled, false);

    public void Dispose()
    {
        Sdl.RemoveEventWatch(_watch, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint state, SdlEvent* raw)
    {
        // Events of other types may come on other threads.
        if (raw->Type is >= SdlEvent.WindowChanged and <= SdlEvent.MouseUp)
        {
            ((WindowInput)GCHandle.FromIntPtr(state).Target!).Take(*raw);
        }

        return 0;
    }

    private void Take(in SdlEvent raw)
    {
        if (FullScreen.IsToggle(raw))
        {
            _fullScreenToggled = true;
        }

        if (raw is { Type: SdlEvent.WindowChanged, WindowChange: SdlEvent.Exposed })
        {
            _exposed = true;
            return;
        }

        Interlocked.Increment(ref _events);

        Sdl.GetWindowSize(_window, out int width, out int height);
        if (Translate(raw, Letterbox.Fit(width, height)) is { } input)
        {
            _input.Enqueue(input);
        }
    }
}
