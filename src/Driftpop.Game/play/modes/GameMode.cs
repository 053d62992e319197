/*
 * Runs one play as a small state machine. Entering the game sets Playing; a completed target leads
 * to Win, the ammo guard to Lose and a surrender to Surrender. OnRevive goes back to Playing, and
 * for a restart it also publishes the start event, whose handler resets the counters and clears
 * what the last play left behind. Each frame Loop updates the visible bubbles while playing, and
 * the hanging and scrolling of the board in every state. OnEarlySetup must come first, because it
 * supplies the scene that the handlers and the loop work on.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The referee of one play: its state, the shots in flight, and the way to each of its endings.</summary>
public abstract partial class GameMode : BaseGameService
{
    /// <summary>How long the board must be quiet after the last shot before the level is lost.</summary>
    private const float QuietSecondsToLose = 2;

    /// <summary>
    /// The running countdown to a loss, kept so that a new request can stop the old one and two
    /// never count at once.
    /// </summary>
    private Routine? _ammoGuard;

    public abstract LevelDefinition.GameMode mode { get; }

    public GameState m_curGameState { get; private set; }

    /// <summary>
    /// Assigned by the concrete mode during early setup; the ammo guard reads it without a null
    /// check.
    /// </summary>
    public GamePlayTarget m_gamePlayTarget { get; set; } = null!;

    public bool m_roofCanBounce { get; protected set; }

    public double m_startTime { get; private set; }

    /// <summary>
    /// Revivals within the present play. A restart is not counted, and every start event sets the
    /// number back to zero.
    /// </summary>
    public int m_playerReviveCount { get; private set; }

    public ReviveReason m_reviveReason { get; private set; }

    public bool m_isWinAnimationFinished { get; private set; }

    public bool IsPlaying => m_curGameState == GameState.Playing;

    public bool IsPlayerWin => m_curGameState == GameState.Win;

    public bool IsPlayerLose => m_curGameState == GameState.Lose;

    protected GamePlayScene m_playScene { get; private set; } = null!;

    /// <summary>Whether something is under way that may still win the level, so that it is too early to call it lost.</summary>
    protected virtual bool IsOutcomeOpen =>
        m_shootingBubbleList.Count > 0 || m_playScene.levelTransform.effectRoot.ChildCount > 0;

    /// <summary>
    /// Without a dialog manager the comparison of null with 0 is false, so no dialog counts as
    /// open.
    /// </summary>
    private static bool IsDialogOpen => DialogManager.Instance?.getVisibledDialogCount() > 0;

    /// <summary>Runs before the scene's services are collected, so a goal that is added here is set up with them.</summary>
    public virtual void OnEarlySetup(GamePlayScene playScene) => m_playScene = playScene;

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        m_isWinAnimationFinished = true;
        OnEvent<OnGameStartEvent>().SubscribePost(OnGameStarted);
        OnEvent<OnGameTargetComplete>().Subscribe(OnTargetComplete);
        OnEvent<OnShootBubbleEvent>().Subscribe(OnShootBubble);
        OnEvent<OnPlayerBubblePreMatchEvent>().Subscribe(OnPlayBubbleMatch);
        OnEvent<OnGoBackEvent>().Subscribe(OnGoBack);
        // Sets the state directly and not through ChangeState, so entering the game publishes no
        // result event.
        OnEvent<OnGameEnterEvent>().Subscribe(_ => m_curGameState = GameState.Playing);
        OnEvent<OnPlayerClickInventoryItemEvent>().Subscribe(OnPlayerClickInventoryItem);
        OnEvent<OnPlayerBubbleMatchResultEvent>().Subscribe(OnPlayerBubbleMatchResult);
    }

    public virtual void OnOutOfBubbleAmmo() => StartCheckBubbleAmmoCount();

    public virtual void OnGameSurrender() => ChangeState(GameState.Surrender);

    public virtual void OnRevive(ReviveReason reason)
    {
        if (reason != ReviveReason.Restart)
        {
            m_playerReviveCount++;
        }

        m_reviveReason = reason;
        // The state changes before the start event goes out, so that event's subscribers already
        // find the game Playing.
        ChangeState(GameState.Playing);
        if (reason == ReviveReason.Restart)
        {
            Publish(new OnGameStartEvent(isRestart: true));
        }
    }

    protected override void OnUpdate() => Loop();

    protected override void OnFixedStep()
    {
        if (m_playScene is { IsGameRunning: true } && IsPlaying)
        {
            m_playScene.bubbleMananger.TickBubbleFixedUpdate(Time.FixedDelta);
        }
    }

    protected virtual void OnGameStarted(OnGameStartEvent e)
    {
        m_matchFailCount = 0;
        m_startTime = Time.Now;
        m_playerReviveCount = 0;
        if (e.isRestart)
        {
            // Leftovers go before the restart hook and the opening cut scene, so both begin
            // without the last play's shots and bottle.
            DiscardLastPlay();
            OnGameRestart();
        }

        m_playScene.cutSceneManager.RunCutScene(PlaySceneCutSceneManager.CutSceneType.OnGameStart);
    }

    protected virtual void OnGameRestart()
    {
    }

    protected virtual void OnTargetComplete(OnGameTargetComplete e)
    {
        // A second completion finds the state already at Win and stops here, so the win routine is
        // not started twice.
        if (!IsPlaying)
        {
            Log.Error("Error");
            return;
        }

        // Leaving Playing before the routine starts also ends a waiting ammo guard, which can then
        // no longer call the level lost.
        ChangeState(GameState.Win);
        StartRoutine(Win());
    }

    /// <summary>The mode's own celebration, once no shot is in flight any more.</summary>
    protected virtual void OnGameWin()
    {
    }

    protected virtual void RunWinCutScene() =>
        m_playScene.cutSceneManager.RunCutScene(PlaySceneCutSceneManager.CutSceneType.OnGameWin);

    protected virtual void OnGameLose() => m_playScene.pauseBtn.Interactable = false;

    protected virtual void StartCheckBubbleAmmoCount()
    {
        _ammoGuard?.Stop();
        _ammoGuard = StartRoutine(CheckBubbleAmmoEmptyGuard());
    }

    protected virtual IEnumerator CheckBubbleAmmoEmptyGuard()
    {
        float checkTime = QuietSecondsToLose;
        // The time alone cannot end the wait while a dialog is open; once it closes, the full
        // quiet time has to pass again.
        while (checkTime > 0 || IsDialogOpen)
        {
            // New ammunition in the queue, or any ending reached meanwhile, calls the countdown
            // off without a verdict.
            if (!IsPlaying || m_playScene.bubbleShooter.GetBubbleQueueCount() > 0)
            {
                yield break;
            }

            // Only unbroken quiet counts: with 0.5 seconds left, a single frame with a shot in
            // flight, an effect still present or a dialog open puts the time back to 2.
            checkTime = IsOutcomeOpen || IsDialogOpen ? QuietSecondsToLose : checkTime - Time.Delta;
            yield return null;
        }

        // The loop can end straight after a yield, without passing its own check again, so the
        // state and the goal are looked at once more before the loss.
        if (IsPlaying && !m_gamePlayTarget.isTargetAcquired)
        {
            ChangeState(GameState.Lose);
            OnGameLose();
            m_playScene.cutSceneManager.RunCutScene(PlaySceneCutSceneManager.CutSceneType.OnGameLose);
        }
    }

    /// <summary>Play runs on under these, so a shot that was already flying can win the level behind one.</summary>
    private static void DismissOpenDialogs()
    {
        DialogType.Type[] types = [DialogType.Type.Pause, DialogType.Type.SimplePause, DialogType.Type.Replenishment];
        foreach (var type in types)
        {
            DialogManager.Instance?.existDialog(type)?.Value.cancel();
        }
    }

    /// <summary>A quick retry finds things still in the air, which must bring the new play neither points nor shots.</summary>
    private void DiscardLastPlay()
    {
        DestroyShotsInFlight();
        DiscardMagicBottle();
        var roots = m_playScene.levelTransform;
        roots.effectRoot.GetAllInChildren<AwardBubbleVisualEffect>().ForEach(static award => award.Despawn());
        roots.hangRoot.GetAllInChildren<EmptyGridEntity>().ForEach(static shell => shell.Despawn());
        roots.hangRoot.GetAllInChildren<BubbleLogicEntity>().ForEach(static bubble => bubble.DestroyBubble());
    }

    private void Loop()
    {
        // The pattern also fails for a null scene, so a frame that comes before early setup does
        // nothing.
        if (m_playScene is not { IsGameRunning: true })
        {
            return;
        }

        if (IsPlaying)
        {
            m_playScene.bubbleMananger.UpdateVisibleBubble();
        }

        // Outside the check for Playing, because the board must still be able to fall and settle
        // after the win has changed the state.
        m_playScene.levelModifyManager.UpdateHang();
        m_playScene.levelModifyManager.UpdateLevelScroll();
    }

    private IEnumerator Win()
    {
        m_playScene.pauseBtn.Interactable = false;
        DismissOpenDialogs();
        DestroyShotsInFlight();
        // Destroyed shots leave the list only when the end of their flight is announced. There is
        // no time limit, so a shot that never announced it would keep the celebration from
        // starting.
        while (m_shootingBubbleList.Count > 0)
        {
            yield return null;
        }

        yield return null;
        OnGameWin();
        RunWinCutScene();
    }

    private void OnGoBack(OnGoBackEvent e)
    {
        // Going back only starts the surrender cut scene; the state stays Playing until
        // OnGameSurrender is called.
        if (IsPlaying)
        {
            m_playScene.cutSceneManager.RunCutScene(PlaySceneCutSceneManager.CutSceneType.OnGameSurrender);
        }
    }

    private void ChangeState(GameState state)
    {
        m_curGameState = state;
        // Published after the field is set, so subscribers can read the new state from the mode.
        // The revive flag is true for every change to Playing, a restart included.
        Publish(new OnPlayResultChangedEvent(state, isRevive: state == GameState.Playing));
    }
}
