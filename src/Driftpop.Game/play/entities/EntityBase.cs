namespace ZorvikGame.Bubble;

/// <summary>Base of every pooled play object. <see cref="BubbleEntityFactory"/> hands it out and takes it back.</summary>
public abstract class EntityBase : Component
{
    protected EntityBase() => CreateSpawnInfo();

    public abstract EntityType.Type entityType { get; }
    public int m_referenceCount { get; private set; }
    public bool IsSpawn { get; private set; }

    /// <summary>How often this object has been handed out; it tells one life from the next.</summary>
    public int InstanceNum { get; private set; }
    public DespawnInfo despawnInfo { get; private set; } = null!;

    public void CreateSpawnInfo() => despawnInfo ??= new DespawnInfo(this);

    /// <summary>
    /// Keeps the entity visible for <paramref name="disableTime"/> seconds, then hidden for <paramref name="despawnTime"/>,
    /// then returns it to its pool. A new request replaces a pending one.
    /// </summary>
    public virtual bool Despawn(float disableTime = 0, float despawnTime = 0) =>
        BubbleEntityFactory.Instance.DespawnEntity(this, disableTime, despawnTime);

    /// <summary>Restores the initial state, at every spawn.</summary>
    public virtual void Reset()
    {
    }

    public virtual void OnSpawn()
    {
        Reset();
        IsSpawn = true;
        InstanceNum++;
        if (m_referenceCount != 0)
        {
            Log.Error("error");
        }
    }

    public virtual void OnDespawn() => IsSpawn = false;

    public void IncreaseRef() => m_referenceCount++;

    public void DecreaseRef()
    {
        if (m_referenceCount-- <= 0)
        {
            Log.Error("fatal error");
        }
    }

    /// <summary>The factory's record of a delayed return.</summary>
    public sealed class DespawnInfo(EntityBase entity)
    {
        public LinkedListNode<EntityBase> m_disableNode { get; } = new(entity);
        public LinkedListNode<EntityBase> m_despawnNode { get; } = new(entity);
        public bool m_willBeDespawn => m_disableNode.List is not null || m_despawnNode.List is not null;

        /// <summary>The frame in which the entity joined its queue; that frame is not counted.</summary>
        public int m_requestFrame { get; set; }
        public float m_disableTime { get; set; }
        public float m_despawnTime { get; set; }
    }
}
