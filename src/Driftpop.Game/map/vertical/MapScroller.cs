namespace ZorvikGame.Bubble;

/// <summary>Moves the vertical map: it follows a drag, coasts on, and springs back from beyond its ends.</summary>
public sealed partial class MapScroller : Component, IPointerListener, IDragListener
{
    public const string Tag = "MapScroller";
    public const float SWIPE_VELOCITY_THRESHOLD = 0.001f;

    public BoxCollider touchBox = null!;
    public LevelMapContainer container = null!;
    public bool allowSwipeScrolling = true;
    public bool isDebug;
    public Orientation scrollDirection;
    private LevelGame _levelGame = null!;
    private Vector2 _prevPosition;
    private float _velocityThreshold;
    private Rect _visibleArea;

    /// <summary>The other way round from the indices of a vector.</summary>
    public enum Orientation
    {
        VERTICAL,
        HORIZONTAL,
    }

    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>The share of its speed that the coasting map keeps in a second.</summary>
    public float decelerationRate { get; set; } = 0.0085f;

    /// <summary>The smoothing time of the return from beyond an end, in seconds.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    public Vector2 swipeVelocity { get; set; }

    /// <summary>A drag is in progress.</summary>
    public bool isScrolling { get; set; }

    public bool isInited { get; private set; }

    /// <summary>Ignores the pointer, so that a driver can move the map.</summary>
    public bool testMode { get; set; }

    /// <summary>The content's bounds when the layout began.</summary>
    public Rect _containArea { get; private set; }

    public bool EnableMap
    {
        get => touchBox.Enabled;
        set => touchBox.Enabled = value;
    }

    private bool IsVertical => scrollDirection == Orientation.VERTICAL;
    private int Axis => IsVertical ? 1 : 0;
    private bool TakesPointer => isInited && !testMode;
    private bool TakesDrags => TakesPointer && allowSwipeScrolling;
    private Node Content => container.Node;
    private TukoMap Map => _levelGame.tukoMap!;

    public new bool IsActive() => container.Exists();

    public bool isSwipeDragging() => MathF.Abs(swipeVelocity.Y) > _velocityThreshold;

    public bool isDeviatedOutsid() => calculateOffset(Vector2.Zero) != Vector2.Zero;

    /// <param name="frame">Its X and Y are the centre of the touch area, not a corner.</param>
    public void setTouchFrame(Rect frame) => (touchBox.Offset, touchBox.Size) = (frame.Min, frame.Size);

    public void init(LevelGame levelGame)
    {
        isScrolling = false;
        _levelGame = levelGame;
        levelGame.registerAllEvent();
        _visibleArea = Rect.Around(Node.XY + touchBox.Offset, touchBox.Size);
        _velocityThreshold = SWIPE_VELOCITY_THRESHOLD * _visibleArea.Size[Axis];
        if (IsVertical)
        {
            Content.XY = Content.XY with { Y = _visibleArea.Bottom };
            Content.Position = Map.getRecordPos();
        }
        else
        {
            Content.XY = Content.XY with { X = _visibleArea.Right };
        }

        _containArea = container.getBoundsWorld();
    }

    public void init2()
    {
        onScroll();
        isInited = true;
    }

    public void onScroll() => _levelGame.scroll?.Invoke(_visibleArea);

    public void updateDestValue(float value) =>
        Content.LocalPosition = IsVertical ? new Vector3(0, -value, 0) : new Vector3(-value, 0, 0);

    /// <summary>Where the content must be to centre a point of it; where it is now, for a point too near an end.</summary>
    public Vector3 getCenterPosFormPos(Vector3 pos)
    {
        var content = Content.Position;
        float y = content.Y - (pos.Y - touchBox.Node.Position.Y);
        return y is > -81.79f and < -5.69f ? content with { Y = y } : content;
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (TakesPointer)
        {
            (swipeVelocity, isScrolling) = (Vector2.Zero, false);
        }
    }

    public void OnBeginDrag(Pointer pointer)
    {
        if (TakesDrags && IsActive())
        {
            (swipeVelocity, _prevPosition, isScrolling) = (Vector2.Zero, Content.XY, true);
        }
    }

    public void OnDrag(Pointer pointer)
    {
        if (!TakesDrags || !IsActive())
        {
            return;
        }

        var step = Vector2.Zero;
        step[Axis] = pointer.Delta[Axis] * 2 * pointer.Camera.Size / Screen.Size[Axis];
        if (MathF.Abs(calculateOffset(step)[Axis]) >= Map.getRestrictedLength())
        {
            return;
        }

        Content.LocalXY += step;
        onScroll();
    }

    public void OnEndDrag(Pointer pointer)
    {
        if (TakesDrags)
        {
            isScrolling = false;
        }
    }
}
