namespace Driftpop.Desktop;

/// <summary>F11 or Alt+Enter fills the display with the window, and the choice is kept in the player's preferences.</summary>
internal static class FullScreen
{
    public const string Key = "FullScreen";

    public static bool IsChosen(Runtime runtime) => runtime.Preferences.GetInt(Key) == 1;

    public static void Choose(Runtime runtime, bool on) => runtime.Preferences.SetInt(Key, on ? 1 : 0);

    public static bool IsToggle(in SdlEvent raw) => raw is { Type: SdlEvent.KeyDown, KeyRepeat: 0 }
        && (raw.Key == SdlEvent.F11Key
            || (raw.Key is SdlEvent.ReturnKey or SdlEvent.KeypadEnterKey && (raw.Modifiers & SdlEvent.AltModifiers) != 0));

    /// <summary>The window manager may also have changed it.</summary>
    public static bool IsOn(nint window) => (Sdl.GetWindowFlags(window) & Sdl.FullScreenFlag) != 0;

    /// <summary>SDL keeps the window's size and place for the way back.</summary>
    public static void Apply(nint window, bool on) => Sdl.SetWindowFullscreen(window, on ? Sdl.FullScreenDesktopFlag : 0);
}
