using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Playtest;

/// <summary>Writes the saved data of a player who has come some way. The game has to be restarted to take it up.</summary>
public static class SavedGames
{
    /// <summary>Every earlier level is won with two stars, and whatever that unlocks is unlocked.</summary>
    public static void Reach(GameDriver game, int newestLevel)
    {
        var levels = game.LoadKernel().Service<LevelManagerService>();
        var player = game.Player;
        var tables = game.Service<ResourceManager>();
        player.MarkDoubleEnterGame();
        int lastOpen = Math.Min(newestLevel, levels.getLevelMax());
        for (int level = 1; level <= lastOpen; level++)
        {
            levels.unlockLevel(level);
            levels.updateStars(level, level < newestLevel ? 2 : 0);
            levels.updateScore(level, level < newestLevel ? 1000 : 0);
            levels.saveLevelData(level, needWrite: level == lastOpen);
        }

        levels.SetMaxPlayedLevel(newestLevel - 1);
        levels.m_RecordLastPlayLevel = lastOpen;
        levels.m_LastUnlcokMapLevel = levels.getMapIndexByLevelName(lastOpen);
        game.Preferences.SetInt(LevelManagerService.LastPlayLevelKey, newestLevel - 1);
        foreach (var booster in tables.getUnluckPropsInfo().unluckPropsSettingList)
        {
            player.m_inventory.SetItemLock(booster.propsType, booster.unluckLevel > newestLevel);
        }

        foreach (var friend in Enum.GetValues<TukoFriendType>())
        {
            if (tables.getUnlockAnimalFriendInfo().GetFriendInfoByName(friend)?.levelName < newestLevel)
            {
                TukoFriendHelper.Unlock(friend);
            }
        }
    }

    /// <summary>
    /// Rich or poor, anywhere in the campaign, but often next to an unlock. Returns the first level not won.
    /// </summary>
    public static int MakeRandom(GameDriver game, RandomStream random)
    {
        var levels = game.LoadKernel().Service<LevelManagerService>();
        int level = random.Range(0, 6) switch
        {
            0 => random.Range(2, 26),
            1 => 5 * random.Range(1, 12) - random.Range(0, 2),
            2 => levels.m_PerMainLevelCount * random.Range(1, levels.m_MainLevelPageCount) + random.Range(0, 2),
            _ => random.Range(2, levels.getLevelMax() + 1),
        };
        Reach(game, level);

        // Whoever has just finished a stage still has to open the next.
        levels.m_LastUnlcokMapLevel = levels.getMapIndexByLevelName(level - 1);

        var inventory = game.Player.m_inventory;
        inventory.SetItem(Item.Coin, (int)MathF.Pow(10, random.Range(0f, 4.5f)));
        for (var item = Item.LavaBubble; item <= Item.Award10; item++)
        {
            inventory.SetItem(item, random.Range(0, 4));
        }

        return level;
    }
}
