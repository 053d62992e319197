namespace Driftpop.Engine;

/// <summary>Reports clicks on its node's <see cref="Box"/>. While it is switched off it still stops the pointer.</summary>
public class Button : DrawModifier, IPointerListener
{
    private const float PressedScale = 0.92f;

    private bool _pressed;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Draws everything below in grey while the button is not <see cref="Interactable"/>.</summary>
    public bool GreysOut { get; set; }

    /// <summary>The child that shrinks under a press and springs back. The box itself keeps its size.</summary>
    public Node? Face { get; set; }

    public override void Modify(ref DrawState state)
    {
        if (GreysOut && !Interactable)
        {
            state.Style |= QuadStyle.Grey;
        }
    }

    void IPointerListener.OnPointerDown(Pointer pointer) => ShowPressed(Interactable);

    void IPointerListener.OnPointerUp(Pointer pointer) => ShowPressed(false);

    void IPointerListener.OnPointerClick(Pointer pointer)
    {
        if (Interactable)
        {
            OnClicked();
        }
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected override void OnDisabled() => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        if (pressed == _pressed || !Face.Exists())
        {
            return;
        }

        _pressed = pressed;
        Face.KillTweens();
        if (pressed)
        {
            Face.ScaleTo(PressedScale, 0.06f);
        }
        else
        {
            Face.ScaleTo(1, 0.5f).Eased(Ease.OutElastic);
        }
    }
}
