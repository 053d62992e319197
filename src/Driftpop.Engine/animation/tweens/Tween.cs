namespace Driftpop.Engine;

/// <summary>How a repeated tween goes on: from its start, back the way it came, or further from where it ended.</summary>
public enum LoopMode
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>
/// A change over game time. It runs from the moment it is made, also on an inactive node, reads its start value at its
/// first step after the delay, and ends silently when its target is destroyed. The default ease is out-quad.
/// </summary>
public abstract class Tween : IAnimated
{
    public const int Forever = -1;

    private readonly object? _target;
    private Ease _ease;
    private LoopMode _loopMode;
    private Action? _onComplete;
    private float _delay;
    private float _elapsed;
    private int _laps = 1;
    private int _lap;
    private bool _bySpeed;
    private bool _hasBegun;
    private bool _isAtStart = true;
    private bool _isAtEnd;
    private bool _isPaused;
    private bool _isMember;

    private protected Tween(object? target, float seconds, Ease ease = Ease.OutQuad)
    {
        _target = target;
        _ease = ease;
        Duration = seconds;
        Runtime.Current.Animations.Add(this);
    }

    /// <summary>Seconds of one lap.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying => IsAlive && !_isPaused;

    bool IAnimated.IsListed { get; set; }

    bool IAnimated.IsRunning => IsAlive && !_isMember;

    internal virtual bool HasLostTarget => _target is Destroyable { IsDestroyed: true };

    /// <summary>Tweens any number. The target, if any, is what the tween ends with and can be killed by.</summary>
    public static Tween Value(object? target, float from, float to, float seconds, Action<float> set) =>
        Value(target, () => from, to, seconds, set);

    /// <summary>Tweens any number from the value it has when the tween begins.</summary>
    public static Tween Value(object? target, Func<float> get, float to, float seconds, Action<float> set) =>
        new LineTween(target, () => new Vector3(get(), 0, 0), _ => new Vector3(to, 0, 0), seconds, value => set(value.X));

    /// <summary>Tweens any point from where it is when the tween begins.</summary>
    public static Tween Value(object? target, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        new LineTween(target, () => new Vector3(get(), 0), _ => new Vector3(to, 0), seconds, value => set(value.XY));

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Reads the number given as the tween's seconds as units a second instead.</summary>
    public Tween BySpeed()
    {
        _bySpeed = true;
        return this;
    }

    /// <summary>Plays that many laps in all; a yoyo's way back is a lap of its own.</summary>
    public Tween Looped(int laps = Forever, LoopMode mode = LoopMode.Restart)
    {
        _laps = laps;
        _loopMode = mode;
        return this;
    }

    /// <summary>Sets, or with null clears, what runs after the last lap.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    public Tween Pause()
    {
        _isPaused = true;
        return this;
    }

    public Tween Play()
    {
        _isPaused = false;
        return this;
    }

    /// <summary>Puts the start value back and pauses there.</summary>
    public void Rewind()
    {
        _elapsed = 0;
        _isPaused = true;
        if (IsAlive && !HasLostTarget)
        {
            Seek(float.NegativeInfinity);
        }
    }

    /// <summary>Ends the tween where it is, or jumps to its end and runs its callbacks. An endless one just stops.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsAlive && _laps != Forever && !HasLostTarget)
        {
            Seek(float.PositiveInfinity);
        }

        IsAlive = false;
    }

    void IAnimated.Advance(float seconds)
    {
        if (HasLostTarget)
        {
            IsAlive = false;
        }
        else if (!_isPaused)
        {
            _elapsed += seconds;
            Seek(_elapsed);
        }
    }

    internal virtual bool Drives(object target) => ReferenceEquals(_target, target);

    /// <summary>Hands the tween's clock over to a sequence and answers how many seconds it takes there.</summary>
    internal float JoinSequence()
    {
        if (_laps == Forever)
        {
            throw new InvalidOperationException("An endless tween cannot be a step of a sequence.");
        }

        _isMember = true;
        if (_bySpeed)
        {
            Begin();
            TurnSpeedIntoDuration();
        }

        return _delay + Duration * _laps;
    }

    /// <summary>Shows the tween as it is that many seconds after it was made.</summary>
    internal void Seek(float time)
    {
        if (!IsAlive)
        {
            return;
        }

        if (time < _delay)
        {
            ReturnToStart();
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            TurnSpeedIntoDuration();
        }

        float played = time - _delay;
        bool ends = _laps != Forever && played >= Duration * _laps;
        if (ends && _isAtEnd)
        {
            return;
        }

        _isAtStart = false;
        _isAtEnd = ends;
        Show(ends ? _laps : Duration > 0 ? played / Duration : 0, ends);
        if (ends && IsAlive)
        {
            IsAlive = _isMember;
            _onComplete?.Invoke();
        }
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>The length of the way, known after <see cref="Begin"/>.</summary>
    private protected abstract float Distance { get; }

    private protected abstract void Apply(float progress);

    private protected virtual void ApplyStart() => Apply(0);

    private void Show(float lapsPlayed, bool ends)
    {
        int lap = ends ? _laps - 1 : (int)lapsPlayed;
        if (lap > _lap && _loopMode == LoopMode.Restart)
        {
            // The lap that ended inside this step still owes its callbacks.
            Apply(1);
            ApplyStart();
        }

        _lap = lap;
        float share = lapsPlayed - lap;
        Apply(_loopMode switch
        {
            LoopMode.Yoyo when lap % 2 == 1 => _ease.At(1 - share),
            LoopMode.Incremental => lap + _ease.At(share),
            _ => _ease.At(share),
        });
    }

    private void ReturnToStart()
    {
        if (!_isAtStart)
        {
            _isAtStart = true;
            _isAtEnd = false;
            _lap = 0;
            ApplyStart();
        }
    }

    private void TurnSpeedIntoDuration()
    {
        if (_bySpeed)
        {
            _bySpeed = false;
            Duration = Duration > 0 ? Distance / Duration : 0;
        }
    }
}
