/*
 * Keeps a running score on screen until no hit has come for fadeOutDelay. PlayAnim and AddScore
 * both refill TimerLeft and share one countdown, which ends in OnTimeOut; OnGadageExit goes to the
 * same end at once. After that the label refuses points until Reset clears its flags.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The label above a dragonfly, which adds up a run of hits.</summary>
public sealed class GadagetScoreEntity : BubbleScoreEntityBase
{
    public const string ClipName = "Main";

    public float fadeOutDelay;
    public ClipPlayer animator = null!;

    public event Action? OnTimeoutEvent;

    public override EntityType.Type entityType => EntityType.Type.GadagetScore;
    public bool IsTimeOut { get; private set; }
    public float TimerLeft { get; private set; }
    public bool TimerIsRunning { get; private set; }

    public override void Reset()
    {
        base.Reset();
        IsTimeOut = TimerIsRunning = false;
        OnTimeoutEvent = null;
    }

    public void PlayAnim()
    {
        animator.Restart(ClipName);
        UpdateTimer();
    }

    public void AddScore(int points)
    {
        if (IsTimeOut)
        {
            Log.Error("AddScore, Timeout");
            return;
        }

        Score += points;
        UpdateTimer();
    }

    public void OnGadageExit()
    {
        Node.SetParent(GamePlayScene.Instance.objectRoot);
        StopRoutines();
        OnTimeOut();
    }

    /// <summary>The end of the clip changes nothing: the countdown ends this label.</summary>
    public void OnAnimOver() { }

    private void UpdateTimer()
    {
        // While a countdown is running, only its remaining time is refilled. With a delay of 2, a
        // hit after 1.5 puts TimerLeft back to 2, so the label ends 3.5 after it began.
        TimerLeft = fadeOutDelay;
        if (!TimerIsRunning)
        {
            StartRoutine(CountDown());
        }
    }

    private IEnumerator CountDown()
    {
        TimerIsRunning = true;
        while (TimerLeft > 0)
        {
            yield return null;
            TimerLeft -= Time.Delta;
        }

        OnTimeOut();
    }

    private void OnTimeOut()
    {
        IsTimeOut = true;
        OnTimeoutEvent?.Invoke();
        // Subscribers are let go once told, so they must subscribe again for the next run.
        OnTimeoutEvent = null;
        Despawn(0, 0);
    }
}
