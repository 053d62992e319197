/*
 * Shows the picture at its own size and writes the count after an X, so 3 reads X3.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>A reward's icon and count.</summary>
public sealed class UIDialogProp : Component
{
    public Image mPropImage = null!;
    public Label mPropCount = null!;

    public void UpdatePropUI(Picture? sprite, int count)
    {
        mPropImage.ShowAtOwnSize(sprite);
        mPropCount.Text = $"X{count}";
    }
}
