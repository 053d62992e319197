/*
 * Keeps one row of progress per level in a list where level n sits at index n - 1. Setup reads the
 * catalogue first, lays the saved progress over its rows, and then brings the play marks of the
 * preference store into line with them. Score, star and lock changes touch only the rows in
 * memory, and saveLevelData hands a row on to the progress file. Layouts are not kept here:
 * loadLevel fetches each one from the pack through a single loader that stays open.
 */
namespace ZorvikGame.Bubble;

/// <summary>Knows every level: its entry of the catalogue, its layout in the pack and the player's progress on it.</summary>
public sealed partial class LevelManagerService : SystemService
{
    public const string LEVEL_USER_INFO_FILE = "LevelUserInfo.json";
    public const string LEVEL_DEFINITION_FILE = "levelDefinitionInfo";
    public const string LEVEL_PREFIX = "level-data/LevelSetting/";

    /// <summary>The preference key of the highest level after which the map has opened the next one.</summary>
    public const string LastPlayLevelKey = "lastPlayLevel";

    private const string MaxPlayedLevelKey = "MaxPlayedLevel";
    private const string RecordLastPlayLevelKey = "RecordLastPlayLevel";

    private readonly List<LevelStatus> mLevelsInfo = [];
    private readonly LevelUserInfoJson mUserInfoJson;
    private readonly LevelLoaderBin mLevelLoader = new();
    private readonly Lock thisLock = new();
    /// <summary>
    /// Stays 0 until setLevelMax creates the rows, and until then isAvailableLevel refuses each
    /// level.
    /// </summary>
    private int mMaxLevel;
    private bool mUnlockAllLevel;

    public LevelManagerService() => mUserInfoJson = new LevelUserInfoJson(this);

    /// <summary>The level that the player entered last.</summary>
    public int m_RecordLastPlayLevel
    {
        get => Preferences.GetInt(RecordLastPlayLevelKey, 1);
        // With 50 levels a value of 60 is stored as 50. Before the rows exist only 0 can be
        // stored.
        set => Preferences.SetInt(RecordLastPlayLevelKey, Math.Clamp(value, 0, mMaxLevel));
    }

    private PreferenceStore Preferences => Runtime.Preferences;

    /// <summary>
    /// Being an iterator, it does nothing until it is first advanced, and then runs all its steps
    /// in one go.
    /// </summary>
    public override IEnumerator PreSetupAsync()
    {
        loadLevelInfo();
        _lastUnlockMapLevel = Preferences.GetInt(LastUnlockMapLevelKey);
        Kernel.Countdowns.OnStageCountDownUpdate += OnCountDownUpdate;
        LoadEpisode();
        OnFinishPreSetup();
        yield break;
    }

    public static string getLevelFile() => LevelLoaderBin.PackPath;

    public static string getSettingsFile(string name) => LEVEL_PREFIX + name;

    public static string? getLevelDefinitionInfoContent() =>
        Runtime.Current.Assets.ReadText(getSettingsFile(LEVEL_DEFINITION_FILE));

    public static string? getLevelJsonContent(int level) =>
        Runtime.Current.Assets.ReadText($"level-data/NewLevelData/CoveredLevel/level{level}");

    /// <summary>
    /// The match is exact and case-sensitive, so null and "Clear Top" both give INVALID.
    /// </summary>
    public static GameType gameTypeFromString(string? text) => text switch
    {
        "clear top" => GameType.CLEAR_TOP,
        "save friend" => GameType.SAVE_FRIEND,
        _ => GameType.INVALID,
    };

    public string getStoreFile() => Runtime.DataFolder + "/" + LEVEL_USER_INFO_FILE;

    public LevelDefinition? loadLevel(int level) => mLevelLoader.loadLevel(level) ? mLevelLoader.levelDefinition : null;

    public int getLevelMax() => mMaxLevel;

    public bool isAvailableLevel(int level) => level >= 1 && level <= mMaxLevel;

    public bool isUnlockAllLevel() => mUnlockAllLevel;

    public bool isValidScore(int score) => score > 0;

    /// <summary>
    /// With 50 rows, level 50 is index 49, and level 51 is logged and gives null. Level 0 or below
    /// gives null without a log entry.
    /// </summary>
    public LevelStatus? getLevelStatus(int level)
    {
        if (level > mLevelsInfo.Count)
        {
            Log.Error($"out of array indx = {level - 1}mLevelsInfo.count = {mLevelsInfo.Count}");
            return null;
        }

        return level >= 1 ? mLevelsInfo[level - 1] : null;
    }

    /// <summary>
    /// A locked level or a score of 0 or less changes nothing. After a best of 900, a score of 700
    /// sets lastScore to 700 and leaves bestScore at 900.
    /// </summary>
    public void updateScore(int level, int score)
    {
        if (getLevelStatus(level) is { isLocked: false } row && isValidScore(score))
        {
            row.lastScore = score;
            row.bestScore = Math.Max(row.bestScore, score);
        }
    }

    /// <summary>
    /// Stars only rise: a replay with 1 star after one with 3 leaves 3.
    /// </summary>
    public void updateStars(int level, int stars)
    {
        if (getLevelStatus(level) is { isLocked: false } row)
        {
            row.stars = Math.Max(row.stars, stars);
        }
    }

    /// <summary>False for a locked level, and when the file was to be written and could not be.</summary>
    public bool saveLevelData(int level, bool needWrite)
    {
        if (getLevelStatus(level) is not { isLocked: false } row)
        {
            return false;
        }

        // The row enters the in-memory copy even when needWrite is false, so the next write for
        // another level carries it to the file too.
        lock (thisLock)
        {
            return mUserInfoJson.syncDataToFile(row, needWrite);
        }
    }

    public int getTotalStars() => mLevelsInfo.Sum(row => row.stars);

    /// <summary>
    /// Takes the last open row with a normal lock, or 1 if there is none. If levels 1 to 5 are open
    /// and level 8 has an opened coin lock, the result is 5.
    /// </summary>
    public int GetMaxUnlockLevel()
    {
        int level = mLevelsInfo.FindLast(IsOpenedByProgress)?.levelName ?? 1;
        if (AdCtrDebug.IsOpenedDebug())
        {
            AdCtrDebug.Log($"get last unlock level is {level}", AdCtrDebug.ADMSG_DEBUG);
        }

        return level;
    }

    public int getUnlockedTotalLevels() => mLevelsInfo.Count(IsOpenedByProgress);

    public void SetMaxPlayedLevel(int level) => Preferences.SetInt(MaxPlayedLevelKey, level);

    public int GetMaxPlayedLevel() => Preferences.GetInt(MaxPlayedLevelKey);

    public void lockLevel(int level) => getLevelStatus(level)?.isLocked = true;

    /// <summary>Opens the level if its lock allows it. The caller saves it.</summary>
    public void unlockLevel(int level)
    {
        if (getLevelStatus(level) is not { } row)
        {
            return;
        }

        // The lock object lives only for this one question. Each type other than COIN_LOCK is
        // judged as a normal lock.
        BaseLevelLock levelLock = row.lockType == BaseLevelLock.LockType.COIN_LOCK
            ? new LevelCoinLock(level, row.unlockCoin)
            : new LevelNormalLock(this, level);
        if (levelLock.CanUnLock())
        {
            row.isLocked = false;
        }
    }

    /// <summary>Creates the rows, once.</summary>
    public void setLevelMax(int max)
    {
        if (max <= 0)
        {
            Log.Error("cannot set max valu less-than zero");
            return;
        }

        // A second call must not touch the rows, as they may already carry the player's progress.
        if (mLevelsInfo.Count > 0)
        {
            return;
        }

        mMaxLevel = max;
        for (int level = 1; level <= max; level++)
        {
            addLevelInfo(new LevelStatus { levelName = level, isLocked = !mUnlockAllLevel });
        }
    }

    /// <summary>
    /// The row lands at the next free index whatever its number, so callers must add levels in
    /// ascending order without gaps. With 3 rows, level 3 is refused and level 4 goes to index 3.
    /// </summary>
    public bool addLevelInfo(LevelStatus row)
    {
        if (mLevelsInfo.Count >= row.levelName)
        {
            Log.Error($"level name {row.levelName} is added!");
            return false;
        }

        mLevelsInfo.Add(row);
        return true;
    }

    private static bool IsOpenedByProgress(LevelStatus row) =>
        row is { isLocked: false, lockType: BaseLevelLock.LockType.NORMAL_LOCK };

    private void loadLevelInfo()
    {
        if (mLevelsInfo.Count > 0)
        {
            return;
        }

        if (!new LevelDefinitionInfoJson(this).loadLevelDefinitionInfo())
        {
            Log.Error("load level definition info data fail!");
        }

        // Progress is copied onto existing rows, so the catalogue has to be loaded before this.
        bool hasProgress = mUserInfoJson.loadLevelUserInfo();
        // RewindPlayMarks indexes into the rows, so it must not run when the catalogue gave none.
        if (mLevelsInfo.Count > 0 && (!hasProgress || ArePlayMarksAheadOfProgress()))
        {
            RewindPlayMarks();
        }

        CatchUpPlayedMark();

        // Opening the pack and reading its index now reports damage at setup, and later loads
        // reuse both.
        if (mLevelLoader.Open(isWrite: false) && !mLevelLoader.readRecordedLevelPos())
        {
            Log.Error($"The resource {getLevelFile()} is damaged.");
        }
    }

    // The map opens a level only while the played mark is ahead of the last-play mark. Both live in the preference store, so
    // after the progress file was lost or fell back to an older version they would keep the next level locked for good.
    private bool ArePlayMarksAheadOfProgress()
    {
        int frontier = GetMaxUnlockLevel();
        // The index is zero-based, so mLevelsInfo[frontier] is the level after the frontier. The
        // bound check keeps it inside the list at the last level.
        bool nextOpensByProgress = frontier < mMaxLevel && mLevelsInfo[frontier].lockType == BaseLevelLock.LockType.NORMAL_LOCK;
        // With frontier 7, a played mark of 8 or a last-play mark of 7 says that level 8 was
        // reached or opened, which the rows deny.
        return nextOpensByProgress && (GetMaxPlayedLevel() > frontier || Preferences.GetInt(LastPlayLevelKey) >= frontier);
    }

    // A win reaches the progress file a moment before the mark is saved, and the game may die in between.
    private void CatchUpPlayedMark()
    {
        // Only a won level counts, shown by a best score above 0. If level 7 is the newest and has
        // a score while the mark is 6, the mark becomes 7.
        if (mLevelsInfo.FindLast(IsOpenedByProgress) is { bestScore: > 0 } newest && GetMaxPlayedLevel() < newest.levelName)
        {
            SetMaxPlayedLevel(newest.levelName);
        }
    }

    /// <summary>
    /// Marks are only lowered here. With frontier 7 already won, they are capped at 7 played and 6
    /// last-play, so the played mark can be ahead and level 8 can open. If level 7 is not won, both
    /// are capped at 6.
    /// </summary>
    private void RewindPlayMarks()
    {
        int frontier = GetMaxUnlockLevel();
        int lastWon = mLevelsInfo[frontier - 1].bestScore > 0 ? frontier : frontier - 1;
        SetMaxPlayedLevel(Math.Min(GetMaxPlayedLevel(), lastWon));
        Preferences.SetInt(LastPlayLevelKey, Math.Min(Preferences.GetInt(LastPlayLevelKey), frontier - 1));
    }
}
