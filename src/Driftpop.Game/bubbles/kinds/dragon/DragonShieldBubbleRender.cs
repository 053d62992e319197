/*
 * Adds two layers to the shield's picture, a colour and a rotating glow, which are switched on and
 * off together. The logic does so as the dragon comes and goes, and detaching the logic switches
 * them off too, so a reused render starts grey.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A grey shield, which takes a colour and a turning glow while the dragon sits on it.</summary>
public sealed class DragonShieldBubbleRender() : MultiGridAnimBubbleRender(cellsAcross: 3)
{
    public const string FxClip = "FxRotation";

    public Sprite _colorRender = null!;
    public Sprite _fxRender = null!;
    public ClipPlayer _fxAnimation = null!;
    public float _fxSpeed = 1;

    /// <summary>From red to purple.</summary>
    public Picture?[] _shieldColorSprites = [];

    public override BubbleType.Type bubbleType => BubbleType.Type.DragonShieldBubble;

    public override void OnSetColor(BubbleColor.Color color) => ChangeColor(color);

    /// <summary>
    /// Colour value 1 takes entry 0. An index outside the array gives null, which clears the
    /// picture instead of throwing.
    /// </summary>
    public void ChangeColor(BubbleColor.Color color) =>
        _colorRender.Picture = _shieldColorSprites.ElementAtOrDefault((int)color - 1);

    public void ShowColorfullAnim()
    {
        _colorRender.Node.SetActive(true);
        _fxRender.Node.SetActive(true);
        _fxAnimation.Play(FxClip);
    }

    public void StopColorfullAnim()
    {
        _colorRender.Node.SetActive(false);
        _fxRender.Node.SetActive(false);
        _fxAnimation.Stop();
    }

    /// <summary>
    /// The speed is copied to the clip once, at creation, so changing _fxSpeed later does not alter
    /// it.
    /// </summary>
    protected override void OnCreated() => _fxAnimation[FxClip].Speed = _fxSpeed;

    protected override void OnDetachLogic() => StopColorfullAnim();
}
