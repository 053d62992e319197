/*
 * Brings a landing shot, a death and a loss of support together in DoAbility, which shows the
 * blast and hands the damage to a level action. The bubble stays in being, though hidden, until
 * that action reports completion.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The small bomb, which explodes when a shot lands beside it, when it is killed and when it would fall.</summary>
public sealed class ExplosiveSmallBubbleLogic : BubbleLogicEntity
{
    public int m_targetMask;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.SmallBombBubble;

    protected override bool CanBeConjured => true;

    public override void OnPlayerBubbleAttached(BubbleLogicEntity bubble)
    {
        // A bomb with no health left has already been set off and must not be killed again.
        if (m_health > 0)
        {
            m_killable.kill(BubbleHitType.HitByTouch, 0);
        }
    }

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, DoAbility);

    protected override void Hang_OnEnter() => DoAbility();

    private void DoAbility()
    {
        m_playScene.SpawnParticle(EntityType.Type.Particle_Cherry_Explode, Node.Position, 2);
        PlaySound(SfxSoundType.Sfx_Explosion);
        m_bubbleActor!.Node.SetActive(false);

        var explosion = LMExplosionAction.Create(this, 1);
        explosion.m_layerMask = m_targetMask;
        // Subscribed before the action is performed, or an action that ends at once would leave
        // the hidden bomb undestroyed.
        explosion.onEventComplete += DestroyAtOnce;
        m_playScene.levelModifyManager.PerformAction(explosion);
    }
}

public sealed class ExplosiveSmallBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.SmallBombBubble;
}
