/*
 * Loads the catalogue in three steps: fetch and parse the text, check the global numbers, then
 * apply them to the level manager followed by the entries. A failure in the first two steps
 * returns false before the manager's settings or rows are touched. A bad entry is only logged and
 * skipped. The nested types are both the stored form and the means to build and serialize it.
 */
namespace ZorvikGame.Bubble;

/// <summary>Reads the level catalogue into the level manager's rows.</summary>
public sealed class LevelDefinitionInfoJson(LevelManagerService levelMsg)
{
    /// <summary>
    /// It also limits the stage size, which keeps the level manager's sum of count and group size,
    /// at most 200,000, far from overflow.
    /// </summary>
    private const int MaxLevelCount = 100_000;

    public bool loadLevelDefinitionInfo()
    {
        string path = LevelManagerService.getSettingsFile(LevelManagerService.LEVEL_DEFINITION_FILE);
        if (LevelManagerService.getLevelDefinitionInfoContent() is not { } text)
        {
            Log.Error($"The resource {path} is missing.");
            return false;
        }

        var catalogue = DataJson.ReadResource<LevelDefinitionInfo>(path, text);
        // A null catalogue or global block fails this pattern too. Both group sizes must be above
        // 0 because the level manager divides by them.
        if (catalogue?.globalDefinitionInfo is not
            { levelCount: <= MaxLevelCount, perSubPageLevelCount: > 0, perMainPageLevelCount: > 0 and <= MaxLevelCount } global)
        {
            Log.Error($"The resource {path} holds no usable catalogue.");
            Log.Error("load level definition fail, levelDefinitionInfo not found and it is bug!");
            return false;
        }

        // Must precede the entries: a forced unlock opens the rows, and the entries then only
        // narrow that lock state.
        loadDefLevelData(global);
        foreach (var entry in catalogue.definitionInfo ?? [])
        {
            parsePerLevelHeader(entry);
        }

        return true;
    }

    // The unlock-all flag comes last: it opens the stages, which needs their count.
    private void loadDefLevelData(LevelDefinitionInfo.GlobalDefinitionInfo global)
    {
        levelMsg.setLevelMax(global.levelCount);
        levelMsg.m_PerMainLevelCount = global.perMainPageLevelCount;
        levelMsg.m_PerSubLevelCount = global.perSubPageLevelCount;
        // Forced only when the flag is on, because a forced false would lock every row again.
        levelMsg.setUnlockAllLevel(global.unlockAll, isForced: global.unlockAll);
    }

    private void parsePerLevelHeader(LevelDefinitionInfo.DefinitionInfo? entry)
    {
        if (entry?.definitionItem is not { } item || levelMsg.getLevelStatus(entry.id) is not { } row)
        {
            Log.Error("readDefinitionInfo:cannot match level name by id");
            return;
        }

        row.gameMode = GameUtil.ConverToEnumMode(item.mode);
        row.episode = item.episode;
        row.unlockCoin = item.unlockCoin;
        if (item.lockType == (int)BaseLevelLock.LockType.COIN_LOCK)
        {
            // Returns before the lock state is touched, so a coin level keeps the isLocked value
            // it had.
            row.lockType = BaseLevelLock.LockType.COIN_LOCK;
            return;
        }

        row.lockType = BaseLevelLock.LockType.NORMAL_LOCK;
        // An entry can open a row but never lock one: type 0 clears isLocked, while type 1 leaves
        // it as it was, so a level that is already open stays open.
        row.isLocked &= item.lockType == (int)BaseLevelLock.LockType.NORMAL_LOCK;
    }

    /// <summary>The catalogue as it is stored, with the operations by which a tool builds one.</summary>
    public sealed class LevelDefinitionInfo(int version)
    {
        public int version = version;
        public GlobalDefinitionInfo? globalDefinitionInfo;
        public List<DefinitionInfo?>? definitionInfo = [];

        public static LevelDefinitionInfo? deserializeToObj(string text) => DataJson.Read<LevelDefinitionInfo>(text);

        public string toSerialize() => DataJson.Write(this);

        /// <summary>
        /// The page size goes to perSubPageLevelCount and the stage size to perMainPageLevelCount;
        /// both are ints, so swapping them would compile.
        /// </summary>
        public void initGlobalDefinitionInfo(bool unlockAll, int levelCount, int perPage, int perStage) =>
            globalDefinitionInfo = new GlobalDefinitionInfo(unlockAll, levelCount, perPage, perStage);

        public void addDefinitionInfo(int level, string mode, int episode, int lockType, int unlockCoin)
        {
            // Stored JSON may hold null here, which replaces the initial empty list.
            definitionInfo ??= [];
            if (definitionInfo.Exists(entry => entry?.id == level))
            {
                Log.Error("addDefinitionInfo :: error have contained def item!!");
                return;
            }

            definitionInfo.Add(new DefinitionInfo(level, new(mode, episode, lockType, unlockCoin)));
        }

        /// <summary>
        /// The parameter names are the JSON names, so renaming one here or in the nested records
        /// breaks stored catalogues.
        /// </summary>
        public sealed record GlobalDefinitionInfo(
            bool unlockAll,
            int levelCount,
            int perSubPageLevelCount,
            int perMainPageLevelCount);

        public sealed record DefinitionInfo(int id, DefinitionInfo.DefinitionItem? definitionItem)
        {
            public sealed record DefinitionItem(string? mode, int episode, int lockType, int unlockCoin);
        }
    }
}
