namespace ZorvikGame.Bubble.Widget;

/// <summary>One star marker of the score bar.</summary>
public sealed class StarProgressBarStar : Component
{
    public Toggle imageToggle = null!;

    /// <summary>Where an earned star flies to.</summary>
    public Node starObject = null!;

    /// <summary>The place along the bar, from 0 to 1.</summary>
    public float position;

    /// <summary>The score that reaches this marker.</summary>
    public float value;

    public int index { get; init; }

    public bool m_isReached { get; private set; }

    public bool IsImageOn => imageToggle.IsOn;

    public void SetStarImageOn(bool isOn) => imageToggle.IsOn = isOn;

    public void SetReached(bool isReached) => m_isReached = isReached;
}
