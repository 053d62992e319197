/*
 * Defines the fire shot and its look. The flight is left to the shootable that CreateShootable
 * spawns, which asks CanKillTarget which bubbles it may burn. When the flight ends, OnEndShoot
 * kills the shot, and that sets off the burst inherited from BurstingShotLogic.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The booster shot that never lands: it burns through the board as a <see cref="FireBubbleShootable"/>.</summary>
public sealed class FireBubbleLogic : BurstingShotLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.FireBubble;

    public static bool CanKillTarget(BubbleLogicEntity bubble) => bubble.m_bubbleType != BubbleType.Type.GhostBubble;

    public override void TriggerPlayerBubbleEffect(List<BubbleHitResult> results, BubbleLogicEntity? hitBubble)
    {
        base.TriggerPlayerBubbleEffect(results, hitBubble);
        m_killable.kill(BubbleHitType.Any, 0.1f);
    }

    public override void OnEndShoot()
    {
        base.OnEndShoot();
        m_playScene.levelModifyManager.RequestUpdateLevelScroll(0.8f);
        m_playScene.levelModifyManager.RequestUpdateLevelScroll(1);
        // Ends the shot without delay, unless it has died some other way first.
        if (m_isAlive)
        {
            m_killable.kill(BubbleHitType.Any, 0);
        }
    }

    protected override BubbleShootable CreateShootable() =>
        m_playScene.entityFactory.SpawnEntity<BubbleShootable>(EntityType.Type.FireBubbleShootable);

    protected override void PlaySoundShoot() => PlaySound(SfxSoundType.Sfx_Fire_Shoot);
}

/// <summary>A ball of flames; the plain picture only gives it its size.</summary>
public sealed class FireBubbleRender : BubbleRender
{
    public Particles _fireParticle = null!;

    public override BubbleType.Type bubbleType => BubbleType.Type.FireBubble;

    public void PlayFireAnim() => ShowFlames(true);

    protected override void OnBubbleSetup() => ShowFlames(false);

    protected override void OnAttachLogic()
    {
        base.OnAttachLogic();
        PlayFireAnim();
    }

    /// <summary>
    /// Flames and picture exclude each other: OnBubbleSetup leaves the picture showing, and
    /// OnAttachLogic swaps it for the flames.
    /// </summary>
    private void ShowFlames(bool show)
    {
        mainTexSprite.Enabled = !show;
        _fireParticle.Node.SetActive(show);
    }
}
