/*
 * Splits the block between a logic that counts health and a render that shows it. A shot landing
 * beside it costs one point; the health event starts the crack at the last point, and the death
 * action starts the explosion. The render's explosion routine is also what finally destroys the
 * bubble, so a block whose routine is stopped midway is not removed by it.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Loses a point of health to each shot that lands beside it: it cracks, then splinters.</summary>
public sealed class WoodBubbleLogic : BubbleLogicEntity
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.WoodBubble;

    private WoodBubbleRender? Render => (WoodBubbleRender?)m_bubbleActor;

    public override void OnPlayerBubbleAttached(BubbleLogicEntity bubble)
    {
        if (m_isAlive)
        {
            m_killable.takeDamage(null, BubbleHitType.HitByTouch, 0.1f, 1);
        }
    }

    protected override void DoInit()
    {
        base.DoInit();
        m_killable.OnHealthChangedEvent += CrackAtLastPoint;
    }

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, DoBreak);

    protected override void OnVisiblityBecameVisible()
    {
        base.OnVisiblityBecameVisible();
        // Picks the picture afresh from the current health whenever the block comes into view, as
        // the render may be new to it.
        Render?.UpdateRender();
    }

    private void CrackAtLastPoint()
    {
        // With two points, the first hit leaves one and cracks the block, and the second goes
        // straight to the explosion.
        if (m_health == 1)
        {
            Render?.PlayAnimBreak();
        }
    }

    private void DoBreak() => Render!.PlayAnimExplode();
}

public sealed class WoodBubbleRender : BubbleRender
{
    public Picture? normalSprite;
    public Picture? breakSprite;

    private Routine? _explosion;

    public override BubbleType.Type bubbleType => BubbleType.Type.WoodBubble;

    public void UpdateRender() => mainTexSprite.Picture = m_logicDef.m_health > 1 ? normalSprite : breakSprite;

    public void PlayAnimBreak() => StartRoutine(_showAnimBreak());

    public void PlayAnimExplode()
    {
        // Stops an explosion already under way, so that only one routine gets to destroy the
        // bubble.
        _explosion?.Stop();
        _explosion = StartRoutine(_showAnimExplode());
    }

    public void PlayParticleWoodBreak() => PlayParticle(EntityType.Type.Particle_Wood_Break, SfxSoundType.Sfx_Wood_Break);

    public void PlayParticleWoodExplode() => PlayParticle(EntityType.Type.Particle_Wood_Explode, SfxSoundType.Sfx_Explosion);

    protected override void OnDetachLogic()
    {
        base.OnDetachLogic();
        // Both routines use m_logicDef after their wait, so they must not outlive the link to the
        // logic.
        StopRoutines();
    }

    private IEnumerator _showAnimBreak()
    {
        PlayParticleWoodBreak();
        // The splinters get a head start of 0.1 seconds, which covers the change of picture.
        yield return Wait.Seconds(0.1f);
        UpdateRender();
    }

    private IEnumerator _showAnimExplode()
    {
        PlayParticleWoodExplode();
        yield return Wait.Seconds(0.1f);
        m_playScene.bubbleMananger.DestroyBubble(m_logicDef, 0);
    }
}
