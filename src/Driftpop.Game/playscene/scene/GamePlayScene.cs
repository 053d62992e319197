/*
 * Holds the references through which play code finds its services, and drives the start of a level
 * by events. PreSetupSceneAsync starts DoStartGame, which waits for the layout, publishes the
 * enter, setup and load events, and then waits for the game to run. OnLevelLoaded ends that wait
 * by setting IsGameStarted and publishing the start and resume events. The music and the
 * scene-ready event follow. The player gets control separately, when the opening cut scene
 * finishes.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The play scene: the way to every play service, the play flags, and the routine that starts a level.</summary>
public sealed class GamePlayScene : BaseScene
{
    public GameLevel gameLevel = null!;
    public BubbleManager bubbleMananger = null!;
    public CollectTargetHint CollectionTargetHint = null!;
    public PlaySceneUI playSceneUI = null!;
    public LevelModifyManager levelModifyManager = null!;
    public Node objectRoot = null!;
    public BubbleFinder bubbleFinder = null!;
    public LevelScroll levelScroll = null!;
    public PlaySceneCutSceneManager cutSceneManager = null!;
    public EnvColliderManager envCollider = null!;
    public LevelTransform levelTransform = null!;
    public Node gamePlayServices = null!;
    public BubbleShooterManager bubbleShooter = null!;
    public RandomBubbleManager randomBubbleManager = null!;
    public PlaySceneInventory inventoryBar = null!;
    public Camera mainCamera = null!;
    public BubbleTracker bubbleTracker = null!;
    public BubbleSpriteManager spriteManager = null!;
    public BubbleFountain bubbleFountain = null!;
    public ComboTracker comboTracker = null!;
    public BubbleScoreManager scoreManager = null!;
    public Node canvasRoot = null!;
    public GamePlayBackground background = null!;
    public BubbleTimerManager bubbleTimerManager = null!;
    public Button pauseBtn = null!;
    /// <summary>
    /// Taken by the loader when the entry settings leave the level index at 0.
    /// </summary>
    public int defaultLevelIndexForTest = 1;

    /// <summary>Only for use while a play scene exists.</summary>
    public static GamePlayScene Instance => Current<GamePlayScene>.Value!;

    public GameMode gameMode { get; set; } = null!;

    public BubbleCollectorManagerBase bubbleCollector { get; set; } = null!;

    public BubbleEntityFactory entityFactory => SceneSingleton<BubbleEntityFactory>.Instance;

    public override SceneInfo.Type SceneType => SceneInfo.Type.GamePlay;

    public bool IsGameLoading { get; private set; }

    public bool IsGameStarted { get; private set; }

    public bool IsGamePaused { get; private set; }

    public bool IsPlayerCanPlay { get; private set; }

    public bool IsGameRunning => IsGameStarted && !IsGamePaused;

    public bool IsInSceneLayout => playSceneUI.IsLayouting;

    /// <summary>
    /// Before the loader has set gameMode the pattern fails on null, so the answer is false rather
    /// than an exception. IsPlayerCanPlay is not part of the test.
    /// </summary>
    public bool CanPlayerShoot() =>
        gameMode is { m_gamePlayTarget.isTargetAcquired: false, m_curGameState: GameState.Playing }
        && IsGameRunning
        && !cutSceneManager.IsCutSceneStopPlayerFireBubble();

    public void OnStartLoadGame() => IsGameLoading = true;

    public void OnFinishedLoadGame() => IsGameLoading = false;

    public IEnumerator GameExit()
    {
        yield break;
    }

    public override IEnumerator PreSetupSceneAsync(SceneSettings? settings)
    {
        // Started beside the base setup and not awaited by it, so the scene switch can go on while
        // this routine waits for the layout and the level.
        StartRoutine(DoStartGame());
        return base.PreSetupSceneAsync(settings);
    }

    public override void OnFinishSetupScene()
    {
        Node.LocalPosition = Vector3.Zero;
        mainCamera.Enabled = true;
        base.OnFinishSetupScene();
    }

    public override IEnumerator UnLoadSceneAsync()
    {
        // A pitch changed during play would otherwise carry over into the next scene.
        AudioManager.Instance.SetMusicPitch(AudioManager.NORMAL_PLAY_PITCH);
        return base.UnLoadSceneAsync();
    }

    protected override void OnCreated()
    {
        // Instance returns null until this has run, in spite of its non-null type.
        Current<GamePlayScene>.Value = this;
        OnEvent<OnLevelLoadedEvent>().SubscribePost(OnLevelLoaded);
        OnEvent<OnGameResumeEvent>().Subscribe(_ => IsGamePaused = false);
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
        OnEvent<OnGamePauseEvent>().Subscribe(_ => IsGamePaused = true);
        OnEvent<OnCutSceneFinishEvent>().Subscribe(OnCutSceneFinish);
    }

    private IEnumerator DoStartGame()
    {
        playSceneUI.StartLayout();
        // Yields before the first test, so the layout gets at least one frame.
        do
        {
            yield return null;
        }
        while (IsInSceneLayout);

        // Every switch ends by taking the pointer from all cameras, but the turret is touched through this one.
        mainCamera.PointerMask = ~0;
        // The loader must have set gameMode and the level definition by now, since the goal
        // counter reads both on this event.
        Publish(new OnGameEnterEvent());
        Publish(new OnSetupLevelDataEvent(PlaySceneSettings.Instance.levelDefinition));
        Publish(new OnLoadLevelEvent());
        // OnLevelLoaded sets the started flag. If it answers within the publish above, no frame is
        // lost here; a pause holds the routine back as well.
        while (!IsGameRunning)
        {
            yield return null;
        }

        // The loading screen still hides the stall, which would otherwise come in the middle of a shot.
        Runtime.CollectGarbage();
        yield return null;
        AudioManager.Instance.PlayMusic(MusicType.GamePlay);
        yield return Wait.Seconds(1);
        Publish(new OnSceneReadyEvent());
    }

    private void OnLevelLoaded(OnLevelLoadedEvent e)
    {
        // A level loaded again in the same scene skips the start event and gets the resume event
        // alone, which clears the pause flag.
        if (!IsGameStarted)
        {
            IsGameStarted = true;
            Publish(new OnGameStartEvent(isRestart: false));
        }

        Publish(new OnGameResumeEvent());
    }

    /// <summary>
    /// Runs for restarts too, since isRestart is not looked at: each one counts as a play and takes
    /// control from the player until the opening cut scene finishes again.
    /// </summary>
    private void OnGameStart(OnGameStartEvent e)
    {
        Kernel.Analytics.EntryLevel(PlaySceneSettings.Instance.levelIndex);
        IsPlayerCanPlay = false;
        Kernel.Player.IncreasePlayCount();
        AudioManager.Instance.SetMusicPitch(AudioManager.NORMAL_PLAY_PITCH);
    }

    private void OnCutSceneFinish(OnCutSceneFinishEvent e)
    {
        // The ending sequences raise the same event, and they must not hand control back.
        if (e.cutScene.type == PlaySceneCutSceneManager.CutSceneType.OnGameStart)
        {
            IsPlayerCanPlay = true;
            Publish(new OnPlayerCanPlayEvent());
        }
    }
}
