/*
 * Takes a bubble's health down to 0 and reports the steps through events. takeDamage lets the
 * entity's hooks see and resize a blow, applies it, and at 0 health raises onDyingEvent and arms
 * the entity's death timer. When that timer ends, the entity calls TriggerDead, which raises
 * onDeadEvent. The health itself lives in the entity, and DoInit must run at the start of each
 * life.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Applies damage to a bubble, which is alive, then dying until its death timer ends, then dead.</summary>
public sealed class BubbleKillable : Component
{
    private BubbleLogicEntity logicDef = null!;
    private bool _isRetired;

    public delegate bool OnDamageFunc(BubbleLogicEntity? bubble, BubbleHitType type, int damageNum);

    /// <summary>A handler takes over the change of health.</summary>
    public event OnDamageFunc? onDamageEvent;
    public event Action? onDyingEvent;
    public event Action? onDeadEvent;
    public event Action? OnHealthChangedEvent;

    public bool isDying { get; private set; }
    public bool isDead { get; private set; }
    public BubbleHitType killedReason { get; private set; }
    public bool IsInvincible { get; set; }

    public void DoInit(BubbleLogicEntity logic)
    {
        logicDef = logic;
        isDying = isDead = _isRetired = false;
        killedReason = BubbleHitType.None;
        onDamageEvent = null;
        onDyingEvent = onDeadEvent = OnHealthChangedEvent = null;
    }

    /// <summary>Refuses every blow until the next life: a death timer armed now would end in that life.</summary>
    public void Retire() => _isRetired = true;

    /// <summary>Answers whether the health changed.</summary>
    public bool takeDamage(BubbleLogicEntity? fromObject, BubbleHitType reason, float delayToDie, int num)
    {
        if (isDying || isDead || _isRetired)
        {
            return false;
        }

        logicDef.OnPreTakeDamaged(fromObject, reason, num);
        if (IsInvincible)
        {
            return false;
        }

        int before = logicDef.m_health;
        int damage = logicDef.OnTakeDamaged(fromObject, reason, num);
        // The hook can change m_health itself and answer 0, so the result still compares the two
        // values.
        if (damage == 0)
        {
            return logicDef.m_health != before;
        }

        if (onDamageEvent is null)
        {
            logicDef.m_health -= damage;
        }
        else
        {
            // The handler must write m_health itself, as its answer is not read here.
            onDamageEvent(fromObject, reason, damage);
        }

        // Health 2 hit for 5 becomes -3 and is raised to 0, which the test for death relies on.
        logicDef.m_health = Math.Max(logicDef.m_health, 0);
        OnHealthChangedEvent?.Invoke();

        if (logicDef.m_health == 0)
        {
            killedReason = reason;
            isDying = true;
            onDyingEvent?.Invoke();
            // A handler of onDyingEvent may already have destroyed the bubble, which retires it.
            if (!_isRetired)
            {
                logicDef.StartDeathTimer(delayToDie);
            }
        }

        return logicDef.m_health != before;
    }

    /// <summary>
    /// The blow equals the present health but still passes the hooks and the invincibility test, so
    /// it can be refused.
    /// </summary>
    public bool kill(BubbleHitType reason, float delay) => takeDamage(null, reason, delay, logicDef.m_health);

    public void TriggerDead()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        onDeadEvent?.Invoke();
    }
}
