/*
 * Lends out pooled entities and takes them back. At setup each pool is filed under the kind of its
 * template, and the spawn methods look it up there, restore the resting scale and angle, and call
 * OnSpawn. DespawnEntity returns an entity at once or queues it: it can wait visibly in the
 * disable list, then hidden in the despawn list, while OnUpdate counts both down. A new request
 * for an entity replaces its pending one. When a scene has loaded, the queues are emptied and
 * entities still in use are destroyed, while the pools stay.
 */
namespace ZorvikGame.Bubble;

/// <summary>Where every pooled play object is taken from and given back to, at once or after a delay.</summary>
public sealed class BubbleEntityFactory : SystemService
{
    public EntityPools pools = null!;

    /// <summary>
    /// The list nodes belong to each entity's despawnInfo, so an entity can stand only once in each
    /// list, and adding a node that is still linked would throw.
    /// </summary>
    private readonly LinkedList<EntityBase> m_disableList = new();
    private readonly LinkedList<EntityBase> m_despawnList = new();
    /// <summary>
    /// Logic and render of a bubble share one type number, so each role needs a table of its own.
    /// </summary>
    private readonly Pool?[] m_bubbleRenderPools = new Pool?[BubbleType.MAX_BUBBLE_TYPE];
    private readonly Pool?[] m_bubbleLogicPools = new Pool?[BubbleType.MAX_BUBBLE_TYPE];
    private readonly Pool?[] m_entityPools = new Pool?[BubbleType.MAX_BUBBLE_TYPE];

    // Returning one entity may return others, so the tick keeps its place where CancelDespawn can correct it.
    private LinkedListNode<EntityBase>? _nextInTick;

    public static BubbleEntityFactory Instance => SceneSingleton<BubbleEntityFactory>.Instance;

    public override int InitPriority => -1000;

    public override void OnFinishSetup()
    {
        LoadObjectPool();
        OnEvent<OnSceneLoadedEvent>().SubscribePre(_ => ForgetLeftovers());
        base.OnFinishSetup();
    }

    public BubbleLogicEntity? SpawnBubbleLogic(BubbleType.Type type) =>
        SpawnBubble<BubbleLogicEntity>(m_bubbleLogicPools, type, "logic");

    public BubbleRender? SpawnBubbleRender(BubbleType.Type type) =>
        SpawnBubble<BubbleRender>(m_bubbleRenderPools, type, "render");

    /// <summary>Throws for a kind that has no pool: the kinds are named in code, so that is a mistake in the program.</summary>
    public T SpawnEntity<T>(EntityType.Type type)
        where T : EntityBase =>
        Spawn<T>(m_entityPools[(int)type] ?? throw new InvalidOperationException($"no pool for entity type {type}"));

    /// <summary>False, and nothing happens, when the entity is not in use or its kind has no pool.</summary>
    public bool DespawnEntity(EntityBase entity, float disableTime, float despawnTime)
    {
        // This also stops a second request for an entity that has already gone back, which would
        // otherwise return it twice.
        if (!entity.IsSpawn || entity.IsDestroyed)
        {
            return false;
        }

        CancelDespawn(entity);
        if (disableTime == 0 && despawnTime == 0)
        {
            return _DespawnEntity(entity);
        }

        // The two times run one after the other: with 1 and 0.5 the entity is hidden after one
        // second and returned half a second later. With 1 and 0 it is returned after one second
        // without a hidden phase.
        var info = entity.despawnInfo;
        info.m_disableTime = disableTime;
        info.m_despawnTime = despawnTime;
        if (disableTime == 0)
        {
            Hide(entity, uncountedFrame: 0);
        }
        else
        {
            info.m_requestFrame = Time.Frame;
            m_disableList.AddLast(info.m_disableNode);
        }

        return true;
    }

    public bool CancelDespawn(EntityBase entity)
    {
        // Unlinking clears a node's Next, so a tick that stepped onto this node would handle a
        // cancelled entity and then miss the rest of the list. Moving the cursor on first avoids
        // both.
        if (_nextInTick?.Value == entity)
        {
            _nextInTick = _nextInTick.Next;
        }

        entity.despawnInfo.m_disableNode.Unlink();
        entity.despawnInfo.m_despawnNode.Unlink();
        return true;
    }

    public int GetDespawnCount() => m_disableList.Count + m_despawnList.Count;

    protected override void OnUpdate()
    {
        for (var node = m_disableList.First; node is not null; node = _nextInTick)
        {
            _nextInTick = node.Next;
            var info = node.Value.despawnInfo;
            // The frame test comes first, so in the frame of the request nothing is subtracted and
            // the wait starts with the next frame.
            if (info.m_requestFrame != Time.Frame && (info.m_disableTime -= Time.Delta) <= 0)
            {
                EndWait(node, hideFirst: info.m_despawnTime != 0);
            }
        }

        // An entity hidden by the loop above is already in this list, but its request frame is the
        // current one, so this frame's time is not counted against it twice.
        for (var node = m_despawnList.First; node is not null; node = _nextInTick)
        {
            _nextInTick = node.Next;
            var info = node.Value.despawnInfo;
            if (info.m_requestFrame != Time.Frame && (info.m_despawnTime -= Time.Delta) <= 0)
            {
                EndWait(node, hideFirst: false);
            }
        }
    }

    private static T? SpawnBubble<T>(Pool?[] table, BubbleType.Type type, string role)
        where T : EntityBase
    {
        // A type outside the table yields null here, like a kind without a pool, and both end in
        // the logged error.
        if (table.ElementAtOrDefault((int)type) is { } pool)
        {
            return Spawn<T>(pool);
        }

        Log.Error($"no pool for bubble {role} type {BubbleType.TypeToName(type)}");
        return null;
    }

    private static T Spawn<T>(Pool pool)
        where T : EntityBase
    {
        var node = pool.Nodes.Take();
        // An earlier life may have left the node scaled or turned. Both are reset before OnSpawn,
        // so that OnSpawn can still change them.
        node.LocalScale = pool.RestScale;
        node.LocalAngle = 0;
        var entity = node.Require<T>();
        entity.OnSpawn();
        return entity;
    }

    private void LoadObjectPool()
    {
        foreach (var nodes in pools.All)
        {
            // The probe gets no OnSpawn: kinds register their death actions in what must be their first life.
            var probe = nodes.Take();
            // A template without an EntityBase, or with the type None, is logged and its pool gets
            // no table entry.
            if (probe.Get<EntityBase>() is not { entityType: not EntityType.Type.None } entity)
            {
                Log.Error($"Invalid prefab in pool, define {nodes.Name} in EntityType first");
            }
            else if (GetPoolForEntity(entity) is null)
            {
                // The method returns a reference to the table slot, so this assignment files the
                // pool. The first pool of a kind wins, and later ones are only logged.
                GetPoolForEntity(entity) = new Pool(nodes, probe.LocalScale);
            }
            else
            {
                string role = entity switch { BubbleRender => "render", BubbleLogicEntity => "logic", _ => "entity" };
                Log.Error($"prefabfactory, duplicate {role}");
            }

            nodes.Return(probe);
        }
    }

    private ref Pool? GetPoolForEntity(EntityBase entity)
    {
        if (entity is BubbleLogicEntity logic)
        {
            return ref m_bubbleLogicPools[(int)logic.m_bubbleType];
        }

        if (entity is BubbleRender render)
        {
            return ref m_bubbleRenderPools[(int)render.bubbleType];
        }

        return ref m_entityPools[(int)entity.entityType];
    }

    private void EndWait(LinkedListNode<EntityBase> node, bool hideFirst)
    {
        node.Unlink();
        // The entity may have been destroyed while it waited; then it is only dropped from the
        // queue.
        if (node.Value.IsDestroyed)
        {
            return;
        }

        if (hideFirst)
        {
            Hide(node.Value, Time.Frame);
        }
        else
        {
            _DespawnEntity(node.Value);
        }
    }

    private void Hide(EntityBase entity, int uncountedFrame)
    {
        entity.despawnInfo.m_requestFrame = uncountedFrame;
        m_despawnList.AddLast(entity.despawnInfo.m_despawnNode);
        entity.Node.SetActive(false);
    }

    private bool _DespawnEntity(EntityBase entity)
    {
        if (GetPoolForEntity(entity) is not { } pool)
        {
            Log.Error("Cannot get pool for entity");
            return false;
        }

        // Tweens end before the node is returned, so none goes on moving a node that waits in the
        // pool or is already in its next life.
        entity.Node.KillTweens();
        entity.OnDespawn();
        return pool.Nodes.Return(entity.Node);
    }

    /// <summary>Whatever is still out when a new scene arrives belongs to the old one, and goes with it.</summary>
    private void ForgetLeftovers()
    {
        // The waits go first, so that no later tick meets an entity destroyed below.
        m_disableList.Clear();
        m_despawnList.Clear();
        foreach (var nodes in pools.All)
        {
            // The copy keeps the loop valid if destroying a node changes the set of nodes in use.
            foreach (var node in nodes.InUse.ToArray())
            {
                node.DestroyNow();
            }

            nodes.ForgetDestroyed();
        }
    }

    private sealed record Pool(NodePool Nodes, Vector2 RestScale);
}
