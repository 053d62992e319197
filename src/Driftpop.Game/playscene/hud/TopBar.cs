namespace ZorvikGame.Bubble.Play;

/// <summary>The three widgets at the top of the play screen.</summary>
public sealed class TopBar : Component
{
    public UIScore labelScore = null!;
    public UIProgressBar progressBar = null!;
    public UIGameTarget target = null!;
}
