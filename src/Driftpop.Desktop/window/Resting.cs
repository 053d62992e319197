namespace Driftpop.Desktop;

/// <summary>
/// When the window shows a new picture, and how long it sleeps. The game runs all its frames whatever is shown: only
/// drawing, which costs most when the graphics are done in software, waits.
/// </summary>
internal static class Resting
{
    /// <summary>Where only slow things change, the picture is drawn anew ten times a second.</summary>
    public const int FramesPerSlowPicture = 6;

    /// <summary>Four times a second while another window has the focus.</summary>
    public const int FramesPerSlowPictureUnfocused = 15;

    /// <summary>
    /// Frames run together at each wake while another window has the focus, or this one is minimised. The game's time
    /// stays right, and so do its sounds, whose voices the device plays on by itself.
    /// </summary>
    public const int FramesAsleep = 4;

    /// <summary>For this long after the player's last input every change is shown at once, however slow.</summary>
    public const int FramesOfAttention = 30;

    /// <summary>
    /// Whether the parts where things move slowly are drawn now. Where something moves fast, that part is drawn in every
    /// frame.
    /// </summary>
    public static bool DrawsSlow(int framesSinceSlowShown, bool focused, int framesSinceInput) =>
        framesSinceInput < FramesOfAttention
        || framesSinceSlowShown >= (focused ? FramesPerSlowPicture : FramesPerSlowPictureUnfocused);
}
