/*
 * Casts rays from the bomb's centre and walks the hits of each in the order the cast returns them,
 * killing until something ends that ray. The dead are gathered in a pooled list that OnComplete
 * gives back after its event, so listeners have to read it by then.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Kills the bubbles on ten rays around a bomb. A wall or a bubble that survives shields what lies behind it.</summary>
public sealed class LMExplosionAction(BubbleLogicEntity m_bubbleLogic, int m_explosionRadius) : LevelModifyAction
{
    private const int RayCount = 10;

    public event Action? m_onStartRayEvent;
    public event Action? m_onEndRayEvent;

    public int m_layerMask { get; set; }

    /// <summary>The bubbles killed. It is a pooled list, valid until the action has completed.</summary>
    public List<BubbleLogicEntity> m_matchList { get; private set; } = null!;

    public static LMExplosionAction Create(BubbleLogicEntity bubbleLogic, int radius) => new(bubbleLogic, radius);

    public override void DoAction()
    {
        var centre = m_bubbleLogic.Node.Position;
        float reach = m_explosionRadius * bubbleGame.gameLevel.cellHeight;
        // One buffer serves all rays, and its size limits each to m_explosionRadius hits.
        var hits = new CastHit[m_explosionRadius];
        m_matchList = ListPool<BubbleLogicEntity>.Get();

        m_onStartRayEvent?.Invoke();
        for (int ray = 0; ray < RayCount; ray++)
        {
            // The first ray points to 90 degrees and each next one turns by 36: 90, 54, 18 and so
            // on to -234.
            var end = centre.XY + Vectors.Direction(90 - 360f * ray / RayCount) * reach;
            KillAlong(hits.AsSpan(0, Physics.LineCast(centre.XY, end, hits, m_layerMask)));
        }

        m_onEndRayEvent?.Invoke();

        bubbleGame.SpawnForce(centre, m_explosionRadius * 2).ApplyForce(m_explosionRadius * 20, 0.3f);
        if (m_matchList.Count > 0)
        {
            // Later than the 0.2 s kill delay, so the search for floating bubbles runs after the
            // kills fall due.
            levelModifyManager.RequestUpdateHangBubble(0.3f);
        }

        levelModifyManager.RequestUpdateLevelScroll(0.5f);
    }

    public override void OnComplete()
    {
        base.OnComplete();
        ListPool<BubbleLogicEntity>.ClearAndRelease(m_matchList);
        m_matchList = null!;
    }

    private void KillAlong(ReadOnlySpan<CastHit> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.Collider.Node.Get<BubbleColliderProxy>()?.magicBubble?.m_logicDef is not { } bubble)
            {
                return;
            }

            // The bomb itself and detached or hidden bubbles give no shield: the ray goes on past
            // them.
            if (!bubble.IsAttachedAndVisible || bubble == m_bubbleLogic)
            {
                continue;
            }

            bubble.m_killable.kill(m_explosionRadius == 1 ? BubbleHitType.HitBySmallBomb : BubbleHitType.HitByBomb, 0.2f);
            // Read straight after the kill call despite its delay: a bubble still alive here ends
            // the ray and stays off the list.
            if (bubble.m_isAlive)
            {
                return;
            }

            m_matchList.Add(bubble);
        }
    }
}
