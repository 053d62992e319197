namespace Driftpop.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one timeline, at a linear pace unless eased. It ends with, and can be killed by, its own
/// target and the target of any of its steps. Finish setting a step up before adding it.
/// </summary>
public sealed class Sequence(object? target = null) : Tween(target, 0, Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shownTime;

    internal override bool HasLostTarget => base.HasLostTarget || _steps.Exists(static step => step.Tween.HasLostTarget);

    private protected override float Distance => 0;

    /// <summary>Adds a step after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Adds a step that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        _steps.Add((_lastStart, tween));
        Duration = Math.Max(Duration, _lastStart + tween.JoinSequence());
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new Sequence().OnComplete(action));

    internal override bool Drives(object target)
    {
        foreach (var (_, tween) in _steps)
        {
            if (tween.Drives(target))
            {
                return true;
            }
        }

        return base.Drives(target);
    }

    private protected override void Begin()
    {
    }

    // At the end every step is sent past its own end, so that rounding cannot leave one unfinished.
    private protected override void Apply(float progress) => ShowAt(progress >= 1 ? float.PositiveInfinity : progress * Duration);

    private protected override void ApplyStart() => ShowAt(float.NegativeInfinity);

    private void ShowAt(float time)
    {
        bool backwards = time < _shownTime;
        _shownTime = time;
        for (int i = 0; i < _steps.Count && IsAlive; i++)
        {
            (float start, var tween) = _steps[backwards ? _steps.Count - 1 - i : i];
            if (tween.HasLostTarget)
            {
                Kill();
            }
            else
            {
                tween.Seek(time - start);
            }
        }
    }
}
