namespace ZorvikGame.Bubble.Play;

/// <summary>A booster shot that bursts like a regular bubble when it dies, but scores nothing itself.</summary>
public abstract class BurstingShotLogic : BubbleLogicEntity
{
    public float match3Scale = 1.2f;
    public float match3Duration = 0.2f;

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, OnKilled);

    protected virtual void PlaySoundBurst() { }

    private void OnKilled()
    {
        if (m_killable.killedReason == BubbleHitType.AbsorbByBlackHole)
        {
            return;
        }

        Burst(match3Scale, match3Duration);
        PlaySoundBurst();
    }
}
