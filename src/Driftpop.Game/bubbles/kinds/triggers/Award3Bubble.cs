/*
 * Turns the bubble's death, whatever the cause, into an effect that carries the extra shots to the
 * shooter's first slot. A neighbouring shot only triggers the kill; the reward itself comes from
 * the death action.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Sends three more shots to the turret when it dies; a shot that lands beside a bare one kills it.</summary>
public sealed class Award3BubbleLogic : TroubledBaseBubbleLogic
{
    private const int AwardedShots = 3;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.Award3Bubble;

    protected override bool CanBeConjured => true;

    public override void OnPlayerBubbleAttached(BubbleLogicEntity bubble)
    {
        base.OnPlayerBubbleAttached(bubble);
        // Tested after the base call, so any change that call makes to the layers or health is
        // taken into account.
        if (IsBare && m_health > 0)
        {
            m_killable.kill(BubbleHitType.HitByTouch, 0.1f);
        }
    }

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, Award);

    private void Award()
    {
        var award = m_playScene.SpawnEffect<AwardBubbleVisualEffect>(EntityType.Type.VisualEffect_Award);
        // The effect is given all its values before it is triggered, and takes a position instead
        // of the node, since the bubble is destroyed right after.
        award.m_spawnPosition = m_bubbleActor!.Node.XY;
        award.m_awardCount = AwardedShots;
        award.m_destinationPosition = m_playScene.bubbleShooter.GetFirstSlotPosition();
        award.TriggerEffect();
        DestroyAtOnce();
        PlaySound(SfxSoundType.Sfx_Extra_Bubble_Hit);
    }
}

public sealed class Award3BubbleRender : TroubledBaseBubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.Award3Bubble;
}
