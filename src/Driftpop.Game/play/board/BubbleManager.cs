/*
 * Moves bubbles on and off the grid and maintains the list of those to tick. A shot passes
 * WhyNotAttach, enters the grid, tells its neighbours, is hidden if it landed above the window,
 * joins the render list and is announced by an event. DestroyBubble goes the other way, detaching
 * first when the bubble is still on the grid. The bubbles own their list nodes, so a node without
 * a list means the bubble is not in it. OnFinishSetup must run first, as it stores the scene that
 * leads to the grid.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Attaches, detaches and destroys the board's bubbles, and keeps the list of those that have a render.</summary>
public sealed partial class BubbleManager : BaseGameService
{
    /// <summary>The inactive parent of attached bubbles that are not shown.</summary>
    public Node m_disableBubbleHolderTr = null!;

    private GamePlayScene playScene = null!;

    /// <summary>
    /// Its members must have a render, because TickBubbleFixedUpdate uses it unchecked. A bubble
    /// has to leave the list before it gives its render up, as RemoveFromRenderList refuses one
    /// without.
    /// </summary>
    public LinkedList<BubbleLogicEntity> m_attachedBubbleRenderList { get; } = new();

    /// <summary>Counts the changes that may have cut something off.</summary>
    public int m_bubbleRemoveID { get; private set; }

    private LevelData Grid => playScene.gameLevel.levelData;

    public static bool IsSpawned(BubbleItem item) => item.m_bubbleLogic?.m_bubbleActor is not null;

    public static new bool IsActive(BubbleItem item) => item.m_bubbleLogic?.m_bubbleActor is { Node.IsSetActive: true };

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        playScene = GamePlayScene.Instance;
        OnEvent<OnGameStartEvent>().SubscribePost(OnGameStart);
    }

    public BubbleRender? GetAttachedBubble(HexPoint point) => Grid.GetLevelItemInfo(point)?.m_bubbleLogic?.m_bubbleActor;

    public BubbleRender? GetAttachedBubble(int column, int row) =>
        GetAttachedBubble(GameUtil.OffsetPointToHexPoint(new Vector2Int(column, row)));

    /// <summary>
    /// Goes by the render: a cell whose bubble has none gives false, just like an empty cell.
    /// </summary>
    public bool IsGridAttached(HexPoint point) => GetAttachedBubble(point) is not null;

    public bool AttachPlayerBubbleToGrid(BubbleLogicEntity shot, HexPoint point, BubbleLogicEntity? hitBubble, Vector2 velocity)
    {
        if (WhyNotAttach(shot, point) is { } refusal)
        {
            Log.Error(refusal);
            return false;
        }

        shot.SetGridPosition(point);
        shot.OnPrePlayerBubbleAttachToGrid(hitBubble);
        // If the grid refuses, the shot already has its new position and the pre-attach hook has
        // run, but neither NotifyNeighbor nor the event follows.
        if (!Grid.AddBubbleToLevel(shot.m_bubbleDef, point))
        {
            return false;
        }

        shot.NotifyNeighbor(false);
        shot.OnPostPlayerBubbleAttachToGrid(hitBubble);
        if (!IsPointVisible(point))
        {
            shot.UpdateVisibility(Visibility.Invisible, false);
        }

        if (shot.m_bubbleActor is not null && shot.m_renderListNode.List is null)
        {
            AddToRenderList(shot);
        }

        Publish(new OnPlayerBubbleAttachedEvent(shot, hitBubble, velocity), post: true);
        return true;
    }

    public bool DetachBubbleFromLevel(BubbleLogicEntity bubble)
    {
        if (!bubble.m_isAttachedToGrid)
        {
            Log.Error("cannot detach not attached bubble");
            return false;
        }

        if (!playScene.gameLevel.DetachFromGrid(bubble.m_bubbleDef.hexPoint))
        {
            Log.Error("DetachBubble, fail");
            return false;
        }

        // Unlink accepts a node that is in no list, so a bubble without a render can be detached
        // too. The counter rises before the event, so listeners read the new number.
        bubble.m_renderListNode.Unlink();
        m_bubbleRemoveID++;
        Publish(new OnBubbleDetachEvent(bubble));
        return true;
    }

    public void DestroyBubble(BubbleLogicEntity? bubble, float despawnDelay = 0)
    {
        if (bubble is null)
        {
            Log.Error("DestroyBubble, cannot get itemInfo");
            return;
        }

        if (bubble.m_isAttachedToGrid)
        {
            DetachBubbleFromLevel(bubble);
        }

        bubble.OnBubbleDestroy();
        bubble.Despawn(0, despawnDelay);
    }

    public void AddToRenderList(BubbleLogicEntity bubble)
    {
        if (bubble.m_bubbleActor is null || bubble.m_renderListNode.List is not null)
        {
            Log.Error("AddToRenderList bug");
            return;
        }

        m_attachedBubbleRenderList.AddLast(bubble.m_renderListNode);
    }

    public void RemoveFromRenderList(BubbleLogicEntity bubble)
    {
        if (bubble.m_bubbleActor is null || bubble.m_renderListNode.List is null)
        {
            Log.Error("RemoveFromRenderList bug");
            return;
        }

        bubble.m_renderListNode.Unlink();
    }

    public BubbleRender? GetFirstBubbleByType(BubbleType.Type type) =>
        m_attachedBubbleRenderList.FirstOrDefault(bubble => bubble.m_bubbleType == type)?.m_bubbleActor;

    /// <summary>The first living bubble from the top left of the window.</summary>
    public BubbleRender? FindRandomTopVisibleBubble()
    {
        // Nothing here is random: rows are walked in list order from the top shown row, and the
        // first fit wins. The walk is not cut off at the window's bottom row.
        for (var row = Grid.gridList.GetRowAt(m_topVisibleSpawnRowHeight)?.rowNode; row is not null; row = row.Next)
        {
            foreach (var item in row.Value)
            {
                if (item.m_bubbleLogic is { IsAttachedAndVisible: true, m_bubbleActor: { } render })
                {
                    return render;
                }
            }
        }

        return null;
    }

    public void OnWindmillFinishMove() => m_bubbleRemoveID++;

    public void TickBubbleFixedUpdate(float dt)
    {
        for (var node = m_attachedBubbleRenderList.First; node is not null;)
        {
            var bubble = node.Value;
            // The next node is read before Tick, since a bubble that unlinks itself there loses
            // its link to the rest and the walk would end early.
            node = node.Next;
            bubble.m_bubbleActor!.Tick(dt);
        }
    }

    private void OnGameStart(OnGameStartEvent e)
    {
        // A rectangle set before the start is kept; the play area only fills in for one with no
        // height. Clearing the window below lets the next UpdateVisibleBubble build it afresh.
        if (m_visibleRect.Height == 0)
        {
            m_visibleRect = playScene.gameLevel.m_playArea;
        }

        SetWindow(NoRow, NoRow, NoRow);
        m_bubbleRemoveID = 0;
    }

    /// <summary>
    /// Null means the shot may attach; otherwise the text is the reason to log.
    /// </summary>
    private string? WhyNotAttach(BubbleLogicEntity shot, HexPoint point)
    {
        if (shot.m_renderListNode.List is not null)
        {
            return "AttachBubbleToGrid, ListNode is not null";
        }

        if (Grid.GetLevelItemInfo(point) is not null)
        {
            return "AttachCollisionBubbleToGrid, grid is not empty";
        }

        return shot.m_currectState == BubbleState.Ammo ? null : "only accept ammo";
    }
}
