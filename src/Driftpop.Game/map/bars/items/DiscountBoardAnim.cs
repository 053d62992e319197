namespace ZorvikGame.Bubble.Widget;

/// <summary>Starts the clip on its own node, unless the template has given it a clip player.</summary>
public sealed class DiscountBoardAnim : Component
{
    public ClipPlayer? DiscountBoardAnimation;

    protected override void OnFirstFrame()
    {
        if (DiscountBoardAnimation is not null)
        {
            return;
        }

        DiscountBoardAnimation = Node.Get<ClipPlayer>();
        DiscountBoardAnimation?.Play();
    }
}
