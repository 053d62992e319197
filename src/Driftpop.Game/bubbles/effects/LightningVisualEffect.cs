/*
 * Sets off a burst at the origin, then a bolt and a sweeping sound from the nearer side edge, and
 * completes at once. The particles return on their own timers.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A flash, and a bolt that crosses the board from the side nearer to it.</summary>
public sealed class LightningVisualEffect : BubbleVisualEffect
{
    private const float Depth = -3.1f;
    private const float SoundTravel = 8;

    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Lightning;
    public Node? m_originatorObject { get; set; }

    /// <summary>Used when there is no originator object.</summary>
    public Vector3 m_originatorPosition { get; set; }

    public override void OnSpawn()
    {
        // Cleared on spawn, so a caller must set the originator afterwards, or
        // m_originatorPosition is used.
        m_originatorObject = null;
        base.OnSpawn();
    }

    public override void TriggerEffect()
    {
        var origin = m_originatorObject?.Position ?? m_originatorPosition;
        PlayScene.SpawnParticle(EntityType.Type.Particle_Lightening_Explode, origin with { Z = Depth }, 2);
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Lightning);
        PlayScene.Dim(0.8f);

        var area = PlayScene.gameLevel.m_playArea;
        int side = origin.X < 0 ? -1 : 1;
        // Moved to the edge only now, because the burst above needs the true origin. An x of
        // exactly 0 counts as right.
        origin.X = side < 0 ? area.Left : area.Right;
        PlayScene.SpawnParticle(EntityType.Type.Particle_Thunder, origin with { Z = Depth }, 2).Node.Angle = 90 * side;
        // Sweeps inwards: from a left edge at -5, the sound travels to -5 + 8 = 3.
        PlayScene.SweepSound(SfxSoundType.Sfx_Lightning, origin, origin.X - side * SoundTravel);

        OnComplete();
        Despawn(0, 0.5f);
    }
}
