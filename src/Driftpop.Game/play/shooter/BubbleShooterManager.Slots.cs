/*
 * Passes bubbles from the queue to the second slot and from there to the first. CollectBubbleSlot
 * registers the slots by their order, and FillSlotsFirstTime switches on the two flags that let
 * OnUpdate do the reloading and moving. FillSlots does the same work in a single call, without
 * waiting for an update. When the first slot reports a bubble through m_eventOnHasBubble,
 * OnBubbleAmmoSwitch announces it.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Keeps the slots filled: the second bubble moves up after a shot, and the queue refills its place.</summary>
public sealed partial class BubbleShooterManager
{
    /// <summary>
    /// Indexed by the slot's order; an entry is null until its slot is registered.
    /// </summary>
    private readonly BaseAmmoSlot[] _ammoSlots = new BaseAmmoSlot[(int)BubbleSlotName.Max];
    private bool m_autoReload;
    private bool m_autoFillTarget;

    public bool m_thirdSlotIsLocked { get; set; }
    public float ammoSwitchDuration { get; private set; } = 1;
    /// <summary>
    /// While the third slot is locked it is not even looked up, so it may be missing.
    /// </summary>
    public bool AmmoIsIdle => !First.IsBusy && !Second.IsBusy && (m_thirdSlotIsLocked || !Third.IsBusy);

    private BaseAmmoSlot First => GetBubbleAmmoSlot(BubbleSlotName.First);
    private BaseAmmoSlot Second => GetBubbleAmmoSlot(BubbleSlotName.Second);
    private BaseAmmoSlot Third => GetBubbleAmmoSlot(BubbleSlotName.Third);

    public static BubbleSlotName IndexToSlotOrder(int index) =>
        index is >= 0 and < (int)BubbleSlotName.Max ? (BubbleSlotName)index : BubbleSlotName.None;

    public BaseAmmoSlot GetBubbleAmmoSlot(BubbleSlotName order) => _ammoSlots[(int)order];

    public BubbleLogicEntity? GetBubbleAmmoInSlot(BubbleSlotName order) => GetBubbleAmmoSlot(order).m_bubble;

    public Vector2 GetFirstSlotPosition() => First.m_position.XY;

    public bool CanFillAmmo() => First.IsFree;

    public bool OnFinishFillFrontAmmo() => true;

    /// <summary>Leaves the lock as it is: a play has two slots.</summary>
    public void UnLockThirdSlot()
    {
    }

    public void AddBubbleSlot(BaseAmmoSlot slot)
    {
        // The slot registered first keeps its place; a second one with the same order is refused.
        if (_ammoSlots[(int)slot.order] is not null)
        {
            Log.Error("AddSlot fail");
            return;
        }

        _ammoSlots[(int)slot.order] = slot;
    }

    public void SetAmmoSwitchDuration(float seconds)
    {
        ammoSwitchDuration = seconds;
        foreach (var slot in _ammoSlots)
        {
            slot?.m_moveDuration = seconds;
        }
    }

    public void FillSlotsFirstTime()
    {
        // OnGameStart clears both flags, so this has to be called again for each new start before
        // slots refill by themselves.
        m_autoReload = m_autoFillTarget = true;
        ListenAnimation();
    }

    /// <summary>Fills both slots at once, without the hop.</summary>
    public void FillSlots()
    {
        if (First.m_bubble is null)
        {
            // A busy slot is not filled here; it is only marked with a request.
            if (First.IsBusy)
            {
                First.m_requestFillBubble = true;
            }
            else if (Second.ConsumeAmmo() is { } next)
            {
                First.FillSlot(next);
            }
        }

        if (Second.m_bubble is null && Second.IsBusy)
        {
            Second.m_requestFillBubble = true;
        }

        // The second slot may just have given its bubble away. With red waiting and blue next in
        // the queue, an empty first slot ends up with red and the second with blue.
        AutoReloadUpdate();
    }

    public void FillTargetSlots()
    {
        // Both slots must be at rest, and the second must hold a bubble to pass on.
        if (First.IsFree && !Second.IsBusy && Second.m_bubble is not null)
        {
            Second.FillTargetSlot();
        }
    }

    protected override void OnUpdate()
    {
        if (m_autoReload)
        {
            AutoReloadUpdate();
        }

        if (m_autoFillTarget)
        {
            AutoFillTargetUpdate();
        }
    }

    private void CollectBubbleSlot()
    {
        foreach (var slot in Node.GetAllInChildren<BaseAmmoSlot>())
        {
            _ammoSlots[(int)slot.order] = slot;
        }

        SetAmmoSwitchDuration(ammoSwitchDuration);
    }

    private void ListenAnimation()
    {
        // A retry comes here again and must not listen twice.
        First.m_eventOnHasBubble -= OnBubbleSlotHasBubble;
        First.m_eventOnHasBubble += OnBubbleSlotHasBubble;
    }

    private void AutoFillTargetUpdate() => FillTargetSlots();

    private void AutoReloadUpdate()
    {
        // IsFree is tested first because InstanceTopAmmoInQueue takes a shot off the queue; the
        // other order would use up shots with no place to go.
        if (Second.IsFree && InstanceTopAmmoInQueue() is { } bubble)
        {
            Second.FillSlot(bubble);
        }
    }

    private void OnBubbleSlotHasBubble(BaseAmmoSlot slot) => OnBubbleAmmoSwitch(slot.order, slot.m_bubble);
}
