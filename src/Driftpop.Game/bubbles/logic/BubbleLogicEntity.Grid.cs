/*
 * Ties a bubble's cell in the grid to its node and its render. Attaching picks the state Attached
 * or Invisible by whether a render exists. Afterwards UpdateVisibility creates, shows, hides or
 * removes the render, and creating or removing it switches an attached bubble between those two
 * states. The node sits under the bubbles root while shown in the grid, and under the holder of
 * disabled bubbles while hidden there.
 */
namespace ZorvikGame.Bubble.Play;

// The bubble's cell, its neighbours, and the render it has while its row is in view.
public abstract partial class BubbleLogicEntity
{
    private static readonly Vector2 ThreeCellAnimalOffset = new(0, -0.2f);

    public Visibility m_visibility { get; private set; } = Visibility.Invisible;
    public BubbleRender? m_bubbleActor { get; private set; }

    /// <summary>Where the bubble rests, inside the level's bubbles root.</summary>
    public Vector2 m_visualPosition { get; set; }

    /// <summary>Does not move the node: the render's spring does that, or the step that makes the bubble visible.</summary>
    public virtual void SetGridPosition(HexPoint point)
    {
        m_bubbleDef.hexPoint = point;
        m_visualPosition = m_playScene.gameLevel.CubicToBubblesObjectPosition(point);
        if (m_bubbleType == BubbleType.Type.Grid3AnimBubble)
        {
            m_visualPosition += ThreeCellAnimalOffset;
        }

        m_bubbleActor?.OnGridPositionChanged();
    }

    /// <summary>The two rows that bound the bubble.</summary>
    public virtual Vector2 GetHeightBounds() => new(m_bubbleDef.hexPoint.Y);

    public virtual void OnAttachedToGrid()
    {
        OnAttachedBodyToGrid();
        TriggerState(m_bubbleActor is null ? BubbleState.Invisible : BubbleState.Attached);
    }

    public virtual void OnDetachFromGrid()
    {
        OnDetachedBodyFromGrid();
        TriggerState(BubbleState.Detached);
    }

    public virtual void AttachBody(BubbleLogicEntity body) { }

    public virtual void DetachBody(BubbleLogicEntity body) { }

    public virtual void OnAttachedToAnimal() { }

    /// <summary>
    /// Only the spring's target moves, converted from newPos into the parent's space. Without a
    /// render nothing happens, and Node.Parent is not read.
    /// </summary>
    public virtual void OnMoveByWindmill(Vector2 newPos, float t) =>
        m_bubbleActor?.m_bubbleAnchor.m_targetPosition = Node.Parent!.ToLocal(newPos);

    /// <summary>
    /// The neighbours are gathered before any hook runs. OnDead calls this with true while the
    /// bubble is still attached.
    /// </summary>
    public virtual void NotifyNeighbor(bool remove)
    {
        var neighbors = ListPool<BubbleLogicEntity>.Get();
        m_playScene.bubbleFinder.GetNeighborItem(this, neighbors, needRender: true, needAlive: true);
        foreach (var neighbor in neighbors)
        {
            if (remove)
            {
                neighbor.OnRemoveNeighbor(this);
            }
            else
            {
                neighbor.OnAddNeighbor(this);
            }
        }

        ListPool<BubbleLogicEntity>.ClearAndRelease(neighbors);
    }

    /// <summary>
    /// Hiding keeps the render, and the state Attached, unless removeIfNotVisible is set. A second
    /// request to hide can still remove a render that the first one kept.
    /// </summary>
    public virtual void UpdateVisibility(Visibility target, bool removeIfNotVisible = false)
    {
        if (target == Visibility.Visible)
        {
            if (m_visibility == Visibility.Visible)
            {
                return;
            }

            // The render comes first: creating it turns Invisible into Attached, and
            // OnVisiblityBecameVisible moves the node to the bubbles root only in that state.
            if (m_bubbleActor is null)
            {
                OnCreateRender();
            }

            OnVisiblityBecameVisible();
            m_visibility = Visibility.Visible;
            return;
        }

        // Hiding comes before removal, since removal ends the state Attached that
        // OnVisibilityBecameInvisible tests for.
        if (m_visibility == Visibility.Visible)
        {
            OnVisibilityBecameInvisible();
            m_visibility = Visibility.Invisible;
        }

        if (removeIfNotVisible && m_bubbleActor is not null)
        {
            OnRemoveRender();
        }
    }

    protected virtual void OnAddNeighbor(BubbleLogicEntity other) { }

    protected virtual void OnRemoveNeighbor(BubbleLogicEntity other) { }

    protected virtual void OnAttachedBodyToGrid() => CreateBodys();

    protected virtual void OnDetachedBodyFromGrid() => RemoveBodys();

    protected virtual void CreateBodys() { }

    protected virtual void RemoveBodys() { }

    protected virtual void OnCreateRender()
    {
        if (m_bubbleActor is not null)
        {
            Log.Error("OnCreateRender render has been created?");
            return;
        }

        // Without a render from the factory the bubble keeps its state, so m_bubbleActor can be
        // null even after a request to show it.
        if (m_playScene.entityFactory.SpawnBubbleRender(m_bubbleType) is not { } render)
        {
            return;
        }

        render.InitBubble();
        render.UpdateRadius(m_playScene.gameLevel.bubbleCellRadius);
        // Set before the state changes, because Attached_OnEnter reaches the render's layer
        // through this property.
        m_bubbleActor = render;
        Node.AddChild(render.Node).LocalPosition = Vector3.Zero;
        render.AttachLogic(this);

        if (m_currectState == BubbleState.Invisible)
        {
            TriggerState(BubbleState.Attached);
        }

        // This also covers a bubble that the step above has just made Attached. A node already in
        // a list must not be added again, as LinkedList throws.
        if (m_currectState == BubbleState.Attached && m_renderListNode.List is null)
        {
            m_playScene.bubbleMananger.AddToRenderList(this);
        }
    }

    protected virtual void OnRemoveRender()
    {
        if (m_currectState == BubbleState.Attached)
        {
            TriggerState(BubbleState.Invisible);
        }

        m_bubbleActor!.DetachLogic();
        if (m_renderListNode.List is not null)
        {
            m_playScene.bubbleMananger.RemoveFromRenderList(this);
        }

        m_bubbleActor.Despawn(0, 0);
        m_bubbleActor = null;
    }

    protected virtual void OnVisiblityBecameVisible()
    {
        if (m_currectState == BubbleState.Attached)
        {
            Node.SetParent(m_playScene.levelTransform.bubblesObjectTr, keepWorld: false);
        }

        // SetGridPosition may have changed the resting place while the bubble was hidden, so the
        // node is put there in one step.
        Node.LocalPosition = m_visualPosition.WithZ(0);
        Node.LocalAngle = 0;
    }

    protected virtual void OnVisibilityBecameInvisible()
    {
        if (m_currectState == BubbleState.Attached)
        {
            Node.SetParent(m_playScene.bubbleMananger.m_disableBubbleHolderTr, keepWorld: false);
        }
    }
}
