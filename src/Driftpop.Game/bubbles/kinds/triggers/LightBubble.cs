/*
 * Joins a logic that fires the row sweep with a render that shows whether the bubble is charged.
 * Being bare decides both: a bare bubble goes off when a shot lands beside it or when it loses
 * support, and only a bubble without attributes crackles. After firing, the bubble is hidden at
 * once and destroyed when the sweep reports that it is complete.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Clears its row with lightning when it dies, or when it is bare and a shot lands beside it or it would fall.</summary>
public sealed class LightBubbleLogic : TroubledBaseBubbleLogic
{
    public override BubbleType.Type m_bubbleType => BubbleType.Type.LightBubble;

    protected override bool CanBeConjured => true;

    public override void OnPlayerBubbleAttached(BubbleLogicEntity bubble)
    {
        base.OnPlayerBubbleAttached(bubble);
        if (IsBare && m_health > 0)
        {
            m_killable.kill(BubbleHitType.HitByTouch, 0);
        }
    }

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, DoAbility);

    protected override void Hang_OnEnter()
    {
        // One that still wears a layer falls as its base class has it, without lightning.
        if (IsBare)
        {
            DoAbility();
        }
        else
        {
            base.Hang_OnEnter();
        }
    }

    private void DoAbility()
    {
        var lightning = m_playScene.SpawnEffect<LightningVisualEffect>(EntityType.Type.VisualEffect_Lightning);
        lightning.m_originatorObject = Node;
        lightning.TriggerEffect();
        m_bubbleActor!.Node.SetActive(false);

        var sweep = LMLightAction.Create(this);
        // Subscribed before the sweep starts, so that even an immediate end destroys the bubble.
        sweep.onEventComplete += DestroyAtOnce;
        m_playScene.levelModifyManager.PerformAction(sweep);
    }
}

/// <summary>Crackles for as long as the bubble wears no layer.</summary>
public sealed class LightBubbleRender : TroubledBaseBubbleRender
{
    private ParticleEntity? _particleEnergy;

    public override BubbleType.Type bubbleType => BubbleType.Type.LightBubble;

    public override void ShowNormalRender(bool show)
    {
        // Runs again with each call, so a bubble that has gained a layer loses its crackle even
        // while it is shown.
        ShowParticleEnergy(show && m_logicDef.Attr == 0);
        base.ShowNormalRender(show);
    }

    public void ShowParticleEnergy(bool show)
    {
        if (show)
        {
            // Spawns only when none is held, so repeated calls do not stack effects.
            _particleEnergy ??=
                m_playScene.SpawnAt<ParticleEntity>(EntityType.Type.Particle_Lightening_Energy, Node, Node.Position);
            return;
        }

        _particleEnergy?.Despawn(0, 0);
        // Forgotten once despawned, so that the next show spawns a new one and a second hide does
        // nothing.
        _particleEnergy = null;
    }

    protected override void None_OnEnter() => ShowParticleEnergy(false);

    protected override void OnBubbleSetup()
    {
        base.OnBubbleSetup();
        _particleEnergy = null;
    }
}
