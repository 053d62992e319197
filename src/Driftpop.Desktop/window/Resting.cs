namespace Driftpop.Desktop;

/// <summary>
/// When the window draws a new picture, and which parts of it. The game runs all its frames whatever is shown: only
/// drawing, which costs most when the graphics are done in software, waits.
/// </summary>
internal sealed class Resting
{
    /// <summary>Where only slow things change, the picture is drawn anew ten times a second.</summary>
    public const int FramesPerSlowPicture = 6;

    /// <summary>Four times a second while another window has the focus.</summary>
    public const int FramesPerSlowPictureUnfocused = 15;

    /// <summary>
    /// What moves behind a veil, such as the dim under a dialog, shows so faintly that it waits twice as long, however
    /// fast it moves.
    /// </summary>
    public const int FramesPerVeiledPicture = 2 * FramesPerSlowPicture;

    public const int FramesPerVeiledPictureUnfocused = 2 * FramesPerSlowPictureUnfocused;

    /// <summary>
    /// Frames run together at each wake while another window has the focus, or this one is minimised. The game's time
    /// stays right, and so do its sounds, whose voices the device plays on by itself.
    /// </summary>
    public const int FramesAsleep = 4;

    /// <summary>For this long after the player's last input every change is drawn at once, however slow.</summary>
    public const int FramesOfAttention = 30;

    private readonly ShownPicture _shown = new();
    private int _framesSinceShown;
    private int _framesSinceSlowShown;
    private int _framesSinceVeiledShown;
    private int _framesSinceInput = FramesOfAttention;
    private bool _slowToo;
    private bool _veiledToo;

    /// <summary>False draws every frame, changed or not, as the benchmarks that time frames need.</summary>
    public bool Rests { get; set; } = true;

    /// <summary>Counts the frames run since the last call, and whether the player did anything in them.</summary>
    public void Ran(int frames, bool input)
    {
        (_framesSinceShown, _framesSinceSlowShown) = (_framesSinceShown + frames, _framesSinceSlowShown + frames);
        _framesSinceVeiledShown += frames;
        _framesSinceInput = input ? 0 : _framesSinceInput + frames;
    }

    /// <summary>Makes the next picture drawn whole, as after a resize or when the window was exposed.</summary>
    public void Forget() => _shown.Forget();

    /// <summary>
    /// Whether to draw the new picture, whose quads have those tiles in a window of that density, and if so where: in
    /// the <paramref name="parts"/> given, or wholly where there are none. Where something moves fast, that part is
    /// drawn in every frame; where things only creep, less often; behind a veil, less often still.
    /// </summary>
    public bool Draws(
        ReadOnlySpan<Quad> quads, ReadOnlySpan<Tile> tiles, float density, bool focused, out ReadOnlySpan<Rect> parts)
    {
        var change = _shown.Compare(quads, tiles, density, Math.Max(1, _framesSinceShown));
        bool attended = !Rests || _framesSinceInput < FramesOfAttention;
        _slowToo = _shown.HasSlow && (attended
            || _framesSinceSlowShown >= (focused ? FramesPerSlowPicture : FramesPerSlowPictureUnfocused));
        _veiledToo = _shown.HasVeiled && (attended
            || _framesSinceVeiledShown >= (focused ? FramesPerVeiledPicture : FramesPerVeiledPictureUnfocused));
        parts = _shown.Parts(_slowToo, _veiledToo);
        return !Rests || change == Change.Fast || _slowToo || _veiledToo;
    }

    /// <summary>Takes the picture that <see cref="Draws"/> was asked about as drawn.</summary>
    public void Drew(ReadOnlySpan<Quad> quads, ReadOnlySpan<Tile> tiles)
    {
        _shown.Remember(quads, tiles, _slowToo, _veiledToo);
        _framesSinceShown = 0;
        _framesSinceSlowShown = _slowToo ? 0 : _framesSinceSlowShown;
        _framesSinceVeiledShown = _veiledToo ? 0 : _framesSinceVeiledShown;
    }
}
