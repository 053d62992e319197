/*
 * Loops one tune at a time on a voice of its own, with files that the mixer registers by name
 * through Add. Whether it should play and whether a voice was started are kept apart, so setting
 * changes go to the speakers only after a start.
 */
namespace Driftpop.Engine;

/// <summary>Loops one of the bank's tunes.</summary>
public sealed class MusicChannel(ISpeakers? speakers)
{
    /// <summary>
    /// Mixer counts its voices up from 1, so this number stays clear of them.
    /// </summary>
    private const int Voice = -1;

    private readonly Dictionary<string, string> _files = [];
    private bool _sounding;

    public string? Selected { get; private set; }
    public bool IsPlaying { get; private set; }

    public bool Muted { get; set => Adjust(ref field, value); }
    public float Volume { get; set => Adjust(ref field, value); } = 1;
    public float Pitch { get; set => Adjust(ref field, value); } = 1;

    private float Loudness => Muted ? 0 : Volume;

    /// <summary>A playing channel goes over to the new tune at once.</summary>
    public void Select(string tune)
    {
        Selected = tune;
        if (IsPlaying)
        {
            Play();
        }
    }

    /// <summary>Starts the selected tune from its beginning.</summary>
    public void Play()
    {
        Stop();
        // A tune without a file still counts as playing, so selecting another one later starts it.
        IsPlaying = Selected is not null;
        if (_files.GetValueOrDefault(Selected ?? "") is not { Length: > 0 } file)
        {
            return;
        }

        speakers?.Play(Voice, file, Loudness, Pitch, loop: true);
        _sounding = true;
    }

    public void Stop()
    {
        if (_sounding)
        {
            speakers?.Stop(Voice);
        }

        IsPlaying = _sounding = false;
    }

    internal void Add(string tune, string file) => _files[tune] = file;

    private void Adjust<T>(ref T setting, T value)
    {
        setting = value;
        if (_sounding)
        {
            speakers?.Adjust(Voice, Loudness, Pitch);
        }
    }
}
