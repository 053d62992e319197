/*
 * Runs one clip at a time on a clock from 0 to 1, with a queue behind it. Each Advance poses the
 * clip, makes its calls, announces a one-shot's end, then starts the next clip if it is due.
 */
namespace Driftpop.Engine;

/// <summary>One track of a <see cref="Character"/>: the clip it plays and those that wait their turn.</summary>
internal sealed class CharacterTrack(Action announceEnd)
{
    private readonly Queue<(Clip Clip, float Delay)> _waiting = [];
    /// <summary>
    /// Outlives Current when a one-shot ends, so its last pose holds and can still be undone.
    /// </summary>
    private Clip? _posed;
    private bool _loops;
    private bool _endIsAnnounced;
    private float _time;
    private float _elapsed;

    public Clip? Current { get; private set; }

    /// <summary>
    /// A delayed clip may still be waiting after Current has ended.
    /// </summary>
    public bool IsBusy => Current is not null || _waiting.Count > 0;

    public void Set(Clip clip, bool loops)
    {
        AnnounceEnd();
        _waiting.Clear();
        Start(clip, loops);
    }

    public void Queue(Clip clip, float delay)
    {
        if (IsBusy)
        {
            _waiting.Enqueue((clip, delay));
        }
        else
        {
            Start(clip, loops: false);
        }
    }

    public void StopLooping() => _loops = false;

    public void Clear()
    {
        _waiting.Clear();
        _posed?.RestorePose();
        _posed = Current = null;
    }

    public void Advance(float seconds)
    {
        _elapsed += seconds;
        bool lapIsOver = Current is null || Play(Current, seconds);
        // A delay counts from the current clip's start and may cut it short: 0.5 starts the next
        // after half a second.
        if (_waiting.TryPeek(out var next) && (next.Delay > 0 ? _elapsed >= next.Delay : lapIsOver))
        {
            _waiting.Dequeue();
            AnnounceEnd();
            Start(next.Clip, loops: false);
        }
    }

    private bool Play(Clip clip, float seconds)
    {
        float from = _time;
        float to = from + MathF.Abs(clip.ShareOf(seconds));
        // From 0.9 a step of 0.2 gives 0.1 when looping, otherwise 1.
        _time = _loops ? to % 1 : Math.Min(to, 1);
        clip.Sample(_time);
        clip.CallBetween(from, to, _loops);
        if (_time == 1)
        {
            AnnounceEnd();
        }

        // A listener may have started another clip, which has put the time back.
        if (_time == 1)
        {
            Current = null;
        }

        // Start zeroes _elapsed, so a clip begun by a listener isn't taken as having finished its
        // lap.
        return Current is null || (to >= 1 && _elapsed > 0);
    }

    private void AnnounceEnd()
    {
        if (Current is not null && !_loops && !_endIsAnnounced)
        {
            _endIsAnnounced = true;
            announceEnd();
        }
    }

    private void Start(Clip clip, bool loops)
    {
        // The new clip may not move all the nodes that the old one did.
        _posed?.RestorePose();
        _posed = Current = clip;
        _loops = loops;
        _endIsAnnounced = false;
        _time = _elapsed = 0;
        clip.Sample(0);
    }
}
