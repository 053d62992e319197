namespace Driftpop.Engine;

/// <summary>Turns real frame lengths into game time and fixed steps.</summary>
internal sealed class FrameClock
{
    // After a stall the game slows down instead of jumping ahead.
    private const float LongestFrame = 0.1f;

    private double _fixedNow;
    private float _frameDelta;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }

    public void BeginFrame(float elapsed)
    {
        Frame++;
        UnscaledDelta = elapsed;
        UnscaledNow += elapsed;
        Delta = _frameDelta = Math.Min(elapsed, LongestFrame);
        Now += Delta;
    }

    /// <summary>Starts a fixed step if one is due. During it <see cref="Delta"/> is the step's length.</summary>
    public bool BeginFixedStep()
    {
        bool due = _fixedNow + Time.FixedDelta <= Now;
        if (due)
        {
            _fixedNow += Time.FixedDelta;
        }

        Delta = due ? Time.FixedDelta : _frameDelta;
        return due;
    }
}
