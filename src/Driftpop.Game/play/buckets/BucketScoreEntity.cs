/*
 * Shows one bucket's growing total from the first catch until it fades. PlayAnim is the entry for
 * each catch: the first moves the text in, later ones pulse it and restart the countdown. When
 * curCountDown runs out, FadeOut takes over, tells the subscribers and returns the label to its
 * pool.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The running total above a bucket. It pulses with every catch and fades when none has come for a while.</summary>
public sealed class BucketScoreEntity : BubbleScoreEntityBase
{
    public float fadeOutDuration;
    public float fadeOutTargetAlpha;
    public float yDelta;
    public float moveInDuration;
    public ClipPlayer scaleAnimation = null!;
    public float despawnDelay = 2;

    private Tween? tweenIn;
    private Tween? tweenFadeOut;
    private float curCountDown;
    private bool isInCountDown;

    public event Action? OnScoreDespawnEvent;

    public override EntityType.Type entityType => EntityType.Type.BucketScore;
    /// <summary>
    /// Relies on tweenFadeOut being set to null whenever a fade is dropped, as SetCountDown and
    /// Reset do.
    /// </summary>
    public bool IsInFadeOut => tweenFadeOut is not null;

    public override void Reset()
    {
        base.Reset();
        tweenIn = tweenFadeOut = null;
        isInCountDown = false;
        OnScoreDespawnEvent = null;
    }

    public void PlayAnim()
    {
        if (tweenIn is { IsPlaying: true })
        {
            return;
        }

        // tweenIn is kept after it completes, so null means that this life has had no catch yet.
        if (tweenIn is null)
        {
            tweenIn = textMesh.Node.MoveLocalYTo(yDelta, moveInDuration).OnComplete(PlayScale);
        }
        else
        {
            // Rewound before ResetCountDown kills it, to undo the fading done so far.
            tweenFadeOut?.Rewind();
            PlayScale();
        }

        ResetCountDown();
    }

    public void PlayScale() => scaleAnimation.Restart();

    public void ResetCountDown() => SetCountDown(despawnDelay);

    public void SetCountDown(float seconds)
    {
        curCountDown = seconds;
        tweenFadeOut?.Kill();
        tweenFadeOut = null;
        // A running routine reads curCountDown every frame, so setting it is enough. With a delay
        // of 2, a pulse 1.5 seconds in puts the fade at 3.5.
        if (!isInCountDown)
        {
            StartRoutine(CountDown());
        }
    }

    public void FadeOut()
    {
        tweenFadeOut?.Kill();
        textMesh.Alpha = 1;
        tweenFadeOut = textMesh.FadeTo(fadeOutTargetAlpha, fadeOutDuration).OnComplete(() =>
        {
            // Comes before Reset, which would clear the subscribers and leave the bucket holding a
            // pooled label.
            OnScoreDespawnEvent?.Invoke();
            Reset();
            Despawn(0, 0);
        });
    }

    private IEnumerator CountDown()
    {
        isInCountDown = true;
        while (curCountDown > 0)
        {
            yield return null;
            curCountDown -= Time.Delta;
        }

        FadeOut();
        isInCountDown = false;
    }
}
