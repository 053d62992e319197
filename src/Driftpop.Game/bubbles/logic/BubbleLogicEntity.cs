/*
 * Carries a bubble through its lives as a pooled object. Create calls DoInit, which resets the
 * state, health and attributes, looks up Data by type, and joins the dying and dead events of
 * BubbleKillable to OnDying and OnDead. OnDespawn ends the life by cancelling what is pending and
 * giving the render back. Death actions, list nodes and timers are kept from one life to the next,
 * so a new field that belongs to a single life needs its reset in DoInit.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// What a bubble is and where it is, in the grid, the turret, the air or the fall. Its node is the thing that moves.
/// A kind of bubble is a subclass that overrides hooks, paired with a <see cref="BubbleRender"/> of the same type.
/// </summary>
public abstract partial class BubbleLogicEntity : EntityBase
{
    public BubbleKillable _killable = null!;
    public float _bodyMass = 1;

    /// <summary>
    /// A linked list node can be in just one list at a time, so the bubble has three. They and the
    /// timers are made once and reused with the pooled object.
    /// </summary>
    protected BubbleLogicEntity()
    {
        m_bubbleDef.SetLogic(this);
        m_listNode = new(this);
        m_trackerNode = new(this);
        m_renderListNode = new(this);
        m_deathTimerInfo = new TimerInfo(this);
        m_hangTimerInfo = new TimerInfo(this);
        m_destroyTimerInfo = new TimerInfo(this);
    }

    public override EntityType.Type entityType => EntityType.Type.BubbleLogic;
    public abstract BubbleType.Type m_bubbleType { get; }
    public virtual BubbleColor.Color m_bubbleColor { get; set; }
    public virtual BubbleTypeColor m_typeColor => new(m_bubbleType, m_bubbleColor);

    public BubbleItem m_bubbleDef { get; } = new();
    public LinkedListNode<BubbleLogicEntity> m_listNode { get; }
    public LinkedListNode<BubbleLogicEntity> m_trackerNode { get; }
    public LinkedListNode<BubbleLogicEntity> m_renderListNode { get; }

    public GamePlayScene m_playScene { get; private set; } = null!;
    public BubbleEntityData Data { get; private set; } = null!;
    public BubbleKillable m_killable => _killable;
    public Node m_cachedTransform => Node;
    public BubbleSpawnReason m_spawnReason { get; private set; }
    public int m_health { get; set; }

    /// <summary>The <see cref="BubbleAttrType"/> bits.</summary>
    public uint Attr { get; private set; }

    public bool m_isAlive => m_health > 0 && !m_isHang;

    /// <summary>Whether the kind appears in a puff of cloud when a frog or the magic bottle places it.</summary>
    protected virtual bool CanBeConjured => false;

    public void Create() => DoInit();

    public virtual void SetColor(BubbleColor.Color color)
    {
        m_bubbleColor = color;
        m_bubbleActor?.OnSetColor(color);
    }

    public virtual void OnSpawnReason(BubbleSpawnReason reason)
    {
        m_spawnReason = reason;
        // The two reasons form one pattern, so CanBeConjured is required for both.
        bool isConjured = CanBeConjured && reason is BubbleSpawnReason.BubbleGenerator or BubbleSpawnReason.MagicBottle;
        if (isConjured && m_visibility == Visibility.Visible)
        {
            m_bubbleActor?.PlayParticleCloudExplode();
        }
    }

    /// <summary>
    /// The whole mask must be set: with Attr 4, a mask of 6 gives 4 and fails. AddAttr therefore
    /// calls its hook for a mask that is only partly set, and RemoveAttr does not.
    /// </summary>
    public bool HasAttrFlag(BubbleAttrType mask) => (Attr & (uint)mask) == (uint)mask;

    public void AddAttrFlag(BubbleAttrType mask) => Attr |= (uint)mask;

    public void RemoveAttrFlag(BubbleAttrType mask) => Attr &= ~(uint)mask;

    public void SetAttrFlag(BubbleAttrType mask) => Attr = (uint)mask;

    public virtual void AddAttr(BubbleAttrType type)
    {
        if (!HasAttrFlag(type))
        {
            OnAttrOn(type);
        }
    }

    public virtual void RemoveAttr(BubbleAttrType type)
    {
        if (HasAttrFlag(type))
        {
            OnAttrOff(type);
        }
    }

    public override void OnDespawn()
    {
        EndLife();
        if (m_bubbleActor is { } render)
        {
            render.DetachLogic();
            render.Despawn(0, 0);
            // Has to be cleared, since OnCreateRender refuses to work while a render is set.
            m_bubbleActor = null;
        }

        if (m_isAttachedToGrid)
        {
            Log.Error($"A bubble was returned to its pool while still in the grid: {this}");
        }

        base.OnDespawn();
    }

    public override int GetHashCode() => m_bubbleDef.GetHashCode();

    public override string ToString() =>
        $"id={GetHashCode()}, typecolor={m_typeColor}, isSpawn={IsSpawn}, Health={m_health}, attached={m_isAttachedToGrid}";

    protected virtual void DoInit()
    {
        m_bubbleDef.Init(m_bubbleType);
        m_playScene = GamePlayScene.Instance;
        Data ??= SceneSingleton<BubbleEntityManager>.Instance.GetEntityByBubbleType(m_bubbleType)!;
        // Written without TriggerState, so no exit hook runs; the former life must already have
        // left its state, as OnBubbleDestroy does.
        m_currectState = m_lastState = BubbleState.None;

        // This call clears the events, so the subscriptions must follow it. It leaves IsInvincible
        // as it was, which is why that is set again for each life.
        _killable.DoInit(this);
        _killable.onDyingEvent += OnDying;
        _killable.onDeadEvent += OnDead;
        _killable.IsInvincible = Data.IsInvincible;

        m_playerBubbleID = 0;
        m_visibility = Visibility.Invisible;
        Node.LocalScale = Vector2.One;
        m_spawnReason = BubbleSpawnReason.Predefine;
        // A GroupBody gets no health here and keeps the value it had.
        if (m_bubbleType != BubbleType.Type.GroupBody)
        {
            m_health = Data.defaultHealth;
        }

        m_isHang = false;
        Attr = 0;
        // Callbacks are added with +=, so registering again in a later life would run them twice.
        if (InstanceNum == 1)
        {
            RegistDeathActions();
        }
    }

    /// <summary>Called in the pooled object's first life only, since death actions outlive its reuse.</summary>
    protected virtual void RegistDeathActions()
    {
    }

    protected virtual void OnAttrOn(BubbleAttrType type) => AddAttrFlag(type);

    protected virtual void OnAttrOff(BubbleAttrType type) => RemoveAttrFlag(type);
}
