namespace ZorvikGame.Bubble.Play;

/// <summary>
/// Merges a burst of delayed requests into at most two runs: at the earliest and at the latest moment asked for.
/// </summary>
public sealed class DeferredRequest
{
    private float _untilNextRun;
    private float _untilLastRun;

    public bool IsPending { get; private set; }

    public void Request(float delay)
    {
        _untilNextRun = IsPending ? Math.Min(_untilNextRun, delay) : delay;
        _untilLastRun = IsPending ? Math.Max(_untilLastRun, delay) : delay;
        IsPending = true;
    }

    /// <summary>Counts down, and answers whether a run is due now.</summary>
    public bool Advance(float seconds)
    {
        if (!IsPending)
        {
            return false;
        }

        _untilNextRun -= seconds;
        _untilLastRun -= seconds;
        if (_untilNextRun > 0)
        {
            return false;
        }

        IsPending = _untilLastRun > 0;
        _untilNextRun = _untilLastRun;
        return true;
    }
}
