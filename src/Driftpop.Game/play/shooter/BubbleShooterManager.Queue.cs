/*
 * Keeps the unloaded shots in two stores: a list whose type and colour are known, and a count
 * whose colours are still open. PopAmmo serves the list first and then draws from the bag
 * m_typeColorRandom. The bag is rebuilt at game start and gains a colour when a regular bubble of
 * a new one joins the loaded board. When a colour runs out, it leaves the bag, listed shots of it
 * become undrawn again, and loaded bubbles of it are recoloured.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The shots that are not loaded yet, and the colours they may take: only those still on the board.</summary>
public sealed partial class BubbleShooterManager
{
    // Shots that were pushed back; they are served before any new draw.
    private readonly LinkedList<BubbleTypeColor> m_ammoStack = new();

    // Shots whose colour is drawn only when they are loaded.
    private int m_ammoVirtualCount;

    public BubbleShuffleBag<BubbleTypeColor> m_typeColorRandom { get; set; } = new();
    public int m_ammoCount => m_ammoStack.Count + m_ammoVirtualCount;

    /// <summary>The shots left, loaded ones included.</summary>
    public int GetBubbleQueueCount() => m_ammoCount + (First.OwnBubble is null ? 0 : 1) + (Second.OwnBubble is null ? 0 : 1);

    /// <summary>
    /// Clearing the list makes m_ammoCount equal to count; bubbles already in slots are not
    /// touched.
    /// </summary>
    public void SetVirtualCount(int count)
    {
        m_ammoVirtualCount = count;
        m_ammoStack.Clear();
    }

    public void AddVirtualCount(int count) => m_ammoVirtualCount += count;

    /// <summary>
    /// Added at the front, so the shot pushed last is popped first.
    /// </summary>
    public void PushAmmo(BubbleTypeColor typeColor) => m_ammoStack.AddFirst(typeColor);

    /// <summary>
    /// With 2 listed shots and a count of 3, two pops come from the list, three are drawn, and the
    /// sixth returns None, which the caller has to check for.
    /// </summary>
    public BubbleTypeColor PopAmmo()
    {
        if (m_ammoStack.First is { } top)
        {
            m_ammoStack.RemoveFirst();
            return top.Value;
        }

        if (m_ammoVirtualCount <= 0)
        {
            return BubbleTypeColor.None;
        }

        m_ammoVirtualCount--;
        return m_typeColorRandom.NextItem();
    }

    /// <summary>The removed shots are not lost: they will be drawn anew.</summary>
    public void RemoveAmmoInStack(BubbleTypeColor typeColor)
    {
        // Remove takes out one match per call, hence the loop. Each removal is balanced by the
        // count, so m_ammoCount stays the same.
        while (m_ammoStack.Remove(typeColor))
        {
            m_ammoVirtualCount++;
        }
    }

    public void ReplaceAmmoInStack(BubbleTypeColor target, BubbleTypeColor replacement)
    {
        for (var entry = m_ammoStack.First; entry is not null; entry = entry.Next)
        {
            if (entry.Value == target)
            {
                // Overwriting the value in place keeps the shot's turn in the queue.
                entry.Value = replacement;
            }
        }
    }

    /// <summary>
    /// Appends to the caller's list without clearing it.
    /// </summary>
    public void GetPossibleColor(List<BubbleColor.Color> colors) =>
        colors.AddRange(m_typeColorRandom.m_items.Select(entry => entry.color));

    public BubbleLogicEntity? InstanceTopAmmoInQueue() =>
        PopAmmo() is var next && next != BubbleTypeColor.None ? InstanceBubbleAmmo(next) : null;

    public BubbleLogicEntity? InstanceBubbleAmmo(BubbleType.Type type) => InstanceBubbleAmmo(new BubbleTypeColor(type));

    public BubbleLogicEntity? InstanceBubbleAmmo(BubbleTypeColor typeColor) =>
        _playScene.gameLevel.SpawnBubbleAmmo(typeColor.type, typeColor.color);

    public void ResetAmmoProbabilityFromUsedColor()
    {
        m_typeColorRandom = new();
        foreach (var color in _playScene.randomBubbleManager.usedColor)
        {
            if (color != BubbleColor.Color.None)
            {
                m_typeColorRandom.Add(new BubbleTypeColor(BubbleType.Type.RegularBubble, color));
            }
        }

        m_typeColorRandom.Update();
    }

    private void OnAddBubble(BubbleItem item)
    {
        var typeColor = item.m_bubbleLogic.m_typeColor;
        // Bubbles added while the level is still loading are skipped; the reset at game start
        // takes its colours from usedColor.
        if (_playScene.gameLevel.m_isLevelLoaded
            && typeColor.type == BubbleType.Type.RegularBubble
            && !m_typeColorRandom.HasItem(typeColor))
        {
            m_typeColorRandom.Add(typeColor);
            m_typeColorRandom.Update();
        }
    }

    private void OnBubbleTypeRunOut(OnBubbleTypeRunOutEvent e)
    {
        Log.Info($"OnBubbleTypeRunOut + {e.typeColor}");
        // The last colour stays in the bag, or there would be nothing left to draw.
        if (e.typeColor.type != BubbleType.Type.RegularBubble
            || m_typeColorRandom.Count < 2
            || _playScene.gameMode.m_gamePlayTarget.isTargetAcquired)
        {
            return;
        }

        // The colour must leave the bag before the slots are recoloured, or Recolor would find it
        // still allowed and keep it.
        m_typeColorRandom.RemoveItem(e.typeColor);
        m_typeColorRandom.Update();
        RemoveAmmoInStack(e.typeColor);
        foreach (var slot in _ammoSlots)
        {
            Recolor(slot.OwnBubble);
        }

        // Recolouring does not pass through OnBubbleAmmoSwitch, so the indicator and halo are
        // refreshed here.
        if (First.m_bubble is { } loaded)
        {
            UpdateIndicator();
            shooterHalo.UpdateHalo(loaded.m_bubbleActor);
        }
    }

    private void Recolor(BubbleLogicEntity? bubble)
    {
        // Special bubbles, and those whose colour is still in the bag, keep what they have.
        if (bubble is not { m_bubbleType: BubbleType.Type.RegularBubble }
            || !_playScene.gameMode.IsPlaying
            || m_typeColorRandom.HasItem(bubble.m_typeColor))
        {
            return;
        }

        if (m_typeColorRandom.NextItem() is { type: BubbleType.Type.RegularBubble } drawn)
        {
            bubble.SetColor(drawn.color);
        }
        else
        {
            Log.Error("OnBubbleTypeRunOut, bug, cannot get bubble");
        }
    }
}
