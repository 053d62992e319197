/*
 * Turns its node a little on each fixed step while running, started either on the first frame or
 * by a call to play. When a duration is set, it stops at the end and calls OnCompleted.
 */
namespace ZorvikGame.Bubble;

/// <summary>A turning light, which can stop by itself after a while.</summary>
public sealed class SpinAnim : Component
{
    private const float DegreesPerSpeedUnit = 0.45f;

    public int rotationSpeed = 300;
    public bool reverseRotate;
    public bool isAwakePlay = true;

    /// <summary>With 0 it turns for good.</summary>
    public float durationTime;
    public Action? OnCompleted;

    private bool startAnim;
    private float curDeltaTime;

    public void play()
    {
        if (!isAwakePlay)
        {
            reverseRotate = false;
        }

        startAnim = true;
    }

    public void stop() => startAnim = false;

    protected override void OnFirstFrame()
    {
        if (!isAwakePlay)
        {
            return;
        }

        reverseRotate = false;
        play();
    }

    protected override void OnFixedStep()
    {
        if (!startAnim)
        {
            return;
        }

        // Speed 300 gives 0.45 * 300 = 135 degrees a second, whatever the step length.
        Node.LocalAngle += DegreesPerSpeedUnit * rotationSpeed * Time.FixedDelta * (reverseRotate ? -1 : 1);
        if (durationTime <= 0)
        {
            return;
        }

        curDeltaTime += Time.FixedDelta;
        if (curDeltaTime < durationTime)
        {
            return;
        }

        // Stopping and clearing the time come before the callback, so a callback may call play
        // again and get a full run.
        stop();
        curDeltaTime = 0;
        OnCompleted?.Invoke();
    }
}
