namespace ZorvikGame.Bubble.Play;

/// <summary>
/// Moves the level so that a tall one rests its lowest row above the turret and a short one hangs from the top.
/// </summary>
public sealed class LevelScroll : Component
{
    private const float RowsBelowLevel = 3.5f;
    private const float Tolerance = 0.001f;
    private const float FullSpeedDistance = 4;

    public float moveSpeed = 1;

    /// <summary>The speed of the opening slide, in world units per second.</summary>
    public float GameInMoveSpeed = 1;

    /// <summary>Extra room above the roof row, in rows.</summary>
    public float roofGap;
    public float delayToMove;

    private GamePlayScene bubbleGame = null!;
    private Routine? _scroll;

    /// <summary>Raised when the opening slide has ended; emptied at every start.</summary>
    public event Action? onEventScrollComplete;

    public enum State
    {
        None,
        Welcome,
        Normal,
    }

    public State state { get; private set; }
    public bool isScrolling { get; private set; }
    public bool _delayMoveIsRunning { get; private set; }

    /// <summary>The world height at which the bottom row of a tall level rests.</summary>
    public float bottomLimitedHeight { get; private set; }

    /// <summary>The world height at which the roof row of a short level rests.</summary>
    public float roofLimitedHeight { get; private set; }
    public float distanceToBottom => Level.BottomBubbleHeightWorld - bottomLimitedHeight;
    public float distanceToRoof => Level.TopHeightWorld - roofLimitedHeight;

    private GameLevel Level => bubbleGame.gameLevel;
    private Node translateTransform => bubbleGame.levelTransform.translateObject;

    /// <summary>Shows the roof, then slides the level into its place.</summary>
    public void ScrollLevelOnGameStart(float delay)
    {
        if (state != State.None)
        {
            Log.Error("ScrollLevelOnGameStart invalid state");
            return;
        }

        StopMoving();
        state = State.Welcome;
        bubbleGame.bubbleMananger.m_visibleRect = bubbleGame.playSceneUI.gameFrame;
        setLevelRoofHeightToRoof();
        float distance = GetCurBottomDelta();
        if (Math.Abs(distance) < Tolerance)
        {
            FinishSlide();
            return;
        }

        isScrolling = true;
        translateTransform.MoveLocalYTo(getLevelPositionY() + distance, Math.Abs(distance) / GameInMoveSpeed)
            .Eased(Ease.Linear).Delayed(delay).OnComplete(FinishSlide);
    }

    public void StartScroll()
    {
        if (!isScrolling)
        {
            _scroll = StartRoutine(Scroll());
        }
    }

    /// <summary>Starts a scroll once <see cref="delayToMove"/> has run down.</summary>
    public IEnumerator updateLevelMoveDelay()
    {
        _delayMoveIsRunning = true;
        for (; delayToMove > 0; delayToMove -= Time.Delta)
        {
            yield return null;
        }

        _delayMoveIsRunning = false;
        StartScroll();
    }

    public void OnScrollComplete()
    {
        isScrolling = false;
        onEventScrollComplete?.Invoke();
    }

    /// <summary>Where the bottom row belongs; -1 when there are no rows.</summary>
    public float GetBottomTargetHeight() =>
        Level.levelData.height == 0 ? -1 : Math.Max(bottomLimitedHeight, roofLimitedHeight - Level.GetLevelHeight());

    /// <summary>How far up the level has still to move.</summary>
    public float GetCurBottomDelta() => Level.levelData.height == 0 ? 0 : GetBottomTargetHeight() - Level.BottomBubbleHeightWorld;

    public void setLevelRoofHeight(float h) => TranslateY(h - Level.RoofBubbleHeightWorld);

    public void setLevelRoofHeightToRoof() => setLevelRoofHeight(roofLimitedHeight);

    public void TranslateY(float h) => setLevelPositionY(getLevelPositionY() + h);

    public float getLevelPositionY() => translateTransform.LocalPosition.Y;

    public void setLevelPositionY(float y) => translateTransform.LocalPosition = translateTransform.LocalPosition with { Y = y };

    protected override void OnFirstFrame()
    {
        bubbleGame = GamePlayScene.Instance;
        bubbleGame.OnEvent<OnPlayAreaChangedEvent>().Subscribe(UpdateLimits);
        bubbleGame.OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
    }

    private void UpdateLimits(OnPlayAreaChangedEvent e)
    {
        bottomLimitedHeight = Level.m_playArea.Bottom + RowsBelowLevel * Level.cellHeight;
        roofLimitedHeight = Level.m_playArea.Top - (0.5f + roofGap) * Level.cellHeight;
    }

    private void OnGameStart(OnGameStartEvent e)
    {
        StopMoving();
        state = State.None;
        onEventScrollComplete = null;
    }

    private void StopMoving()
    {
        _scroll?.Stop();
        translateTransform.KillTweens();
        isScrolling = false;
    }

    private void FinishSlide()
    {
        state = State.Normal;
        bubbleGame.bubbleMananger.m_visibleRect = Level.m_playArea;
        OnScrollComplete();
    }

    private IEnumerator Scroll()
    {
        isScrolling = true;
        float left;
        do
        {
            yield return null;

            // Measured every frame, so that the scroll follows bubbles that come and go while it runs.
            left = GetCurBottomDelta();
            if (Math.Abs(left) < Tolerance)
            {
                break;
            }

            float urgency = 1 - MathF.Cos(Math.Min(Math.Abs(left) / FullSpeedDistance, 1) * MathF.PI / 2);
            float maxStep = Time.Delta * moveSpeed * (1 + 10 * urgency);
            float step = Math.Clamp(left, -maxStep, maxStep);
            TranslateY(step);
            left -= step;
        }
        while (left != 0);

        isScrolling = false;
    }
}
