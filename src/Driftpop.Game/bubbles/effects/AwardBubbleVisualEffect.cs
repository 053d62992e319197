/*
 * Launches m_awardCount bubbles along one shared path and stays alive until all of them have
 * arrived. The list of bubbles in flight links the two halves: Launch adds to it, OnAwardReachPos
 * removes from it, and Do polls it each frame. The caller sets the positions and the count before
 * TriggerEffect, as Do reads them when it starts.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Flies extra bubbles into the turret; each one that arrives is one more shot.</summary>
public class AwardBubbleVisualEffect : BubbleVisualEffect
{
    private const float Depth = -3.1f;
    private const float Swerve = 1.5f;

    public float m_spawnRadius;
    public float _speed;
    public float _speedVariant;

    private readonly List<AwardEffectEntity> _awardEntityList = [];

    /// <summary>A listener takes over what an arrival does.</summary>
    public event Action<AwardEffectEntity>? m_onAwardReachEvent;

    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Award;
    public Vector2 m_spawnPosition { get; set; }
    public Vector2 m_destinationPosition { get; set; }
    public int m_awardCount { get; set; }
    public bool m_enableDim { get; set; }

    public override void Reset()
    {
        base.Reset();
        m_enableDim = true;
        m_onAwardReachEvent = null;
    }

    public override void OnDespawn()
    {
        // Takes back the bubbles still in flight when the effect ends early; after a full run the
        // list is already empty.
        _awardEntityList.ForEach(static award => award.Despawn(0, 0));
        _awardEntityList.Clear();
        base.OnDespawn();
    }

    public override void TriggerEffect() => StartRoutine(Do());

    protected virtual IEnumerator Do()
    {
        if (m_enableDim)
        {
            PlayScene.Dim();
        }

        var (from, to) = (m_spawnPosition, m_destinationPosition);
        // A start at least Swerve to the right of the target keeps its own x. Any other start
        // bends through -1.5 or 1.5 by the sign of its x, so a flight from x = 0 to x = 0 still
        // curves, through 1.5.
        float middleX = from.X - to.X >= Swerve ? from.X : from.X < 0 ? -Swerve : Swerve;
        Vector3[] path = [new(middleX, to.Y + (from.Y - to.Y) / 3, Depth), to.WithZ(0)];
        for (int i = 0; i < m_awardCount; i++)
        {
            Launch(path);
        }

        // With a count of zero this falls through, and the effect completes at once.
        while (_awardEntityList.Count > 0)
        {
            yield return null;
        }

        OnComplete();
        Despawn(0, 0.1f);
    }

    protected virtual void OnAwardReachPos(AwardEffectEntity award)
    {
        // Runs before the removal below, so Do can't report the end until the last arrival has
        // been handled.
        if (m_onAwardReachEvent is null)
        {
            PlayScene.bubbleShooter.OnDropAwardBubble();
        }
        else
        {
            m_onAwardReachEvent(award);
        }

        _awardEntityList.Remove(award);
        award.Despawn(0, 0);
    }

    private void Launch(Vector3[] path)
    {
        // Only the start is scattered; the waypoints are the same for all bubbles.
        var start = m_spawnPosition + Runtime.Random.InsideUnitCircle() * m_spawnRadius;
        var award = PlayScene.SpawnAt<AwardEffectEntity>(EntityType.Type.AwardEffect, PlayScene.objectRoot, start.WithZ(Depth));
        _awardEntityList.Add(award);
        float speed = _speed + Runtime.Random.Range(-_speedVariant, _speedVariant);
        // The second argument is a speed here, not a duration, so the random variant spreads out
        // the arrivals.
        award.Node.MoveAlong(path, speed).BySpeed().Eased(Ease.InSine).OnComplete(() => OnAwardReachPos(award));
    }
}

/// <summary>One extra bubble on its way to the turret.</summary>
public sealed class AwardEffectEntity : EntityBase
{
    public float _speed = 1;
    public ClipPlayer m_animation = null!;

    public override EntityType.Type entityType => EntityType.Type.AwardEffect;

    public override void OnSpawn()
    {
        base.OnSpawn();
        m_animation["Main"].Speed = _speed;
        m_animation.Play("Main");
    }
}
