namespace ZorvikGame.Bubble;

/// <summary>Wobbles the lock of a stage that is about to open. A swing that has begun always completes.</summary>
public sealed class WaitUnlockAnim : Component
{
    private const float Tilt = 25;

    /// <summary>Seconds for a swing to one side.</summary>
    public float delayTime = 0.5f;

    private bool _isAniming;
    private bool _swinging;

    public void StartWaitingAnim()
    {
        Node.SetActive(true);
        _isAniming = true;
        if (!_swinging)
        {
            Swing();
        }
    }

    public void StopWaitingAnim() => _isAniming = false;

    protected override void OnDisabled() => StopWaitingAnim();

    private void Swing()
    {
        _swinging = _isAniming;
        if (!_swinging)
        {
            Node.LocalAngle = 0;
            return;
        }

        Node.RotateTo(Tilt, delayTime).Eased(Ease.Linear).OnComplete(() => Node.RotateTo(-Tilt, delayTime).OnComplete(Swing));
    }
}
