namespace Driftpop.Engine;

/// <summary>
/// A tree of sprites with skins, posed by clips on numbered tracks; a higher track overrides a lower one. A clip's last pose
/// holds until its track plays something else or is cleared. It stands still while disabled or inactive.
/// </summary>
public sealed class Character : Component, IAnimated
{
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly Dictionary<string, (Sprite Sprite, Picture? Picture)[]> _skins = [];
    private readonly List<CharacterTrack> _tracks = [];

    /// <summary>A clip that does not loop has ended on a track, or is being replaced. It is still current.</summary>
    public event Action<Character, int>? Ended;

    public string? Skin
    {
        get;
        set
        {
            foreach (var (sprite, picture) in value is null ? [] : _skins[value])
            {
                sprite.Picture = picture;
            }

            field = value;
        }
    }

    bool IAnimated.IsListed { get; set; }

    bool IAnimated.IsRunning => IsActive && _tracks.Exists(static track => track.IsBusy);

    public Clip this[string name] => _clips[name];

    public Clip Add(string name, float seconds) => _clips[name] = new Clip(name, seconds);

    /// <summary>Names a set of pictures, by path, for some of the sprites.</summary>
    public void AddSkin(string name, params (Sprite Sprite, string Picture)[] pictures) =>
        _skins[name] = [.. pictures.Select(entry => (entry.Sprite, Runtime.Assets.RequirePicture(entry.Picture)))];

    /// <summary>The name of the clip that plays on a track; null after a one-shot has ended.</summary>
    public string? Current(int track) => Track(track).Current?.Name;

    /// <summary>Plays a clip now, in place of whatever the track played or had queued.</summary>
    public void Set(int track, string name, bool loop = false)
    {
        Track(track).Set(_clips[name], loop);
        Runtime.Animations.Add(this);
    }

    /// <summary>
    /// Plays a clip once when the one before it has finished its lap or, given a delay, that many seconds after that one
    /// began. On an empty track it plays now.
    /// </summary>
    public void Queue(int track, string name, float delay = 0)
    {
        Track(track).Queue(_clips[name], delay);
        Runtime.Animations.Add(this);
    }

    /// <summary>Lets the track's clip end with its present lap.</summary>
    public void StopLooping(int track) => Track(track).StopLooping();

    /// <summary>Empties a track without a notice and puts what it moved back to the rest pose.</summary>
    public void Clear(int track) => Track(track).Clear();

    public void ClearAll() => _tracks.ForEach(static track => track.Clear());

    void IAnimated.Advance(float seconds)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            _tracks[i].Advance(seconds);
        }
    }

    protected override void OnEnabled() => Runtime.Animations.Add(this);

    private CharacterTrack Track(int index)
    {
        while (_tracks.Count <= index)
        {
            AddTrack(_tracks.Count);
        }

        return _tracks[index];
    }

    private void AddTrack(int index) => _tracks.Add(new CharacterTrack(() => Ended?.Invoke(this, index)));
}
