namespace ZorvikGame.Bubble;

/// <summary>Switches the button on its object off after one click.</summary>
public sealed class BtnRoot : Component
{
    private Button? _button;

    public void OnBtnClicked() => _button?.Interactable = false;

    protected override void OnFirstFrame()
    {
        _button = Node.Get<Button>();
        _button?.Clicked += OnBtnClicked;
    }
}
