/*
 * Works out the play screen's geometry and feeds the top bar. StartLayout runs DoLayout as a
 * routine: camera and gameFrame come first, since the bars, the background and the play area are
 * measured from them, and OnSceneLayoutFinishEvent closes it. Apart from that, OnLevelLoaded sets
 * the star thresholds, OnGameStart resets the bar, and UpdateBubbleScore copies the score into the
 * label and the progress bar. A star that is reached sends an effect from the shooter to the bar.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Lays the play screen out, and keeps the top bar in step with the score.</summary>
public sealed class PlaySceneUI : BaseGameService
{
    // World units.
    private const float cameraDesignHeight = 10;
    private const float topBarHeight = 0.2f;
    private const float bottomBarHeight = 0.3f;

    public TopBar topBar = null!;

    private GamePlayScene playScene = null!;
    private Node? barUpObjectRt;
    private Node? barDownObjectRt;

    /// <summary>The part of the world in which the level is played.</summary>
    public Rect gameFrame { get; private set; }

    /// <summary>
    /// Set before the routine starts and cleared near its end, so a second StartLayout in between
    /// is refused.
    /// </summary>
    public bool IsLayouting { get; private set; }

    /// <summary>How many bubbles the level started with.</summary>
    public int bubbleCountDefault { get; set; }

    public UIScore uiLabelScore => topBar.labelScore;

    public UIProgressBar uiProgressBar => topBar.progressBar;

    public UIGameTarget uiTarget => topBar.target;

    public Camera getCamera() => playScene.mainCamera;

    public override void OnFinishSetup()
    {
        playScene = GamePlayScene.Instance;
        barUpObjectRt = Runtime.Scenes.FindTagged("barUp");
        barDownObjectRt = Runtime.Scenes.FindTagged("barDown");
        OnEvent<OnLevelLoadedEvent>().Subscribe(OnLevelLoaded);
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
        base.OnFinishSetup();
    }

    public void StartLayout()
    {
        if (IsLayouting)
        {
            Log.Error("layout is running");
            return;
        }

        Log.Info("start layout");
        IsLayouting = true;
        StartRoutine(DoLayout());
    }

    public void UpdateBubbleScore()
    {
        int score = playScene.scoreManager.Score;
        uiLabelScore.SetScore(score, animate: true);
        uiProgressBar.ProgressValue = score;
    }

    public void updateCameraInfo(Camera? camera = null)
    {
        // At an aspect of 0.5 the width is 5, and gameFrame spans -2.5 to 2.5 across and 0 to 9.8
        // upwards, leaving 0.2 for the top bar. Raising the camera by its Size, half the height,
        // puts world Y 0 at the bottom edge of the screen.
        const float width = cameraDesignHeight * Screen.Aspect;
        camera ??= getCamera();
        camera.Size = cameraDesignHeight / 2;
        camera.Node.LocalXY = new Vector2(0, camera.Size);
        gameFrame = new Rect(-width / 2, 0, width, cameraDesignHeight - topBarHeight);
    }

    private IEnumerator DoLayout()
    {
        updateCameraInfo();
        LayoutBars();
        playScene.canvasRoot.Require<Canvas>().Fit();
        // One unit taller than the frame, so the background also reaches behind the top bar.
        var sky = gameFrame with { Width = getCamera().View.Width, Height = gameFrame.Height + 1 };
        Publish(new OnSetupGamePlayBackgroundEvent(sky));
        // The steps below run a frame later, with the camera, bars and canvas already sized.
        yield return null;

        playScene.bubbleCollector.DoLayout();
        playScene.bubbleShooter.DoLayout();
        // Measured only after the shooter's own layout, because both regions below depend on where
        // the turret ends up.
        float turretTop = playScene.bubbleShooter.m_bubbleTurret.GetWorldBounds().Top;
        // A play area that already has a width is kept, so a repeated layout does not replace it.
        if (playScene.gameLevel.m_playArea.Width <= 0)
        {
            playScene.gameLevel.UpdatePlayArea(Band(turretTop, gameFrame.Top, gameFrame.Width));
        }

        float bucketsTop = playScene.bubbleCollector.getBoundsWorld().Top;
        // With the buckets' top at 1 and the turret's at 3, the region runs from 1.5 to 3.2.
        Publish(new OnSetupGadageRegionEvent(Band(bucketsTop + 0.5f, turretTop + 0.2f, playScene.gameLevel.m_playArea.Width)));
        // Cleared before the event goes out, so a listener can ask for a new layout.
        IsLayouting = false;
        Publish(new OnSceneLayoutFinishEvent());
        Log.Info("layout Finish");
    }

    /// <summary>
    /// Builds a rectangle centred on gameFrame from its two edges; top must lie above bottom, or
    /// the height turns negative.
    /// </summary>
    private Rect Band(float bottom, float top, float width) => new(gameFrame.Center.X - width / 2, bottom, width, top - bottom);

    private void LayoutBars()
    {
        // Converts world units to canvas units, so the camera must be sized first. At a Size of 5
        // it is a tenth of DESIGN_HEIGHT, which makes the bars 2% and 3% of that height.
        float canvasUnits = GameSettings.DESIGN_HEIGHT / (2 * getCamera().Size);
        barUpObjectRt?.Box.Height = topBarHeight * canvasUnits;
        barDownObjectRt?.Box.Height = bottomBarHeight * canvasUnits;
        if (barUpObjectRt is null || barDownObjectRt is null)
        {
            Log.Error("can not find barUp or barDown");
        }
    }

    private void OnLevelLoaded(OnLevelLoadedEvent e)
    {
        // Records the stock at loading, as the tracker's count is a live value.
        bubbleCountDefault = playScene.bubbleTracker.stockBubbleCount;
        int[] thresholds = PlaySceneSettings.Instance.levelDefinition.starLevel;
        uiProgressBar.ProgressValue = 0;
        for (int star = thresholds.Length - 1; star >= 0; star--)
        {
            uiProgressBar.SetStarValue(star, thresholds[star]);
        }

        uiProgressBar.OnStarStateChangedEvent += OnStarStateChanged;
        uiProgressBar.RequestUpdate();
    }

    private void OnStarStateChanged(StarProgressBarStar star, bool isReached)
    {
        // Only a star being gained is celebrated; losing one, as a reset may cause, spawns
        // nothing.
        if (!isReached)
        {
            return;
        }

        var effect = playScene.SpawnEffect<GetStarBubbleVisualEffect>(EntityType.Type.VisualEffect_Get_Star);
        // The star and both ends of the flight are filled in before TriggerEffect starts it, one
        // unit above the shooter.
        effect.m_targetStar = star;
        effect.m_targetPosition = star.starObject.XY;
        effect.m_fromPosition = playScene.bubbleShooter.Node.XY + Vector2.UnitY;
        effect.TriggerEffect();
    }

    private void OnGameStart(OnGameStartEvent e)
    {
        uiProgressBar.ResetProgress();
        uiLabelScore.SetScore(0, animate: true);
    }
}
