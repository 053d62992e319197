namespace ZorvikGame.Bubble.Play;

/// <summary>The state of the player's touch and aim, and what the rest of the play needs of a turret.</summary>
public abstract class BaseBubbleTurret : BaseGameService
{
    protected GamePlayScene _playScene = null!;
    protected bool _isTouchSwapArea1;
    protected bool _isTouchSwapArea2;
    protected Vector2 _shooterDir = Vector2.UnitY;

    public Vector2 m_shooterDir => _shooterDir;
    public Vector2 m_touchPos { get; set; }

    /// <summary>Degrees from straight up, anticlockwise, from 0 to 360.</summary>
    public float m_touchAngle { get; set; }

    /// <summary>A release now would fire.</summary>
    public bool m_isValidDrag { get; set; }

    public float m_shooterAngle { get; set; }
    public bool m_isDraging { get; set; }
    public bool m_isTouchDown { get; set; }

    public abstract Rect GetLocalBounds();

    public abstract Rect GetWorldBounds();

    public abstract void PlayShootAnim(BubbleColor.Color color);

    public abstract void ShowFountainEffect(bool isStart);
}
