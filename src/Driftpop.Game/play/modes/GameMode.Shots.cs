/*
 * Keeps the list of shots in flight and judges each shot that lands. The pre-match event is turned
 * into a Match, TriggerEffect or Miss verdict, which moves the combo and the fail count before it
 * is published; the mode then hears its own verdict and answers it with a gadget event. The win
 * routine and the ammo guard both wait on the list, so a shot left in it holds up either ending.
 */
namespace ZorvikGame.Bubble.Play;

/// <remarks>Following and judging the player's shots.</remarks>
public abstract partial class GameMode
{
    private const float ImpactRadius = 1.5f;
    private const float ImpactForce = 5;
    private const float ImpactSeconds = 0.2f;

    public List<BubbleLogicEntity> m_shootingBubbleList { get; } = [];

    /// <summary>Shots in a row that neither matched nor set anything off.</summary>
    public int m_matchFailCount { get; private set; }

    /// <summary>Makes the bubbles ahead of a landed shot swing away from it.</summary>
    public virtual void OnApplyForce(BubbleLogicEntity bubble, Vector2 velocity)
    {
        // Radius, force and duration are constants and the velocity gives only its direction, so a
        // fast shot pushes no harder than a slow one.
        var force = m_playScene.SpawnForce(bubble.Node.Position, ImpactRadius);
        force.SetAngleClamp(velocity.Normalized, 0, 1);
        force.ApplyForce(ImpactForce, ImpactSeconds);
    }

    protected virtual void OnShootBubble(OnShootBubbleEvent e)
    {
        if (e.isFinished)
        {
            m_shootingBubbleList.Remove(e.bubbleLogic);
        }
        else
        {
            m_shootingBubbleList.Add(e.bubbleLogic);
        }
    }

    private static bool IsEffectBubble(BubbleHitResult hit) => hit.bubbleLogic.m_bubbleType
        is BubbleType.Type.LightBubble or BubbleType.Type.SmallBombBubble
        or BubbleType.Type.BombBubble or BubbleType.Type.Award3Bubble;

    /// <summary>Each shot leaves the list when the end of its flight is announced.</summary>
    private void DestroyShotsInFlight() => Array.ForEach([.. m_shootingBubbleList], static shot => shot.DestroyBubble(0, 0.1f));

    private void OnPlayBubbleMatch(OnPlayerBubblePreMatchEvent e)
    {
        var state = OnPlayerBubbleMatchResultEvent.State.Match;
        if (!e.hasMatch)
        {
            m_playScene.SpawnAt<SfxSoundEntity>(EntityType.Type.SfxSound, m_playScene.objectRoot, e.bubble.Node.Position)
                .Play(SfxSoundType.Sfx_Match_Fail);
            // A shot without a match is still no miss if one of its hits is a light, bomb, small
            // bomb or award bubble; an empty hit list gives Miss.
            state = e.hitResults.Exists(IsEffectBubble)
                ? OnPlayerBubbleMatchResultEvent.State.TriggerEffect
                : OnPlayerBubbleMatchResultEvent.State.Miss;
        }

        if (state == OnPlayerBubbleMatchResultEvent.State.Miss)
        {
            m_playScene.comboTracker.ResetCombo();
            // Two misses and then a triggered effect give 1, 2, 0: an effect ends the run just as
            // a match does.
            m_matchFailCount++;
        }
        else
        {
            m_playScene.comboTracker.AddCombo();
            m_matchFailCount = 0;
        }

        Publish(new OnPlayerBubbleMatchResultEvent(state, e.bubble));
    }

    private void OnPlayerBubbleMatchResult(OnPlayerBubbleMatchResultEvent e)
    {
        // A triggered effect publishes no gadget event at all, while a miss publishes one with
        // isSpawn false.
        if (e.state != OnPlayerBubbleMatchResultEvent.State.TriggerEffect)
        {
            bool matched = e.state == OnPlayerBubbleMatchResultEvent.State.Match;
            Publish(new OnSpawnGadageEvent(isGameStart: false, isSpawn: matched, e.bubble.Node.Position));
        }
    }
}
