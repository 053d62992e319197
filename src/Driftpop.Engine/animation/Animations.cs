namespace Driftpop.Engine;

/// <summary>Something that moves with game time for a while.</summary>
internal interface IAnimated
{
    /// <summary>Owned by <see cref="Animations"/>: true while the animation is in its list.</summary>
    bool IsListed { get; set; }

    bool IsRunning { get; }

    void Advance(float seconds);
}

/// <summary>The tweens, clips and particles of one runtime that are moving now. Those at rest cost nothing.</summary>
internal sealed class Animations
{
    private readonly List<IAnimated> _running = [];

    public void Add(IAnimated animation)
    {
        if (!animation.IsListed)
        {
            animation.IsListed = true;
            _running.Add(animation);
        }
    }

    /// <summary>Steps everything in the order it was started. What a callback starts here first moves next frame.</summary>
    public void Advance(float seconds)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            try
            {
                if (_running[i].IsRunning)
                {
                    _running[i].Advance(seconds);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _running.RemoveAll(static animation => !(animation.IsListed = animation.IsRunning));
    }

    public void KillTweens(object target, bool complete)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is Tween tween && tween.Drives(target))
            {
                tween.Kill(complete);
            }
        }
    }
}
