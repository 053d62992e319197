namespace ZorvikGame.Bubble.Play;

/// <summary>The number of shots left, on the turret.</summary>
public sealed class UIBubbleQueueCount : Component
{
    public ClipPlayer _animation = null!;
    public WorldText _queueCountText = null!;

    public void UpdateCount(int count)
    {
        _queueCountText.SetNumber(count);
        _animation.Restart();
    }
}
