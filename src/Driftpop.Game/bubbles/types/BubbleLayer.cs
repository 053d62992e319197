namespace ZorvikGame.Bubble;

/// <summary>The physics layers that a bubble's collider moves between as its state changes.</summary>
public static class BubbleLayer
{
    public const int m_ignoreLayerIndex = 2;
    public const int m_ammoLayerIndex = 8;
    public const int m_hangLayerIndex = 9;
    public const int m_attachedLayerIndex = 10;
}
