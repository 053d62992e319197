using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble;

/// <summary>The player's coins and boosters, and which boosters are still locked. All of it lives in the preferences.</summary>
public sealed class PlayerInventory(PreferenceStore store)
{
    private const string SeededKey = "InitInventory3";

    public event Action<Item, int>? OnInventoryCountChange;

    public event Action<Item, bool>? OnInventoryLockStateChange;

    public static string GetItemName(Item type) => "InventoryItem" + InventoryItemType.TypeToName(type);

    public int GetItemCount(Item type) => store.GetInt(CountKey(type));

    public void SetItem(Item type, int count)
    {
        store.SetInt(CountKey(type), count);
        if (type == Item.Coin)
        {
            store.Save();
        }

        OnInventoryCountChange?.Invoke(type, count);
    }

    /// <summary>A balance stops at the largest count rather than wrap round to a debt.</summary>
    public int AddItem(Item type, int count)
    {
        int total = (int)Math.Clamp((long)GetItemCount(type) + count, int.MinValue, int.MaxValue);
        SetItem(type, total);
        return total;
    }

    /// <summary>There is no floor: the caller checks that the player has enough.</summary>
    public int ConsumeItem(Item type, int count) => AddItem(type, -count);

    public bool IsItemLock(Item type) => store.GetInt(LockKey(type)) != 0;

    public void SetItemLock(Item type, bool locked)
    {
        store.SetInt(LockKey(type), locked ? 1 : 0);
        OnInventoryLockStateChange?.Invoke(type, locked);
    }

    /// <summary>Gives a new player the starting amounts, once per installation.</summary>
    public void InitInventory(PlayerSetting tuning)
    {
        // An earlier version of the game may have stored anything; no count owned is below none.
        if (store.IsFromEarlierVersion)
        {
            foreach (var type in Enum.GetValues<Item>().Where(type => GetItemCount(type) < 0))
            {
                store.SetInt(CountKey(type), 0);
            }
        }

        if (store.GetInt(SeededKey) > 0)
        {
            return;
        }

        SetItem(Item.Coin, tuning.DefaultCoinCount);
        SetItem(Item.Heart, tuning.DefaultHeartCount);
        SetItem(Item.FireBubble, tuning.DefaultFireBubbleCount);
        SetItem(Item.RainbowBuble, tuning.DefaultRainbowBubbleCount);
        SetItem(Item.LavaBubble, tuning.DefaultLavaBubbleCount);
        SetItem(Item.Award10, tuning.DefaultAward10BubbleCount);
        SetItem(Item.BombBubble, tuning.DefaultBomBubbleCount);
        SetItem(Item.MagicBottle, tuning.DefaultMagicBubbleCount);

        Item[] boosters = [Item.FireBubble, Item.RainbowBuble, Item.LavaBubble, Item.BombBubble, Item.MagicBottle, Item.Award10];
        foreach (var booster in boosters)
        {
            SetItemLock(booster, true);
        }

        store.SetInt(SeededKey, 1);
    }

    private static string CountKey(Item type) => GetItemName(type) + "_Count";

    private static string LockKey(Item type) => GetItemName(type) + "_lock";
}
