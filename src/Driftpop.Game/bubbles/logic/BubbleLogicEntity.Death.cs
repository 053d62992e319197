namespace ZorvikGame.Bubble.Play;

// Timers, death by cause, and destruction.
public abstract partial class BubbleLogicEntity
{
    private const int DeathTimer = 0;
    private const int HangTimer = 1;
    private const int DestroyTimer = 2;

    private readonly Action?[] _deathImpl = new Action?[(int)BubbleHitType.End];

    public TimerInfo m_deathTimerInfo { get; }
    public TimerInfo m_hangTimerInfo { get; }
    public TimerInfo m_destroyTimerInfo { get; }

    public void StartDeathTimer(float delay) => m_playScene.bubbleTimerManager.AddTimer(m_deathTimerInfo, delay, DeathTimer);

    public void StartDestroyTimer(float delay) =>
        m_playScene.bubbleTimerManager.AddTimer(m_destroyTimerInfo, delay, DestroyTimer);

    public virtual void OnTimerUp(int arg)
    {
        switch (arg)
        {
            case DeathTimer: _killable.TriggerDead(); break;
            case HangTimer: OnHang(); break;
            case DestroyTimer: DestroyBubble(0, 0.1f); break;
        }
    }

    /// <summary>Told of every blow before invincibility is tested.</summary>
    public virtual void OnPreTakeDamaged(BubbleLogicEntity? from, BubbleHitType type, int num) { }

    /// <summary>Answers how much of a blow the bubble takes.</summary>
    public virtual int OnTakeDamaged(BubbleLogicEntity? from, BubbleHitType type, int num) => num;

    /// <summary>The action for <c>Any</c> serves every cause without one. It must destroy the bubble.</summary>
    public void RegistDeathActionCallback(BubbleHitType type, Action action)
    {
        if (_deathImpl[(int)type] is not null)
        {
            Log.Error("multiple death call back?");
        }

        _deathImpl[(int)type] += action;
    }

    public void UnregistDeathActionCallback(BubbleHitType type, Action action) => _deathImpl[(int)type] -= action;

    public Action? GetDeathActionImpl(BubbleHitType type) => _deathImpl[(int)type];

    /// <summary>The delays only apply to ammunition and falling bubbles; any other is returned to its pool at once.</summary>
    public void DestroyBubble(float disableDelay = 0, float despawnDelay = 0)
    {
        if (m_currectState is not (BubbleState.Ammo or BubbleState.Hang))
        {
            DestroyAtOnce();
            return;
        }

        _bubbleShootable?.FinishShoot();
        OnBubbleDestroy();
        Despawn(disableDelay, despawnDelay);
    }

    public virtual void OnBubbleDestroy()
    {
        EndLife();
        if (m_visibility == Visibility.Visible)
        {
            UpdateVisibility(Visibility.Invisible, false);
        }

        TriggerState(BubbleState.None);
    }

    protected static void PlaySound(SfxSoundType sound) => AudioManager.Instance.PlaySound(sound);

    protected void DestroyAtOnce() => m_playScene.bubbleMananger.DestroyBubble(this, 0);

    protected virtual void OnDying() { }

    protected virtual void OnMatch() { }

    protected virtual void OnDead()
    {
        UpdateVisibility(Visibility.Visible, false);
        if (m_isAttachedToGrid)
        {
            NotifyNeighbor(true);
            m_playScene.bubbleMananger.DetachBubbleFromLevel(this);
        }

        if ((GetDeathActionImpl(_killable.killedReason) ?? GetDeathActionImpl(BubbleHitType.Any)) is { } die)
        {
            die();
        }
        else
        {
            DestroyAtOnce();
        }
    }

    /// <summary>Registers the deaths by lava, by the burn skill and by the ice skill that several kinds share.</summary>
    protected void RegistSkillDeaths()
    {
        RegistDeathActionCallback(BubbleHitType.HitByLava, OnKilledByLava);
        RegistDeathActionCallback(BubbleHitType.KillByBurnSkill, OnKilledByBurnSkill);
        RegistDeathActionCallback(BubbleHitType.KillByIceSkill, OnKilledByIceSkill);
    }

    protected virtual void OnKilledByLava()
    {
        SpawnInPlace<LavaEffectEntity>(EntityType.Type.LavaEffect).PlayAnim();
        DestroyAtOnce();
        PlaySound(SfxSoundType.Sfx_Skill_Burn);
    }

    protected virtual void OnKilledByBurnSkill()
    {
        SpawnInPlace<SkillEffectEntity>(EntityType.Type.BurnSkillEffect).PlayAnimation();
        DestroyAtOnce();
        PlaySound(SfxSoundType.Sfx_Skill_Burn);
    }

    protected virtual void OnKilledByIceSkill()
    {
        SpawnInPlace<SkillEffectEntity>(EntityType.Type.IceSkillEffect).PlayAnimation();
        StartDestroyTimer(1);
        PlaySound(SfxSoundType.Sfx_Skill_Ice);
    }

    /// <summary>Swells and fades the render in a spray of drops, then destroys the bubble.</summary>
    protected ParticleEntity Burst(float scale, float seconds)
    {
        m_bubbleActor!.Swell(scale, seconds).OnComplete(DestroyAtOnce);
        return m_playScene.SpawnParticle(EntityType.Type.Particle_Bubble_Burst, Node.Nearer(1), 2, 1);
    }

    private T SpawnInPlace<T>(EntityType.Type type) where T : EntityBase =>
        m_playScene.SpawnAt<T>(type, m_playScene.levelTransform.bubblesObjectTr, Node.Nearer(1));

    // Whatever is still pending would otherwise strike the pooled object in its next life.
    private void EndLife()
    {
        _killable.Retire();
        Node.KillTweens();
        m_bubbleActor?.Node.KillTweens();
        if (m_playScene?.bubbleTimerManager is not { } timers)
        {
            return;
        }

        timers.CancelTimer(m_deathTimerInfo);
        timers.CancelTimer(m_hangTimerInfo);
        timers.CancelTimer(m_destroyTimerInfo);
    }
}
