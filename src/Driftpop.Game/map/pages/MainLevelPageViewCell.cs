/*
 * Fills a stage page, works out whether the stage is locked, and answers a click with its level
 * pages, the unlock dialog or nothing. updatePageUI stores the page view and the lock state, which
 * PageViewCellSelected reads later, so the page must be filled before it is selected. A click asks
 * isLockedMap afresh instead. The level pages are opened through the SubLevelDataSource on the
 * page view's own object.
 */
namespace ZorvikGame.Bubble;

/// <summary>A stage page: its picture, and either a lock or its counts of open levels and stars.</summary>
public sealed class MainLevelPageViewCell : PageViewCell
{
    public ImageLook fadeMaterial;
    public WaitUnlockAnim lockIcon = null!;
    public Node unlockPanel = null!;
    public Label levelRatioTxt = null!;
    public Label starsRatioTxt = null!;
    public Image episode = null!;

    private UIPageView? m_PageView;
    private bool m_IsLocked;

    /// <summary>
    /// The trailing page has the last index: with 5 pages that is 4.
    /// </summary>
    public static bool IsUncompletedMainLevel(int idx) => idx + 1 == Kernel.Levels.m_MainLevelPageCount;

    /// <summary>
    /// Stage 0 is open whatever the stored state says, and the trailing page counts as locked.
    /// </summary>
    public static bool isLockedMap(int idx) => idx != 0 && (IsUncompletedMainLevel(idx) || Kernel.Levels.isLockedMap(idx));

    /// <summary>
    /// A stage with no available levels gives true for either value of checkLocked.
    /// </summary>
    public static bool IsAllLockedByIdx(int idx, bool checkLocked) =>
        LevelsOf(idx).TrueForAll(level => level.isLocked == checkLocked);

    /// <summary>Only the next stage can be opened early, and only while its countdown runs.</summary>
    public static bool NeedShowUnlockDialog(int index)
    {
        if (index == 0 || IsUncompletedMainLevel(index))
        {
            Log.Info($"need show unlock dialog is index ={index} before go to out");
            return false;
        }

        // The stage before must also have no locked level left, so a running countdown alone is
        // not enough.
        return index == Kernel.Levels.m_LastUnlcokMapLevel + 1
            && Kernel.Countdowns.isStageCountDownning
            && !Kernel.Levels.ExistLockedLevelByMap(index - 1);
    }

    public override void updatePageUI(UIPageView pv, int idx)
    {
        m_PageView = pv;
        bool isStage = !IsUncompletedMainLevel(idx);
        // The trailing page gets false here and so shows neither lock nor counts, though
        // isLockedMap still refuses its clicks.
        m_IsLocked = isStage && isLockedMap(idx);
        lockIcon.Node.SetActive(m_IsLocked);
        unlockPanel.SetActive(isStage && !m_IsLocked);
        if (!m_IsLocked || !NeedShowUnlockDialog(idx))
        {
            lockIcon.StopWaitingAnim();
        }

        UpdateEpisodeImage(idx, m_IsLocked);
        if (!unlockPanel.IsSetActive)
        {
            return;
        }

        UpdataUnlockedLevelRatioTxt(idx);
        UpdataStarsRatioTxt(idx);
    }

    public override void reset() => Node.SetActive(false);

    public override void PageViewCellSelected()
    {
        if (m_IsLocked && NeedShowUnlockDialog(getIdx()))
        {
            lockIcon.StartWaitingAnim();
        }
    }

    public void OnMainLevelClicked()
    {
        int index = getIdx();
        Log.Info("On main level Clicked !!!");
        // The pattern also fails for a null page view. A locked stage that can be opened early
        // gets its dialog even while the pages are fading or disabled.
        if (m_PageView is not { Enable: true, IsFading: false } || isLockedMap(index))
        {
            if (isLockedMap(index) && NeedShowUnlockDialog(index))
            {
                showUnlockMapDialog();
            }
            else
            {
                Log.Info("not allow click btn");
            }

            return;
        }

        Log.Info("On main level Clicked !!! NeedShowUnlockDialog=" + NeedShowUnlockDialog(index));
        int lastPlayed = Kernel.Levels.m_RecordLastPlayLevel;
        // The stage played last opens at the page of that level; another stage opens at its first
        // page.
        int page = Kernel.Levels.getMapIndexByLevelName(lastPlayed) == index
            ? Kernel.Levels.getSubPageIndexByLevelName(lastPlayed)
            : 0;
        Log.Info("On main level Clicked !!!pageIdx=" + page);
        m_PageView.Node.Require<SubLevelDataSource>().Open(index, page);
    }

    /// <summary>
    /// Levels count from 1: with 40 to a stage, stage 2 covers 81 to 120. Numbers that are not
    /// available or have no status drop out, so the totals shown can be smaller than 40.
    /// </summary>
    private static List<LevelStatus> LevelsOf(int stage) =>
    [
        .. Enumerable.Range(stage * Kernel.Levels.m_PerMainLevelCount + 1, Kernel.Levels.m_PerMainLevelCount)
            .Where(Kernel.Levels.isAvailableLevel).Select(Kernel.Levels.getLevelStatus).OfType<LevelStatus>(),
    ];

    private void showUnlockMapDialog() => LevelScene.Instance?.levelGame.showDialog(new UnlockStageDialogInfo(getIdx()));

    private void UpdataUnlockedLevelRatioTxt(int idx)
    {
        var levels = LevelsOf(idx);
        levelRatioTxt.Text = $"{levels.Count(level => !level.isLocked)}/{levels.Count}";
    }

    private void UpdataStarsRatioTxt(int idx)
    {
        var levels = LevelsOf(idx);
        starsRatioTxt.Text = $"{levels.Sum(level => level.stars)}/{levels.Count * 3}";
    }

    private void UpdateEpisodeImage(int idx, bool isLocked)
    {
        episode.ShowAtOwnSize(Kernel.Levels.GetEpisodeByIndex(idx));
        (isLocked ? fadeMaterial : ImageLook.Plain).ApplyTo(episode);
    }
}
