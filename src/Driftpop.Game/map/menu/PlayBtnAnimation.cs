/*
 * Rolls a random number each frame and starts the clip on a low one, unless it is still playing.
 * mStop holds the rolls back until StartLater calls start, and stop raises it again.
 */
namespace ZorvikGame.Bubble;

/// <summary>Lets a play button wiggle now and then, from five seconds after it appears.</summary>
public sealed class PlayBtnAnimation : Component
{
    public ClipPlayer? target;
    public int rate = 2;

    private bool mStop = true;

    public void start() => mStop = false;

    public void stop()
    {
        target?.Stop();
        mStop = true;
    }

    public void play()
    {
        if (!isPlaying())
        {
            target?.Play();
        }
    }

    public bool isPlaying() => target?.IsPlaying() ?? false;

    protected override void OnFirstFrame()
    {
        target ??= Node.Get<ClipPlayer>();
        StartRoutine(StartLater());
    }

    protected override void OnUpdate()
    {
        // With a rate of 2 only a roll of 1 passes, so the odds go by frames, not by seconds.
        if (!mStop && Runtime.EffectRandom.Range(1, 1000) < rate)
        {
            play();
        }
    }

    private IEnumerator StartLater()
    {
        yield return Wait.Seconds(5);
        start();
    }
}
