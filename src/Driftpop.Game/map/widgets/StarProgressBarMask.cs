namespace ZorvikGame.Bubble.Widget;

/// <summary>The filled part of a progress bar.</summary>
public sealed class StarProgressBarMask : Component
{
    public Image maskImage = null!;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => maskImage.Fill;
        set => maskImage.Fill = value;
    }
}
