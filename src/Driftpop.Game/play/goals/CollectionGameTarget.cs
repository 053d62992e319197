/*
 * Tracks which roof cells are uncovered and wins at six. SetupTarget spawns a hidden or shown
 * diamond per column, and the level's add and remove events then switch them, with
 * m_collectionCount kept equal to the number of active ones. An uncovered diamond stays in place
 * while a separate flyer travels to the counter and, on landing, calls OnDropToTarget to refresh
 * the display. Scrolling and pausing affect just the container node and the shared pulse.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The classic goal: a diamond lies behind each cell of the roof row, and six uncovered diamonds win.</summary>
public sealed class CollectionGameTarget : GamePlayTarget
{
    public const int _maxCollectionCount = 6;
    public const float TargetDefaultScale = 0.8f;

    private readonly List<CollectionEntity> targets = [];
    private Tween? animTween;

    public override TargetType type => TargetType.Collection;

    public int m_collectionCount { get; private set; }

    private bool IsVisible
    {
        get => Node.IsSetActive;
        set => Node.SetActive(value);
    }

    public static bool IsCollectionVisible(CollectionEntity diamond) => diamond.Node.IsSetActive;

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        playScene.bubbleMananger.OnVisibleRangeChangeEvent += OnVisibleRangeUpdate;
        OnEvent<OnGameResumeEvent>().Subscribe(OnGameResume);
        OnEvent<OnGamePauseEvent>().Subscribe(OnGamePaused);
        OnEvent<OnGameExitEvent>().Subscribe(OnGameExit);
    }

    public override void SetupTarget()
    {
        var level = playScene.gameLevel;
        // These two handlers stay attached across retries until ReleaseResource, whereas the
        // diamonds themselves last until OnGameExit.
        level.onAddBubbleEvent += OnAddBubble;
        level.onRemoveBubbleEvent += OnRemoveBubble;
        for (int column = 0; column < GameLevel.MAX_BUBBLE_IN_WIDTH; column++)
        {
            var diamond = playScene.entityFactory.SpawnEntity<CollectionEntity>(EntityType.Type.CollectionDiamond);
            diamond.hexPoint = GameUtil.OffsetPointToHexPoint(new Vector2Int(column, level.m_roofPoint.Y));
            diamond.Node.SetParent(Node, keepWorld: false);
            diamond.Node.LocalScale = new Vector2(TargetDefaultScale);
            diamond.Node.LocalPosition = level.CubicToBubblesObjectPosition(diamond.hexPoint).WithZ(0);
            targets.Add(diamond);
        }

        CountDiamonds();
    }

    public override void OnDropToTarget() => UpdateTargetUI();

    public CollectionEntity? GetTargetByItem(BubbleItem item)
    {
        foreach (var diamond in targets)
        {
            if (diamond.hexPoint == item.hexPoint)
            {
                return diamond;
            }
        }

        return null;
    }

    /// <summary>
    /// The base call clears the acquired flag first; the recount must precede UpdateTargetUI, which
    /// displays it.
    /// </summary>
    protected override void OnLevelReloaded(OnLevelReloadEvent e)
    {
        base.OnLevelReloaded(e);
        CountDiamonds();
        playScene.playSceneUI.uiTarget.SetMaxTarget(_maxCollectionCount);
        UpdateTargetUI();
    }

    /// <summary>
    /// False for an empty cell and for special ammo. It asks the head because body cells may have
    /// no logic of their own.
    /// </summary>
    private static bool CoversDiamond(BubbleItem? item) => item is { head.m_bubbleLogic.Data.IsSpecialAmmo: false };

    /// <summary>Counts from the grid itself, since clearing the board for a retry raises no cell events.</summary>
    private void CountDiamonds()
    {
        m_collectionCount = 0;
        foreach (var diamond in targets)
        {
            bool isShown = !CoversDiamond(playScene.gameLevel.levelData.GetLevelItemInfo(diamond.hexPoint));
            diamond.Node.SetActive(isShown);
            m_collectionCount += isShown ? 1 : 0;
        }
    }

    /// <summary>For good: this goal can be met only in play, where that is a win, so no retry follows.</summary>
    private void ReleaseResource()
    {
        playScene.gameLevel.onAddBubbleEvent -= OnAddBubble;
        playScene.gameLevel.onRemoveBubbleEvent -= OnRemoveBubble;
        playScene.bubbleMananger.OnVisibleRangeChangeEvent -= OnVisibleRangeUpdate;
        animTween?.Kill(complete: true);
        animTween = null;
        IsVisible = false;
        // Without this, a later resume would build the pulse again, as animTween is now null.
        OnEvent<OnGameResumeEvent>().Unsubscribe(OnGameResume);
        OnEvent<OnGamePauseEvent>().Unsubscribe(OnGamePaused);
    }

    private void OnAddBubble(BubbleItem item)
    {
        if (!CoversDiamond(item) || GetTargetByItem(item) is not { } diamond)
        {
            return;
        }

        // The count changes only together with the active flag, so a repeated event for the same
        // cell cannot count twice.
        if (IsCollectionVisible(diamond))
        {
            diamond.Node.SetActive(false);
            m_collectionCount--;
        }

        UpdateTargetUI();
    }

    private void OnRemoveBubble(BubbleItem item)
    {
        if (!CoversDiamond(item) || GetTargetByItem(item) is not { } diamond)
        {
            return;
        }

        if (!IsCollectionVisible(diamond))
        {
            diamond.Node.SetActive(true);
            m_collectionCount++;
        }

        // With five shown, the sixth brings the count to 6. The handlers are detached before the
        // goal is announced, so bubbles removed in response no longer reach this code.
        if (m_collectionCount >= _maxCollectionCount)
        {
            ReleaseResource();
            OnTargetAcquired();
        }

        // The counter is not refreshed here but when the flyer lands.
        DoCollection(diamond);
    }

    private void DoCollection(CollectionEntity diamond)
    {
        // Placed under objectRoot rather than this node, which ReleaseResource may just have
        // hidden, so the winning diamond still flies.
        var flyer = playScene.SpawnAt<CollectionEntity>(
            EntityType.Type.CollectionDiamond, playScene.objectRoot, diamond.Node.Position);
        flyer.Init(this, playScene);
        flyer.DoCollection();
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Collect_Diamon);
    }

    /// <summary>
    /// Sends the current count, not a step of one: with two diamonds in flight, the first to land
    /// already shows both.
    /// </summary>
    private void UpdateTargetUI() => playScene.playSceneUI.uiTarget.SetTargetCount(m_collectionCount);

    private void OnGameResume(OnGameResumeEvent e)
    {
        // Built on the first resume and reused afterwards. The scale swings between 0.8 and 0.48,
        // one second each way.
        animTween ??= Tween.Value(this, TargetDefaultScale, TargetDefaultScale * 0.6f, 1, OnAnimTweenUpdate)
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .Delayed(0.5f);
        // A resume with the roof row out of view must leave the pulse paused.
        PulseWhileVisible();
    }

    private void OnGamePaused(OnGamePauseEvent e) => animTween?.Pause();

    private void PulseWhileVisible()
    {
        if (IsVisible)
        {
            animTween?.Play();
        }
        else
        {
            animTween?.Pause();
        }
    }

    private void OnAnimTweenUpdate(float scale)
    {
        foreach (var diamond in targets)
        {
            if (IsCollectionVisible(diamond))
            {
                diamond.Node.LocalScale = new Vector2(scale);
            }
        }
    }

    private void OnVisibleRangeUpdate(int top, int bottom)
    {
        int roof = playScene.gameLevel.m_roofPoint.Y;
        // Row numbers grow towards the top: a roof at 20 is in view for rows 12 to 24, but not for
        // 8 to 18. Only the container is switched, so each diamond's own flag still tells whether
        // it is uncovered.
        IsVisible = bottom <= roof && roof <= top;
        PulseWhileVisible();
    }

    /// <summary>
    /// Still subscribed after a win, so the diamonds go back to the pool then too.
    /// </summary>
    private void OnGameExit(OnGameExitEvent e)
    {
        targets.ForEach(static diamond => diamond.Despawn(0, 0));
        targets.Clear();
    }
}
