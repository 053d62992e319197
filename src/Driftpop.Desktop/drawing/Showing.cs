namespace Driftpop.Desktop;

/// <summary>How a picture that was drawn reaches the window.</summary>
internal enum Showing
{
    /// <summary>The window is to be presented.</summary>
    Present,

    /// <summary>
    /// Its parts were copied to the window as they were drawn, from a back buffer that stays the picture: presenting
    /// would leave the back buffer undefined.
    /// </summary>
    CopiedToWindow,
}
