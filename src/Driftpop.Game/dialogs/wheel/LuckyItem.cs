namespace ZorvikGame.Bubble;

/// <summary>A prize's picture and amount, on a slot of the wheel or enlarged after a spin.</summary>
public sealed class LuckyItem : Component
{
    public Label mText = null!;
    public Image luckyItemIcon = null!;

    public void updateText(int mul) => mText.Text = $"x{mul}";

    public void updateTextStr(string mul) => mText.Text = mul;

    public void updateImage(Picture? img) => luckyItemIcon.ShowAtOwnSize(img);

    public void updateUI(Picture? img, int mul)
    {
        updateText(mul);
        updateImage(img);
        Node.SetActive(true);
    }
}
