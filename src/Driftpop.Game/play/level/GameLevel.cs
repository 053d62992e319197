namespace ZorvikGame.Bubble.Play;

/// <summary>The level in play: its geometry, the list of its bubbles, and the board's answer to a landed shot.</summary>
public sealed partial class GameLevel : BaseGameService
{
    public const int MAX_BUBBLE_IN_WIDTH = 11;
    public const int INVALID_HEIGHT = LevelData.INVALID_HEIGHT;

    private const float ScrollDelay = 0.2f;
    private const float HangCheckDelay = 0.5f;

    private GamePlayScene playScene = null!;
    private bool _isReplacing;

    /// <summary>A bubble has entered the grid while the player can play.</summary>
    public event Action<BubbleItem>? onAddBubbleEvent;

    /// <summary>A bubble has left the grid while the state is Playing, and not just to make room for another.</summary>
    public event Action<BubbleItem>? onRemoveBubbleEvent;

    public LevelData levelData { get; } = LevelData.Instance;

    /// <summary>Every bubble in the grid, in order of entry.</summary>
    public LinkedList<BubbleLogicEntity> m_bubbleLists { get; } = new();
    public bool m_isLevelLoaded { get; set; }

    private bool IsPlaying => playScene.gameMode.IsPlaying;

    public override void OnFinishSetup()
    {
        playScene = GamePlayScene.Instance;
        OnEvent<OnLoadLevelEvent>().Subscribe(_ => StartRoutine(LoadLevelItem()));
        OnEvent<OnPlayerBubbleAttachedEvent>().Subscribe(OnPlayerBubbleAttached);
        OnEvent<OnGameEnterEvent>().Subscribe(OnGameEnter);
        base.OnFinishSetup();
    }

    public BubbleItem? AttachToGrid(HexPoint p, BubbleType.Type type, BubbleColor.Color color) =>
        levelData.CreateItem(p, type, color);

    public bool DetachFromGrid(HexPoint point) => levelData.RemoveBubble(point);

    public BubbleLogicEntity? SpawnVisibleBubbleAtGrid(HexPoint p, BubbleType.Type type, BubbleColor.Color color)
    {
        if (AttachToGrid(p, type, color) is not { m_bubbleLogic: var bubble })
        {
            Log.Error("SpawnNewBubbleAt fail");
            return null;
        }

        bubble.UpdateVisibility(Visibility.Visible, false);
        return bubble;
    }

    /// <summary>
    /// Puts a colourless bubble in the place of another, which does not die. The goals are not told that the cell
    /// was empty in between, or that moment could win the level.
    /// </summary>
    public BubbleLogicEntity? ReplaceBubble(BubbleLogicEntity bubble, BubbleType.Type type)
    {
        var cell = bubble.m_bubbleDef.hexPoint;
        _isReplacing = true;
        bubble.DestroyBubble(0, 0.1f);
        _isReplacing = false;
        return SpawnVisibleBubbleAtGrid(cell, type, BubbleColor.Color.None);
    }

    /// <summary>Makes a visible bubble for the turret; it is not in the grid.</summary>
    public BubbleLogicEntity? SpawnBubbleAmmo(BubbleType.Type type, BubbleColor.Color color)
    {
        if (BubbleItemFactory.create(type) is not { m_bubbleLogic: var bubble })
        {
            return null;
        }

        bubble.SetColor(color);
        bubble.UpdateVisibility(Visibility.Visible, false);
        bubble.TriggerState(BubbleState.Ammo, false);
        return bubble;
    }

    public void DestroyAllBubbles()
    {
        if (IsPlaying)
        {
            Log.Error("destroy all bubble while playing?");
            return;
        }

        // A copy, because destroying one bubble of a group takes the others with it.
        foreach (var bubble in m_bubbleLists.ToArray())
        {
            if (bubble.m_isAttachedToGrid)
            {
                bubble.DestroyBubble(0, 0.1f);
            }
        }
    }

    private void OnGameEnter(OnGameEnterEvent e)
    {
        m_isLevelLoaded = false;
        levelData.Reset();
        levelData.onAddItemEvent += OnLevelAddBubble;
        levelData.onRemoveItemEvent += OnLevelRemoveBubble;
    }

    private void OnLevelAddBubble(BubbleItem item)
    {
        if (item.m_bubbleLogic.m_listNode.List is not null)
        {
            Log.Error("OnLevelAddBubble, error");
            return;
        }

        m_bubbleLists.AddLast(item.m_bubbleLogic.m_listNode);
        playScene.bubbleTracker.AddBubbleToStockmap(item);

        // A retry lays its bubbles while the flag of the play before is still set, so they are announced like any added in play.
        if (playScene.IsPlayerCanPlay)
        {
            onAddBubbleEvent?.Invoke(item);
            playScene.levelModifyManager.RequestUpdateLevelScroll(ScrollDelay);
        }
    }

    private void OnLevelRemoveBubble(BubbleItem item)
    {
        if (item.m_bubbleLogic.m_listNode.List is null)
        {
            Log.Error("OnLevelRemoveBubble, error");
            return;
        }

        item.m_bubbleLogic.m_listNode.Unlink();
        playScene.bubbleTracker.RemoveBubbleFromStockmap(item);
        if (IsPlaying)
        {
            if (!_isReplacing)
            {
                onRemoveBubbleEvent?.Invoke(item);
            }

            playScene.levelModifyManager.RequestUpdateHangBubble(HangCheckDelay);
            playScene.levelModifyManager.RequestUpdateLevelScroll(ScrollDelay);
        }
    }

    private void OnPlayerBubbleAttached(OnPlayerBubbleAttachedEvent e)
    {
        if (!e.bubbleAmmo.IsAttachedAndVisible)
        {
            return;
        }

        playScene.levelModifyManager.PerformAction(PlayerBubbleAttachedAction.Create(e.bubbleAmmo, e.hitBubble));
        if (e.bubbleAmmo.m_killable.killedReason != BubbleHitType.AbsorbByBlackHole)
        {
            playScene.gameMode.OnApplyForce(e.bubbleAmmo, e.velocity);
        }
    }
}
