using System.Collections;

namespace Driftpop.Engine;

/// <summary>A running sequence of steps with waits between them; see <see cref="Wait"/>.</summary>
public sealed class Routine
{
    // Frame lengths are floats, so their sum falls a hair short of the round figure that a wait names.
    private const double Tolerance = 1e-5;

    private readonly IEnumerator _steps;
    private object? _awaited;
    private Routine? _inner;
    private Routine? _waiter;
    private double _wakeTime;
    private int _lastFrame;

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        _steps = steps;
        host.RoutineCount++;
    }

    /// <summary>It ended, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Host { get; }

    private FrameClock Clock => Host.Runtime.Clock;

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Host.RoutineCount--;
        _inner?.Stop();
    }

    internal void StepIfDue()
    {
        if (!IsDone && _lastFrame != Clock.Frame && WaitIsOver())
        {
            Step();
        }
    }

    internal void Step()
    {
        _lastFrame = Clock.Frame;
        _awaited = null;
        try
        {
            while (!IsDone && _steps.MoveNext())
            {
                if (BeginWait(_steps.Current))
                {
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Stop();
        if (_waiter is { IsDone: false } waiter && waiter._awaited == this)
        {
            waiter.Step();
        }
    }

    /// <summary>False when there is nothing to wait for, because inner steps ended without a wait.</summary>
    private bool BeginWait(object? yielded)
    {
        if (yielded is IEnumerator steps && !IsDone)
        {
            yielded = _inner = Host.StartRoutine(steps);
            if (_inner.IsDone)
            {
                return false;
            }
        }

        _awaited = yielded;
        if (yielded is Wait wait)
        {
            _wakeTime = Clock.Now + wait.Duration - Tolerance;
        }
        else if (yielded is Routine other)
        {
            other._waiter = this;
        }

        return true;
    }

    private bool WaitIsOver() => _awaited switch
    {
        Wait wait => Clock.Now >= _wakeTime,
        Routine other => other.IsDone,
        SceneLoad load => load.IsDone,
        _ => true,
    };
}
