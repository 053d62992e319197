/*
 * Runs as a routine on a host component, which startCountDown launches with either the stored
 * remainder or the full delay. The loop and the public methods share the running flag: stopping
 * only clears it, and the loop sees that on its next pass, writes to the store and ends.
 */
namespace ZorvikGame;

/// <summary>Counts whole seconds down, and parks its remainder in the preference store when it is stopped.</summary>
public sealed class CountDownTimer(Action? onCompleted, Action<int>? onChangeValue, int delayMinutes, string countDownKey)
{
    private int currentResidueTime = delayMinutes * 60;
    private bool isCleanData;
    private bool _startCountDown;

    public CountDownTimer() : this(null, null, 0, "")
    {
    }

    public void startCountDown(Component host)
    {
        if (_startCountDown)
        {
            return;
        }

        // A stored 0 means that nothing is recorded; a delay of 2 minutes then starts at 120.
        currentResidueTime = haveRecordedTime() ? getRecordTime() : delayMinutes * 60;
        if (haveRecordedTime())
        {
            cleanRecordTime();
        }

        _startCountDown = true;
        host.StartRoutine(Loop());
    }

    /// <summary>Takes effect at the next tick.</summary>
    public void stopCountDown() => _startCountDown = false;

    public bool isRunCountDown() => _startCountDown;

    public bool haveRecordedTime() => getRecordTime() != 0;

    public int getRecordTime() => Runtime.Current.Preferences.GetInt(countDownKey, 0);

    public void recordTime() => Store(currentResidueTime);

    public void cleanRecordTime()
    {
        Store(0);
        isCleanData = true;
    }

    private void Store(int seconds) => Runtime.Current.Preferences.SetInt(countDownKey, seconds);

    private IEnumerator Loop()
    {
        while (currentResidueTime > 0)
        {
            if (!_startCountDown)
            {
                Store(isCleanData ? 0 : currentResidueTime);
                isCleanData = false;
                yield break;
            }

            // Lowered before the wait and reported after it: from 3, the callback gets 2, 1 and 0,
            // one second apart.
            currentResidueTime--;
            yield return Wait.Seconds(1);
            onChangeValue?.Invoke(currentResidueTime);
        }

        // Cleared before the callback, so that a completion handler can start the timer again.
        _startCountDown = false;
        onCompleted?.Invoke();
    }
}
