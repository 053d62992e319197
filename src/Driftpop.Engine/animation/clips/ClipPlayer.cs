namespace Driftpop.Engine;

/// <summary>
/// Plays one of its named clips at a time; without a name, the first. When a clip ends its last pose holds and its time
/// rewinds. Deactivating the node stops it.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<Clip> _clips = [];
    private Clip? _playing;
    private bool _endsLoop;

    public IReadOnlyList<Clip> Clips => _clips;

    /// <summary>Starts the first clip each time the node becomes active.</summary>
    public bool PlaysOnEnable { get; set; }

    bool IAnimated.IsListed { get; set; }

    bool IAnimated.IsRunning => _playing is not null && this.Exists();

    public Clip this[string? name] => Find(name) ?? throw new KeyNotFoundException($"{Node.Name} has no clip \"{name}\".");

    public Clip Add(string name, float seconds, bool loops = false)
    {
        _clips.Add(new Clip(name, seconds, loops));
        return _clips[^1];
    }

    /// <summary>Adds a clip that repeats whenever the node is active.</summary>
    public Clip AddIdle(float seconds)
    {
        PlaysOnEnable = true;
        return Add("Idle", seconds, loops: true);
    }

    /// <summary>Without a name: whether any clip plays.</summary>
    public bool IsPlaying(string? name = null) => _playing is not null && (name is null || _playing.Name == name);

    /// <summary>Plays on from the clip's own time (if rewound and reversed, from its end), shown at once.</summary>
    public void Play(string? name = null)
    {
        var clip = this[name];
        if (clip != _playing)
        {
            Stop();
        }

        if (clip.Speed < 0 && clip.NormalizedTime <= 0)
        {
            clip.NormalizedTime = 1;
        }

        (_playing, _endsLoop) = (clip, false);
        Runtime.Animations.Add(this);
        clip.Sample(clip.NormalizedTime);
    }

    /// <summary>Plays from the start, also when the clip is playing already.</summary>
    public void Restart(string? name = null)
    {
        this[name].NormalizedTime = 0;
        Play(name);
    }

    public void Stop()
    {
        _playing?.NormalizedTime = 0;
        (_playing, _endsLoop) = (null, false);
    }

    /// <summary>Lets a looping clip play on to the end of its loop, and stop there in its last pose.</summary>
    public void EndLoop() => _endsLoop = _playing is not null;

    /// <summary>Poses the nodes as at the clip's own time.</summary>
    public void Sample(string? name = null) => this[name].Sample(this[name].NormalizedTime);

    void IAnimated.Advance(float seconds)
    {
        var clip = _playing!;
        float from = clip.NormalizedTime;
        float to = from + clip.ShareOf(seconds);
        bool repeats = clip.Loops && !_endsLoop;
        if (!repeats)
        {
            to = Math.Clamp(to, 0, 1);
        }

        float shown = repeats ? to - MathF.Floor(to) : to;
        clip.NormalizedTime = shown;
        if (!repeats && to == (clip.Speed < 0 ? 0 : 1))
        {
            Stop();
        }

        clip.Sample(shown);
        clip.CallBetween(from, to, repeats);
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable && _clips.Count > 0)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private Clip? Find(string? name)
    {
        foreach (var clip in _clips)
        {
            if (name is null || clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }
}
