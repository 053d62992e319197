namespace ZorvikGame.Bubble.Play;

/// <summary>The physics layers of the play scene besides those of <see cref="BubbleLayer"/>, and which of them meet.</summary>
public static class PlayLayers
{
    public const int Wall = 11;
    public const int Roof = 12;
    public const int Bucket = 13;
    public const int Edge = 14;
    public const int Gadget = 15;

    /// <summary>The shells of rescued animals. They pass the dragonflies, which kick only bubbles on.</summary>
    public const int Shell = 16;

    /// <summary>What shots, the aiming line and explosions see.</summary>
    public static readonly int ShotMask = Physics.Mask(BubbleLayer.m_attachedLayerIndex, Wall, Roof);

    /// <summary>Falling things pass through each other, the board and the roof, so they cannot pile up anywhere.</summary>
    public static void SetUp()
    {
        Physics.LetLayersMeet(BubbleLayer.m_hangLayerIndex, Wall);
        Physics.LetLayersMeet(BubbleLayer.m_hangLayerIndex, Bucket);
        Physics.LetLayersMeet(BubbleLayer.m_hangLayerIndex, Gadget);
        Physics.LetLayersMeet(Shell, Wall);
        Physics.LetLayersMeet(Shell, Bucket);
        Physics.LetLayersMeet(BubbleLayer.m_attachedLayerIndex, Edge);
    }
}
