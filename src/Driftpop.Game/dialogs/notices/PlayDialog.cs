namespace ZorvikGame.Bubble.Dialog;

/// <summary>Has no behaviour; it only marks a node.</summary>
public sealed class PlayDialog : Component
{
    public void updateStars()
    {
    }
}
