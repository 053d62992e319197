/*
 * Runs the colour match for a shot and the burst of a bubble that dies. PerformMatch gets the
 * minimum size and a callback that decides the fate of the shot itself, while OnKilled gives the
 * score, the tinted burst and the sound for a death that is not a swallowing.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The ordinary coloured bubble, which bursts when a shot makes three or more of its colour touch.</summary>
public class RegularBubbleLogic : TroubledBaseBubbleLogic
{
    private const int MatchSize = 3;

    public float m_match3Scale = 1.2f;
    public float m_match3Duration = 0.2f;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.RegularBubble;

    protected override bool CanBeConjured => true;

    public override void TriggerPlayerBubbleEffect(List<BubbleHitResult> results, BubbleLogicEntity? hitBubble) =>
        PerformMatch(results, MatchSize, (_, report) =>
        {
            // The shot dies only if its match damaged something. One that is still alive and
            // visible after this test gets a ring instead.
            if (report.HasTargetDamaged && m_isAlive)
            {
                m_killable.kill(BubbleHitType.HitByTouch, 0.1f);
            }

            if (m_isAlive && m_visibility == Visibility.Visible)
            {
                m_playScene.SpawnParticle(EntityType.Type.Particle_Bubble_Ring, Node.Nearer(2), 2);
            }
        });

    /// <summary>
    /// Consents to being swallowed, which lets the black hole detach this shot and spin it inwards.
    /// </summary>
    public override bool OnDragToBlackHole(BubbleRender blackHole) => true;

    protected override void RegistDeathActions()
    {
        RegistDeathActionCallback(BubbleHitType.Any, OnKilled);
        RegistSkillDeaths();
    }

    private void OnKilled()
    {
        // The black hole destroys what it has swallowed.
        if (m_killable.killedReason == BubbleHitType.AbsorbByBlackHole)
        {
            // Leaving here also skips the score, the burst and OnMatch.
            return;
        }

        GameUtil.AddScoreFromReason(m_bubbleActor!);
        Burst(m_match3Scale, m_match3Duration).m_mainParticleSystem.Tint = BubbleColor.colorToDisplayColor(m_bubbleColor);
        PlaySound(SfxSoundType.Sfx_Bubble_Hit);
        OnMatch();
    }
}
