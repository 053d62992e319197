namespace Driftpop.Desktop;

/// <summary>The desktop that the window opens on.</summary>
internal static class Display
{
    private const int TitleBarRoom = 64;
    private const float ShareOfLargeDisplay = 0.85f;
    private const int OpeningAttempts = 6;
    private const float WindowsPointsPerInch = 96;
    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromMilliseconds(300);
    private static readonly string[] LinuxSigns = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];

    /// <summary>Null once there is a display to open the window on; otherwise why there is none.</summary>
    public static string? Open()
    {
        // Left to search for one, the system's libraries print complaints of their own.
        if (OperatingSystem.IsLinux() && LinuxSigns.All(IsUnset))
        {
            return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        }

        // Where only X is named, SDL would go on to try Wayland, whose library adds a complaint to our one line.
        if (OperatingSystem.IsLinux() && new[] { "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" }.All(IsUnset))
        {
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        }

        // On a scaled Windows display, sizes and the pointer are in the display's points, each display's, and the
        // window follows a move to a display of another scale; the picture is drawn in pixels (MainWindow). SDL 2.24
        // and later read these hints when the video starts.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_WINDOWS_DPI_SCALING", "1");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // A display that is there can still turn a connection away for a moment, such as just after another program left.
        for (int attempt = 1; Sdl.Init(Sdl.VideoSubsystem) != 0; attempt++)
        {
            if (attempt == OpeningAttempts)
            {
                return Sdl.Error;
            }

            Thread.Sleep(PauseBetweenAttempts);
        }

        return Sdl.VideoDriver is null or "offscreen" or "dummy" or "evdev"
            ? $"SDL chose the video driver {Sdl.VideoDriver ?? "none"}, which shows nothing"
            : null;
    }

    public static (int Width, int Height) OpeningSize() =>
        Sdl.GetDisplayUsableBounds(0, out var bounds) == 0
            ? OpeningSize(bounds.Width, bounds.Height)
            : (Screen.Width, Screen.Height);

    /// <summary>How many pixels a point of the display holds: more than 1 on a scaled Windows display.</summary>
    public static float PixelsPerPoint() =>
        OperatingSystem.IsWindows() && Sdl.GetDisplayDPI(0, out _, out float horizontal, out _) == 0 && horizontal > 0
            ? horizontal / WindowsPointsPerInch
            : 1;

    /// <summary>The whole of the display, which a full screen fills; null where it is not known.</summary>
    public static (int Width, int Height)? Size() =>
        Sdl.GetDisplayBounds(0, out var bounds) == 0 ? (bounds.Width, bounds.Height) : null;

    /// <summary>An exact 9:16: the screen's own size, less where that doesn't fit, more where it would look small.</summary>
    public static (int Width, int Height) OpeningSize(int displayWidth, int displayHeight)
    {
        float wanted = Math.Max(Screen.Height, displayHeight * ShareOfLargeDisplay);
        float room = Math.Min(displayHeight - TitleBarRoom, displayWidth / Screen.Aspect);
        int unit = Math.Max(1, (int)Math.Min(wanted, room) / 16);
        return (9 * unit, 16 * unit);
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
