/*
 * Moves a bubble between its states and starts its fall. TriggerState records the change, then
 * runs the exit hook of the old state and the enter hook of the new one; the hooks set the layer,
 * the collider and the physics. A fall takes two steps: Hang marks an attached bubble as no longer
 * alive and arms a timer, and OnHang then takes it out of the level and enters the state Hang,
 * where the node gets a rigid body.
 */
namespace ZorvikGame.Bubble.Play;

// The state machine, and the fall.
public abstract partial class BubbleLogicEntity
{
    public BubbleState m_currectState { get; private set; }
    public BubbleState m_lastState { get; private set; }

    /// <summary>True from the moment the bubble is told to fall, which is a timer step before it does.</summary>
    public bool m_isHang { get; set; }
    public RigidBody? m_rigidBody2d { get; protected set; }

    public bool m_isAttachedToGrid => m_currectState is BubbleState.Attached or BubbleState.Invisible;
    /// <summary>
    /// The test reads the state, not m_visibility: a bubble hidden with its render kept still
    /// passes, while one told to fall does not.
    /// </summary>
    public bool IsAttachedAndVisible => m_currectState == BubbleState.Attached && m_isAlive;

    public void TriggerState(BubbleState state, bool forced = false)
    {
        if (state == m_currectState && !forced)
        {
            return;
        }

        m_lastState = m_currectState;
        m_currectState = state;
        // Both properties are already updated when the hooks run, so an exit hook sees the new
        // state in m_currectState. With forced, a state can be left and entered again.
        Exit(m_lastState);
        Enter(state);
    }

    public void UpdateLayer(int layer) => m_bubbleActor?.UpdateLayer(layer);

    public virtual void Hang()
    {
        if (!m_isAttachedToGrid)
        {
            Log.Error("cannot hang non attached bubble");
            return;
        }

        if (m_isHang)
        {
            Log.Error("hang twice?");
            return;
        }

        UpdateVisibility(Visibility.Visible, false);
        m_isHang = true;
        // Set directly and not through takeDamage, so no dying event or death timer follows.
        m_health = 0;
        m_playScene.bubbleTimerManager.AddTimer(m_hangTimerInfo, 0, HangTimer);
    }

    protected virtual void OnHang()
    {
        m_playScene.bubbleMananger.DetachBubbleFromLevel(this);
        TriggerState(BubbleState.Hang);
    }

    protected virtual void SetupHangPhysics()
    {
        var velocity = new Vector2(Runtime.Random.Range(-1, 1), Runtime.Random.Range(-0.5f, 0.5f));
        m_rigidBody2d = Node.Add(new RigidBody { Mass = _bodyMass, Velocity = velocity, Drag = 0.1f });
    }

    protected virtual void SetupAttachedPhysics() { }

    protected virtual void None_OnEnter() => UpdateLayer(BubbleLayer.m_ignoreLayerIndex);

    protected virtual void Ammo_OnEnter()
    {
        UpdateLayer(BubbleLayer.m_ammoLayerIndex);
        m_bubbleActor?.m_mainColliderGO.SetActive(false);
    }

    protected virtual void Ammo_OnExit() => m_bubbleActor?.m_mainColliderGO.SetActive(true);

    protected virtual void Attached_OnEnter()
    {
        UpdateLayer(BubbleLayer.m_attachedLayerIndex);
        SetupAttachedPhysics();
    }

    protected virtual void Attached_OnExit() { }

    protected virtual void Invisible_OnEnter() { }

    protected virtual void Invisible_OnExit() { }

    protected virtual void Detached_OnEnter() => UpdateLayer(BubbleLayer.m_ignoreLayerIndex);

    protected virtual void Hang_OnEnter()
    {
        UpdateLayer(BubbleLayer.m_hangLayerIndex);
        MoveBetweenTheWalls();
        SetupHangPhysics();
        Node.SetParent(m_playScene.levelTransform.hangRoot);
    }

    protected virtual void Hang_OnExit()
    {
        // The body belongs to the fall alone; left on the node, it would go with the pooled object
        // into its next life.
        m_rigidBody2d?.DestroyNow();
        m_rigidBody2d = null;
    }

    // A blast can swing a bubble through a side wall, and outside it the bubble would miss the buckets.
    private void MoveBetweenTheWalls()
    {
        var level = m_playScene.gameLevel;
        // With a play area from 0 to 10 and a cell radius of 0.5, an X of 10.8 becomes 9.5. The
        // area must be at least two radii wide, or Math.Clamp throws.
        float x = Math.Clamp(Node.XY.X, level.m_playArea.Left + level.cellRadius, level.m_playArea.Right - level.cellRadius);
        Node.XY = Node.XY with { X = x };
    }

    private void Enter(BubbleState state)
    {
        switch (state)
        {
            case BubbleState.None: None_OnEnter(); break;
            case BubbleState.Ammo: Ammo_OnEnter(); break;
            case BubbleState.Attached: Attached_OnEnter(); break;
            case BubbleState.Invisible: Invisible_OnEnter(); break;
            case BubbleState.Detached: Detached_OnEnter(); break;
            case BubbleState.Hang: Hang_OnEnter(); break;
        }
    }

    /// <summary>
    /// None and Detached have no case, so leaving them runs nothing.
    /// </summary>
    private void Exit(BubbleState state)
    {
        switch (state)
        {
            case BubbleState.Ammo: Ammo_OnExit(); break;
            case BubbleState.Attached: Attached_OnExit(); break;
            case BubbleState.Invisible: Invisible_OnExit(); break;
            case BubbleState.Hang: Hang_OnExit(); break;
        }
    }
}
