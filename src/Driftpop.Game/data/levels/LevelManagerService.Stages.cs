/*
 * Maps level numbers to stages and pages by integer arithmetic, and keeps the last open stage in
 * the preference store. Stages open in order: StartUnlockStageCountDown hands the next one to the
 * push proxy, and OnCountDownUpdate opens it when the end value arrives. OpenStage goes through
 * the m_LastUnlcokMapLevel setter, which limits the value, tells listeners and stores it. The
 * level count and group sizes must be set before any of this.
 */
namespace ZorvikGame.Bubble;

// Levels are grouped into stages (also called maps), and a stage into pages. Both are counted from 0.
public sealed partial class LevelManagerService
{
    private const string LastUnlockMapLevelKey = "LastUnlockMapLevel";
    private const long CountdownEnded = -1;

    private readonly List<Picture?> episodeList = [];
    private int _lastUnlockMapLevel;

    public event Action? OnStageLockStatusChange;

    /// <summary>Levels per stage.</summary>
    public int m_PerMainLevelCount { get; set; } = 80;

    /// <summary>Levels per page.</summary>
    public int m_PerSubLevelCount { get; set; } = 20;

    public int m_PerMainLevelSubPageCount => DivideRoundingUp(m_PerMainLevelCount, m_PerSubLevelCount);

    /// <summary>The map shows one page per stage, and one for the stage that is not finished yet.</summary>
    public int m_MainLevelPageCount => StageCount + 1;

    /// <summary>The last open stage.</summary>
    public int m_LastUnlcokMapLevel
    {
        get => _lastUnlockMapLevel;
        set
        {
            // With 3 stages, 5 becomes 2. Math.Clamp would throw when there are no stages, as its
            // upper limit would be -1.
            _lastUnlockMapLevel = Math.Min(Math.Max(value, 0), StageCount - 1);
            // Raised on every write, even of the same value, and before the preference is stored,
            // so listeners should read the property.
            OnStageLockStatusChange?.Invoke();
            Preferences.SetInt(LastUnlockMapLevelKey, _lastUnlockMapLevel);
        }
    }

    private int StageCount => DivideRoundingUp(mMaxLevel, m_PerMainLevelCount);

    public int GetMaxMapIndex() => Math.Max(StageCount - 1, 0);

    public int getNextWillUnlockStageIdx() => Math.Min(_lastUnlockMapLevel + 1, GetMaxMapIndex());

    /// <summary>
    /// Levels count from 1, hence the subtraction: with 80 per stage, level 80 is in stage 0 and
    /// level 81 in stage 1.
    /// </summary>
    public int getMapIndexByLevelName(int level) => isAvailableLevel(level) ? (level - 1) / m_PerMainLevelCount : 0;

    public int getSubPageIndexByLevelName(int level)
    {
        level = Math.Clamp(level, 0, mMaxLevel);
        // With stages of 80 and pages of 20, level 101 gives 101 - 80 - 1 = 20, so page 1 of its
        // stage. Level 0 gives -1 / 20, which truncates to page 0.
        return (level - getMapIndexByLevelName(level) * m_PerMainLevelCount - 1) / m_PerSubLevelCount;
    }

    public bool isLockedMap(int idx)
    {
        Log.Info($"LevelMsg:isLockedMap:========>get idx ={idx} isLocked = {_lastUnlockMapLevel}");
        return _lastUnlockMapLevel < idx;
    }

    public bool ExistLockedLevelByMap(int stage)
    {
        for (int level = stage * m_PerMainLevelCount + 1; level <= (stage + 1) * m_PerMainLevelCount; level++)
        {
            // The last stage may be partly filled. With 200 levels, stage 2 spans 161 to 240, and
            // the numbers past 200 just test level 200 again.
            if (getLevelStatus(Math.Min(level, mMaxLevel)) is { isLocked: true })
            {
                return true;
            }
        }

        return false;
    }

    public void setUnlockAllLevel(bool unlocked, bool isForced)
    {
        mUnlockAllLevel = unlocked;
        if (isForced)
        {
            // Forcing overwrites each row in both directions, while the last open stage moves only
            // on unlocking.
            mLevelsInfo.ForEach(row => row.isLocked = !unlocked);
        }

        if (unlocked)
        {
            m_LastUnlcokMapLevel = GetMaxMapIndex();
        }
    }

    public void StartUnlockStageCountDown()
    {
        if (Kernel.Countdowns.isStageCountDownning)
        {
            return;
        }

        int stage = getNextWillUnlockStageIdx();
        AN_GamePushProxy.SetStageIndex(stage);
        AN_GamePushProxy.StartCountdown((int)LocalPushManager.PushType.Stage);
        Log.Info($"level Msg start count down stage! nextStage = {stage}");
    }

    public void OnCountDownUpdate(long seconds)
    {
        if (seconds == CountdownEnded)
        {
            // After the last stage, the setter's limit makes this open the last stage again.
            OpenStage(_lastUnlockMapLevel + 1);
        }
    }

    /// <summary>Makes a stage the last open one, and unlocks and saves its first level.</summary>
    public void OpenStage(int stage)
    {
        m_LastUnlcokMapLevel = stage;
        // Uses the limited field, not the argument: asking for stage 5 of 3 unlocks level 2 * 80 +
        // 1 = 161.
        int firstLevel = _lastUnlockMapLevel * m_PerMainLevelCount + 1;
        unlockLevel(firstLevel);
        saveLevelData(firstLevel, needWrite: true);
    }

    public Picture? GetEpisodeByIndex(int index) => episodeList.ElementAtOrDefault(index);

    /// <summary>
    /// The last picture belongs to the extra page, since LoadEpisode loads one more than there are
    /// stages.
    /// </summary>
    public Picture? GetUncompletedMapEpisode() => episodeList.LastOrDefault();

    /// <summary>The pictures of the map's pages: one for each stage from 1, then one of what is to come.</summary>
    public const string EpisodeFolder = "LevelScene/Episodes";

    public static string EpisodeFileName(int number) => $"episode_{number}.png";

    private static string GetBackgrondTextPath(int number) => GameUtil.PictureUrl(EpisodeFolder, EpisodeFileName(number));

    /// <summary>
    /// 200 levels in groups of 80 give 279 / 80 = 3, and 0 levels give 0. The group size must be
    /// above 0.
    /// </summary>
    private static int DivideRoundingUp(int count, int groupSize) => (count + groupSize - 1) / groupSize;

    private void LoadEpisode()
    {
        episodeList.Clear();
        for (int number = 1; number <= m_MainLevelPageCount; number++)
        {
            // File numbers start at 1 and list indexes at 0, so stage 0 shows episode_1.png.
            episodeList.Add(Runtime.Assets.RequirePicture(GetBackgrondTextPath(number)));
        }
    }
}
