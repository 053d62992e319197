/*
 * Runs the bomb's effect as an LMExplosionAction created with a range of 2.
 * TriggerPlayerBubbleEffect attaches its handlers first and hands the action over last; the
 * handlers then hide the shot's collider during the ray search, count one combo, blow up the shot
 * itself and give the results list back to its pool.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The booster shot that blows up everything within two cells of where it lands.</summary>
public sealed class BombBubbleLogic : BubbleLogicEntity
{
    public int m_targetMask;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.BombBubble;

    public override void TriggerPlayerBubbleEffect(List<BubbleHitResult> results, BubbleLogicEntity? hitBubble)
    {
        var explosion = LMExplosionAction.Create(this, 2);
        explosion.m_layerMask = m_targetMask;

        // Its own collider would take up one of each ray's two hits.
        var collider = m_bubbleActor!.m_mainColliderGO;
        int layer = 0;
        // The right side is read before either value is written, so the old layer is kept for the
        // end handler to put back.
        explosion.m_onStartRayEvent += () => (layer, collider.Layer) = (collider.Layer, BubbleLayer.m_ignoreLayerIndex);
        explosion.m_onEndRayEvent += () =>
        {
            collider.Layer = layer;
            if (explosion.m_matchList.Count > 0)
            {
                m_playScene.comboTracker.AddCombo();
            }
        };
        explosion.onEventComplete += () =>
        {
            if (m_isAlive)
            {
                PlayExplosion();
            }

            ListPool<BubbleHitResult>.ClearAndRelease(results);
        };
        m_playScene.levelModifyManager.PerformAction(explosion);
    }

    private void PlayExplosion()
    {
        m_playScene.SpawnParticle(EntityType.Type.Particle_Cherry_Explode, Node.Nearer(2), 2);
        PlaySound(SfxSoundType.Sfx_Explosion);
        // The bomb leaves through DestroyAtOnce rather than m_killable.kill, so its health is
        // zeroed here.
        m_health = 0;
        DestroyAtOnce();
    }
}

public sealed class BombBubbleRender : BubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.BombBubble;
}
