namespace Driftpop.Engine;

/// <summary>Plays named sound events in groups that mute, and one tune.</summary>
public sealed class Mixer
{
    // A shower of bubbles would otherwise stack one sound until it clips.
    private const int VoicesPerEvent = 3;
    private const float ShortestRepeat = 0.035f;

    private readonly Runtime _runtime;
    private readonly Dictionary<string, SoundEvent> _events = [];
    private readonly HashSet<string> _mutedGroups = [];
    private readonly List<Voice> _voices = [];
    private int _lastVoice;

    internal Mixer(Runtime runtime)
    {
        _runtime = runtime;
        Music = new MusicChannel(runtime.Options.Speakers);
    }

    public MusicChannel Music { get; }

    /// <summary>Raised for every posted event, heard or not.</summary>
    public event Action<string>? Posted;

    private ISpeakers? Speakers => _runtime.Options.Speakers;

    /// <summary>A missing file is logged, and its events run silently.</summary>
    public void Load(SoundBank bank)
    {
        foreach (var (name, file) in bank.Tunes)
        {
            Music.Add(name, Prepare(file));
        }

        foreach (var (name, sound) in bank.Events)
        {
            _events[name] = sound with { File = Prepare(sound.File) };
        }
    }

    /// <summary>Starts a voice. <paramref name="ended"/> is called in a later frame, also when nothing was heard.</summary>
    public void Post(string name, Action? ended = null)
    {
        Posted?.Invoke(name);
        var sound = _events.GetValueOrDefault(name);
        int id = 0;
        if (Speakers is not null && sound is { File.Length: > 0 } && !IsMuted(sound.Group) && HasRoomFor(sound))
        {
            id = ++_lastVoice;
            Speakers.Play(id, sound.File, 1, 1 + _runtime.EffectRandom.Range(0, sound.PitchSpread), loop: false);
        }

        if (id != 0 || ended is not null)
        {
            _voices.Add(new Voice(id, sound, _runtime.Clock.UnscaledNow, ended));
        }
    }

    public bool IsMuted(string group) => _mutedGroups.Contains(group);

    /// <summary>Muting also silences the group's voices that are playing.</summary>
    public void SetMuted(string group, bool muted)
    {
        _ = muted ? _mutedGroups.Add(group) : _mutedGroups.Remove(group);
        foreach (var voice in _voices)
        {
            if (muted && voice.Id != 0 && voice.Sound?.Group == group)
            {
                Speakers?.Adjust(voice.Id, 0, 1);
            }
        }
    }

    internal void Advance()
    {
        for (int i = 0, left = _voices.Count; left > 0; left--)
        {
            var voice = _voices[i];
            if (AgeOf(voice) <= (voice.Sound?.Seconds ?? 0))
            {
                i++;
                continue;
            }

            _voices.RemoveAt(i);
            if (voice.Id != 0)
            {
                Speakers?.Stop(voice.Id);
            }

            Log.Guard(voice.Ended);
        }
    }

    private double AgeOf(Voice voice) => _runtime.Clock.UnscaledNow - voice.Started;

    private bool HasRoomFor(SoundEvent sound)
    {
        int playing = 0;
        foreach (var voice in _voices)
        {
            if (voice.Id != 0 && voice.Sound?.File == sound.File
                && (++playing == VoicesPerEvent || AgeOf(voice) < ShortestRepeat))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The file's full path, or the empty text when it is missing.</summary>
    private string Prepare(string path)
    {
        if (_runtime.Assets.FindFile(path) is not { } file)
        {
            Log.Error($"The sound '{path}' is missing from {_runtime.Assets.ContentFolder}.");
            return "";
        }

        Speakers?.Prepare(file);
        return file;
    }

    /// <param name="Id">0 for a voice that is not heard and only waits to give its end notice.</param>
    private readonly record struct Voice(int Id, SoundEvent? Sound, double Started, Action? Ended);
}
