/*
 * Listens for combo changes and moves one banner between a shown and a parked position. A count of
 * three or more shows it and sets a one-second timer; a count of zero, the spent timer or
 * OnTimeout hides it, while one and two change nothing. IsShowingCombo tells where the banner is
 * heading, not where it is: it flips as a slide begins, and the node is switched off when the
 * slide out completes.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The banner that slides in from the right edge with every paying shot from the third in a row.</summary>
public sealed class UICombo : BaseGameService
{
    private const int ShortestCombo = 3;
    private const float ComboVisibleTime = 1;
    private const float showSpeed = 3;
    private const float hideSpeed = 2;

    public WorldText comboLabel = null!;
    public Sprite comboSpriteRender = null!;
    public ClipPlayer _animation = null!;

    private Vector2 defaultLocalPosition;
    private Vector2 hideLocalPosition;
    private float Delay;

    public bool IsShowingCombo { get; private set; }

    public override void OnFinishSetup()
    {
        // With a view 10 wide and a sprite 4 wide, the edge is 5, the shown X is 3 and the parked
        // X is 7.
        float edge = GamePlayScene.Instance.mainCamera.View.Width / 2;
        float halfWidth = comboSpriteRender.WorldBounds.Width / 2;
        // Shown flush with the right edge, parked just beyond it.
        defaultLocalPosition = Node.LocalXY with { X = edge - halfWidth };
        hideLocalPosition = Node.LocalXY with { X = edge + halfWidth };
        Node.LocalXY = hideLocalPosition;
        Node.SetActive(false);
        OnEvent<OnComboChangeEvent>().Subscribe(OnComboChange);
        base.OnFinishSetup();
    }

    public void OnTimeout() => Hide();

    protected override void OnUpdate()
    {
        Delay -= Time.Delta;
        // Stays true once the time is spent; the check in Hide keeps the slide out from starting
        // over on each update.
        if (Delay <= 0)
        {
            Hide();
        }
    }

    private void OnComboChange(OnComboChangeEvent e)
    {
        if (e.Combo == 0)
        {
            Hide();
        }
        else if (e.Combo >= ShortestCombo)
        {
            Show(e.Combo);
        }
    }

    private void Show(int combo)
    {
        Delay = ComboVisibleTime;
        Node.SetActive(true);
        comboLabel.SetNumber(combo);
        _animation.Restart();
        // A combo that grows while the banner is in renews the time and the number without a
        // second slide.
        if (!IsShowingCombo)
        {
            IsShowingCombo = true;
            Slide(defaultLocalPosition, showSpeed);
        }
    }

    private void Hide()
    {
        if (IsShowingCombo)
        {
            IsShowingCombo = false;
            Slide(hideLocalPosition, hideSpeed).OnComplete(Park);
        }
    }

    private void Park() => Node.SetActive(false);

    private Tween Slide(Vector2 to, float speed)
    {
        // Ends the slide under way first, so that a banner called back while leaving is not pulled
        // both ways.
        Node.KillTweens();
        return Node.MoveLocalTo(to, speed).BySpeed();
    }
}
