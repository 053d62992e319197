/*
 * Brings in shots that the level's queue did not supply. PushBackTopAmmo puts a booster in the
 * first slot; a regular bubble found there moves to the second, whose own bubble returns to the
 * queue as a type and colour. OnDropBubble either raises the count of undrawn shots or loads one
 * special bubble into a free first slot. A click in the inventory ends in PushBackTopAmmo if its
 * checks pass.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Shots from outside the level's queue: boosters, awards and the shots of a revive.</summary>
public sealed partial class BubbleShooterManager
{
    public bool HasSpecialAmmoLoadedAtPrepareSlot() => Second.m_bubble is { Data.IsSpecialAmmo: true };

    /// <summary>Loads a booster in front of the queue. A loaded booster is replaced, or unloaded if it is the same.</summary>
    public bool PushBackTopAmmo(BubbleTypeColor typeColor, BubbleSpawnReason reason)
    {
        if (First.IsBusy || Second.IsBusy)
        {
            Log.Info("pushbackTopAmmo fail");
            return false;
        }

        if (First.m_bubble is not { } loaded)
        {
            return false;
        }

        // Only the type is compared, not the colour. Unloading may remove the last shot, hence the
        // report after the refill.
        if (loaded.Data.IsSpecialAmmo && loaded.m_bubbleType == typeColor.type)
        {
            First.ConsumeAmmo()?.DestroyBubble(0, DespawnDelay);
            FillSlots();
            ReportIfOutOfAmmo();
        }
        else if (InstanceBubbleAmmo(typeColor) is { } booster)
        {
            // The booster is spawned before the first slot is vacated, so a failed spawn leaves
            // both slots as they were.
            booster.OnSpawnReason(reason);
            VacateFirstSlot(loaded);
            First.FillSlot(booster);
        }
        else
        {
            Log.Info($"can not instance new bubble {typeColor}");
            return false;
        }

        UpdateQueueCountLabel();
        OnBubbleAmmoSwitch(BubbleSlotName.First, First.m_bubble);
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Bubble_Swipe);
        return true;
    }

    public void OnDropAwardBubble() => OnDropBubble(ReplenishmentReason.Award10, BubbleType.Type.RegularBubble, 1);

    /// <summary>Grants extra shots. A special kind is loaded only into an empty turret; otherwise they are regular.</summary>
    public void OnDropBubble(ReplenishmentReason reason, BubbleType.Type type, int count)
    {
        if (type == BubbleType.Type.RegularBubble || !First.IsFree)
        {
            AddVirtualCount(count);
            // If the player cannot play now, the shots just wait in the count.
            if (_playScene.IsPlayerCanPlay)
            {
                FillSlots();
            }
        }
        else if (InstanceBubbleAmmo(type) is { } bubble)
        {
            bubble.OnSpawnReason(BubbleSpawnReason.UserReplenishment);
            First.FillSlot(bubble);
        }

        UpdateQueueCountLabel();
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Award_Bubble);
    }

    private void OnPlayerClickInventoryItem(OnPlayerClickInventoryItemEvent e)
    {
        // A click is ignored while a special bubble waits in the second slot or a tutorial bubble
        // is loaded.
        if (e.bubbleType != BubbleType.Type.None
            && !HasSpecialAmmoLoadedAtPrepareSlot()
            && First.m_bubble is not { m_spawnReason: BubbleSpawnReason.Tutorials })
        {
            var reason = e.fromTutorial ? BubbleSpawnReason.Tutorials : BubbleSpawnReason.Inventory;
            PushBackTopAmmo(new BubbleTypeColor(e.bubbleType), reason);
        }
    }

    private void VacateFirstSlot(BubbleLogicEntity loaded)
    {
        First.ConsumeAmmo();
        if (loaded.Data.IsSpecialAmmo)
        {
            loaded.DestroyBubble(0, DespawnDelay);
            return;
        }

        // The waiting bubble goes to the front of the queue, so it is the next one served, as a
        // newly spawned bubble. A queue of 5 becomes 6.
        if (Second.ConsumeAmmo() is { } waiting)
        {
            PushAmmo(waiting.m_typeColor);
            waiting.DestroyBubble(0, DespawnDelay);
        }

        Second.FillSlot(loaded);
    }
}
