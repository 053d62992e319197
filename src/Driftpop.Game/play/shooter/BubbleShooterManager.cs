/*
 * Drives the turret's ammunition from set-up to shot. OnFirstFrame collects the slots and finds
 * the scene, OnGameLoaded subscribes to the events of a play, OnGameStart resets the queue and
 * empties the slots, and ShowShooter lets them fill. FireBubble and SwapBubble then act on the
 * loaded bubbles and refuse while a slot they need is busy. OnBubbleAmmoSwitch keeps the indicator
 * and halo in step with the first slot and publishes the change.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Owns the ammunition of a play, and fires and swaps the loaded bubbles when the turret asks.</summary>
public sealed partial class BubbleShooterManager : Component
{
    private const float DespawnDelay = 0.1f;

    public ShooterIndicator shooterIndicator = null!;
    public float angleClamp;
    public BubbleShooterHalo shooterHalo = null!;
    public UIBubbleQueueCount _uiQueueCount = null!;
    public BaseBubbleTurret _bubbleTurret = null!;

    /// <summary>
    /// Set in OnFirstFrame; layout, firing and queue methods that use it must run later.
    /// </summary>
    private GamePlayScene _playScene = null!;

    /// <summary>Raised on every update of a valid aim.</summary>
    public event Action<BubbleShooterManager>? m_eventDragBubble;

    public BaseBubbleTurret m_bubbleTurret => _bubbleTurret;
    public float m_angleClamp => angleClamp;
    public BubbleTypeColor m_loadedBubbleType => First.m_bubble?.m_typeColor ?? BubbleTypeColor.None;

    /// <summary>
    /// Angles are in degrees from 0 to 360, with 0 in the middle of the allowed range. A clamp of
    /// 75 accepts angles below 75 or above 285.
    /// </summary>
    public bool IsAngleValid(float angle) => angle < angleClamp || angle > 360 - angleClamp;

    /// <summary>
    /// Goes to the limit on the same side: with a clamp of 75, 100 becomes 75 and 200 becomes 285.
    /// </summary>
    public float ClampAngle(float angle) => angle <= 180 ? MathF.Min(angle, angleClamp) : MathF.Max(angle, 360 - angleClamp);

    public void OnDragTurret() => m_eventDragBubble?.Invoke(this);

    public void DoLayout()
    {
        float bucketTop = _playScene.bubbleCollector.getBoundsWorld().Top;
        float height = _bubbleTurret.GetLocalBounds().Height;
        // The node sits 0.625 turret heights above the buckets: with a bucket top of -4 and a
        // height of 2, Y is -2.75.
        Node.LocalXY = new Vector2(0, bucketTop + 0.125f * height + 0.5f * height);
        Node.LocalScale = Vector2.One;
    }

    public void ShowShooter()
    {
        // This only switches the automatic filling on; the bubbles arrive in later updates.
        FillSlotsFirstTime();
        _uiQueueCount.Node.SetActive(true);
        UpdateQueueCountLabel();
    }

    public void UpdateQueueCountLabel() => _uiQueueCount.UpdateCount(GetBubbleQueueCount());

    public void UpdateIndicator()
    {
        // With no loaded bubble, or one without an actor, the indicator keeps its last colour and
        // radius.
        if (First.m_bubble is { m_bubbleActor: { } render } bubble)
        {
            shooterIndicator.setColor(ColorInfoOf(bubble)?.realColor ?? Rgba.White);
            shooterIndicator.bubbleRadius = render.m_bubbleRadius;
        }
    }

    public bool CommandShoot() => FireBubble();

    public bool FireBubble()
    {
        // Checked before ConsumeAmmo, so a refused shot leaves the bubble in its slot.
        if (!AmmoIsIdle)
        {
            return false;
        }

        if (First.ConsumeAmmo() is not { } bubble)
        {
            DebugUtils.Log("no bubble, wait for load");
            return false;
        }

        // The parent comes first, because the local position on the next line is worked out in
        // that parent's space.
        bubble.Node.SetParent(_playScene.objectRoot, keepWorld: false);
        bubble.Node.LocalPosition = _playScene.objectRoot.ToLocal(GetFirstSlotPosition()).WithZ(-1);
        bubble.Node.LocalScale = Vector2.One;
        // The item is reported as used when it is fired, not when it is loaded, so a booster
        // unloaded before the shot is not reported here.
        if (bubble.m_spawnReason == BubbleSpawnReason.Inventory)
        {
            _playScene.Publish(new OnComsumeInventoryItemEvent(InventoryItemType.Name.None, bubble.m_bubbleType));
        }

        DebugUtils.Log($"dir {_bubbleTurret.m_shooterDir}");
        bubble.Shoot(_bubbleTurret.m_shooterDir);
        // Possible only now that ConsumeAmmo has emptied the first slot.
        FillTargetSlots();
        UpdateQueueCountLabel();
        // Null announces the empty slot; the next bubble is announced when the slot reports it.
        OnBubbleAmmoSwitch(BubbleSlotName.First, null);
        _playScene.Publish(new OnShootBubbleEvent(bubble, isFinished: false));
        ReportIfOutOfAmmo();
        _bubbleTurret.PlayShootAnim(bubble.m_bubbleColor);
        return true;
    }

    public bool SwapBubble()
    {
        // Both slots need a bubble, and a booster from the inventory or a tutorial cannot be
        // swapped away.
        if (First.IsBusy || Second.IsBusy || Second.m_bubble is null
            || First.m_bubble is null or { m_spawnReason: BubbleSpawnReason.Inventory or BubbleSpawnReason.Tutorials })
        {
            return false;
        }

        // Both bubbles are taken out before either is handed on, so neither slot is still occupied
        // when its new bubble is sent.
        var (first, second) = (First.ConsumeAmmo(), Second.ConsumeAmmo());
        First.FillTargetSlot(first);
        Second.FillTargetSlot(second);
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Bubble_Swipe);
        return true;
    }

    public void KillTarget(Vector2 worldPoint)
    {
        var cell = _playScene.gameLevel.WorldPositionToCubic(worldPoint);
        // A point over a cell with no attached bubble does nothing.
        if (_playScene.bubbleMananger.GetAttachedBubble(cell) is { } render)
        {
            _playScene.levelModifyManager.PerformAction(LMKillAction.Create(render));
        }
    }

    protected override void OnFirstFrame()
    {
        // Not at creation: a node's children are created after it, and each slot's creation sets its own duration.
        CollectBubbleSlot();
        _playScene = GamePlayScene.Instance;
        _playScene.OnEvent<OnGameLoadedEvent>().Subscribe(OnGameLoaded);
        _playScene.gameLevel.onAddBubbleEvent += OnAddBubble;
    }

    private void OnGameLoaded(OnGameLoadedEvent e)
    {
        _playScene.OnEvent<OnSceneLayoutFinishEvent>().Subscribe(OnSceneLayoutFinish);
        shooterHalo.Init();
        m_thirdSlotIsLocked = true;
        _playScene.OnEvent<OnPlayerClickInventoryItemEvent>().Subscribe(OnPlayerClickInventoryItem);
        _playScene.OnEvent<OnBubbleTypeRunOutEvent>().Subscribe(OnBubbleTypeRunOut);
        _playScene.OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
    }

    private void OnSceneLayoutFinish(OnSceneLayoutFinishEvent e)
    {
        DebugUtils.Log("add ammo policy");
        shooterIndicator.startPoint = GetFirstSlotPosition();
    }

    private void OnGameStart(OnGameStartEvent e)
    {
        // The bag is rebuilt from the board's colours before any shot of the new play is drawn.
        ResetAmmoProbabilityFromUsedColor();
        SetVirtualCount(PlaySceneSettings.Instance.levelDefinition.queue);
        First.ConsumeAmmo()?.DestroyBubble(0, DespawnDelay);
        Second.ConsumeAmmo()?.DestroyBubble(0, DespawnDelay);
        UpdateQueueCountLabel();
        // With both flags off the slots stay empty until ShowShooter, and the label shows the
        // whole queue.
        m_autoReload = m_autoFillTarget = false;
        shooterHalo.Reset();
    }

    private void ReportIfOutOfAmmo()
    {
        // Loaded bubbles count too, so an empty queue alone does not report.
        if (GetBubbleQueueCount() == 0)
        {
            _playScene.gameMode.OnOutOfBubbleAmmo();
        }
    }

    /// <summary>
    /// A null bubble means that the slot was emptied. The event goes out for whichever slot is
    /// passed, but the indicator and halo follow only the first.
    /// </summary>
    private void OnBubbleAmmoSwitch(BubbleSlotName slot, BubbleLogicEntity? bubble)
    {
        bubble?.OnBubbleLoadToSlot(slot);
        if (slot == BubbleSlotName.First)
        {
            UpdateIndicator();
            shooterHalo.UpdateHalo(bubble?.m_bubbleActor);
        }

        _playScene.Publish(new OnBubbleAmmoSlotSwithEvent(slot, bubble, ColorInfoOf(bubble)));
    }

    /// <summary>
    /// Null stands for no bubble or a bubble without a colour, so callers need a fallback.
    /// </summary>
    private static BubbleColorMap? ColorInfoOf(BubbleLogicEntity? bubble) =>
        bubble is null or { m_bubbleColor: BubbleColor.Color.None }
            ? null
            : PlaySceneSettings.Instance.getBubbleColorInfo(bubble.m_bubbleColor);
}
