/*
 * Runs the map scene from loading to unloading. The pre-setup keeps the play result and decides
 * whether the pages may move; a second after setup a coroutine publishes OnSceneReadyEvent, whose
 * handler removes the loading screen, opens the pages and starts the push dialog. The result
 * steers the later steps too: null means that no finished play led here, so the map opens at the
 * last played level and a push or login dialog may follow.
 */
namespace ZorvikGame.Bubble;

/// <summary>
/// The world map, where the game sits between plays. It takes the last result and decides which pages to open on.
/// </summary>
public sealed partial class LevelScene : BaseScene
{
    public LevelGame levelGame = null!;
    public Camera _mainCamera = null!;
    public Sprite? backgroundSprite;
    public UIPageView PageView = null!;
    public DialogManager _dialogMsg = null!;
    public UITableView? tableView;

    private GamePlayResult? _playResult;

    public static LevelScene? Instance => Current<LevelScene>.Value;

    public override SceneInfo.Type SceneType => SceneInfo.Type.Level;

    private static FacebookManager facebookManager => Kernel.Social;
    private static LevelManagerService levelManager => Kernel.Levels;
    private static PlayerProfile playerProfile => Kernel.Player;

    public void SetupBackground(Picture? sprite)
    {
        if (backgroundSprite is null)
        {
            return;
        }

        backgroundSprite.Picture = sprite;
        backgroundSprite.Node.LocalXY = Vector2.Zero;
        GameUtil.ScaleToCover(backgroundSprite, _mainCamera.View.Size);
    }

    public override void OnFinishPreSetupScene(SceneSettings? settings)
    {
        // Taken first, because handlePlayResult reads it below. Settings of another type, or none,
        // leave it null, which also clears the result of an earlier visit.
        _playResult = (settings as LevelSceneSettings)?.gamePlayResult;
        StatusBarManager.IsGameInterface = false;
        startLoadFacebookLevel();
        handlePlayResult();
        tableView?.StartCached((int)UITableView.TableType.CHALLANGE);
        base.OnFinishPreSetupScene(settings);
    }

    public override void OnFinishSetupScene()
    {
        Node.LocalPosition = Vector3.Zero;
        StartRoutine(DestroyLoadingUIWhenReady());
        AudioManager.Instance.PlayMusic(MusicType.Level);
        base.OnFinishSetupScene();
    }

    public override void OnSceneReady(OnSceneReadyEvent e)
    {
        Kernel.Loading.DestroyLoadingUI(0);
        _mainCamera.Node.SetActive(true);
        SetupPageView();
        ResumeProgress();
        // Comes after SetupPageView: when no dialog opens, the routine ends in
        // showDefaultStatusBar, which asks whether a sub page is showing.
        StartRoutine(showPushDialog());
        // With m_noAdsLevel at 10, the banner first appears once level 11 is unlocked.
        if (levelManager.GetMaxUnlockLevel() > playerProfile.m_noAdsLevel)
        {
            Kernel.Ads.ShowBanner();
        }
    }

    public override void OnFinishUnLoadScene()
    {
        // The canvases stop taking the pointer first, so that a tap cannot press anything on a map
        // that is going away.
        Node.GetAllInChildren<Canvas>().ForEach(canvas => canvas.TakesPointer = false);
        levelGame.closeDefaultSceneSystemBar();
        // Pairs with the subscription at the end of SetupPageView; without it the level service
        // would keep calling a scene that has been unloaded.
        levelManager.OnStageLockStatusChange -= OnStageChange;
        base.OnFinishUnLoadScene();
    }

    protected override void OnCreated()
    {
        Current<LevelScene>.Value = this;
        OnEvent<OnDialogResultEvent>().Subscribe(onDialogResultHandler);
        OnEvent<OnGoBackEvent>().Subscribe(OnGoBackEventHandle);
        levelGame.registerDialogDismissEvent();
    }

    private static void startLoadFacebookLevel()
    {
        if (!facebookManager.IsLoggedIn)
        {
            return;
        }

        // Friends are requested only while the list is empty, whereas the scores are requested on
        // every entry with a login.
        if (facebookManager.friendsList.Count == 0)
        {
            facebookManager.LoadFriends();
        }

        facebookManager.LoadAppScores();
    }

    /// <summary>After a first win the pages stay still until the next level has been unlocked.</summary>
    private void handlePlayResult()
    {
        if (_playResult is not { levelName: var level })
        {
            return;
        }

        // The lock tells a first win from a repeat: winning level 7 counts while 8 is still
        // locked, but not once 8 is open. A win on the last level has no next level and never
        // counts.
        bool opensLevel = _playResult.isWin()
            && levelManager.isAvailableLevel(level + 1)
            && levelManager.getLevelStatus(level + 1) is { isLocked: true };
        if (opensLevel && level == playerProfile.m_noAdsLevel + 1 && !playerProfile.m_IsNoneAdsPlayer)
        {
            AN_VungleAdProxy.RecordIsNoAd(false);
        }

        PageView.Enable = !opensLevel;
    }

    private IEnumerator DestroyLoadingUIWhenReady()
    {
        yield return Wait.Seconds(1);
        Publish(new OnSceneReadyEvent());
    }

    private void SetupPageView()
    {
        // Zero stands for no next stage, both without a result and in the test below, so such a
        // result falls through to the sub pages.
        int nextStage = _playResult is null ? 0 : levelManager.getMapIndexByLevelName(_playResult.levelName + 1);
        if (_playResult is null)
        {
            // With no result to follow, the map returns to the stage of the level that was played
            // last.
            int stage = levelManager.getMapIndexByLevelName(levelManager.m_RecordLastPlayLevel);
            OpenStagePages(stage);
            Log.Info("setup pageView init normal main stage index=" + stage);
        }
        else if (nextStage != 0 && _playResult.isWin() && levelManager.isLockedMap(nextStage))
        {
            Log.Info("setup pageView init next locked stage index =" + nextStage);
            // The win leads into a stage that is still locked, so the main pages open on that
            // stage instead of on a sub page of levels.
            OpenStagePages(nextStage);
        }
        else
        {
            int page = levelManager.getSubPageIndexByLevelName(_playResult.levelName + 1);
            PageView.Node.Require<SubLevelDataSource>().Open(levelManager.getMapIndexByLevelName(_playResult.levelName), page);
            levelGame.showSystemBar(StatusBar.Direction.TOP_BAR);
            Log.Info("setup pageView init sub stage index=" + page);
        }

        // Attached only now, when the pages have been opened and their cells can be refreshed.
        levelManager.OnStageLockStatusChange += OnStageChange;
    }

    private void OpenStagePages(int stage)
    {
        PageView.Init(stage);
        levelGame.showDefaultSceneSystemBar();
        Kernel.Ads.AllowShowExitDialog(true);
    }

    // The page beside the current one has a cell too, and it may be the stage that opened.
    private void OnStageChange()
    {
        // A sub page shows levels and not stages, so there are no stage cells to refresh.
        if (PageView.IsSubPageMap())
        {
            return;
        }

        foreach (var cell in PageView.CellsInUse)
        {
            cell.updatePageUI(PageView, cell.getIdx());
        }
    }

    private void showDefaultStatusBar()
    {
        // An open dialog or a sub page keeps the bars it has; the default ones would replace them.
        if (_dialogMsg.getVisibledDialogCount() != 0 || PageView.IsSubPageMap())
        {
            return;
        }

        Log.Info("showDefaultStatusBar count= 0");
        levelGame.showDefaultSceneSystemBar();
    }

    private void OnGoBackEventHandle(OnGoBackEvent e)
    {
        // A second press during the fade is ignored, so the main menu is not loaded twice.
        if (!Kernel.Scenes.IsInSceneTransition)
        {
            Kernel.Scenes.LoadScene(SceneInfo.Type.MainMenu, null, 0.25f);
        }
    }
}
