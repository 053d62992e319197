namespace ZorvikGame.Bubble.Play;

/// <summary>Met when the beetle of a freed ghost reaches the counter.</summary>
public sealed class SaveGhostGameTarget : CountdownGameTarget
{
    public override TargetType type => TargetType.SaveGhost;

    /// <summary>From the moment a ghost is alone on the board until its beetle has arrived.</summary>
    public bool IsGhostOnItsWay => !isTargetAcquired && (Left < Total || IsGhostBreakingOut);

    protected override int Left => CountOf(BubbleType.Type.GhostBubble);

    private bool IsGhostBreakingOut => playScene.gameLevel.m_bubbleLists.First?.Value is GhostBubbleLogic { m_isAlive: false };

    public override void OnDropToTarget()
    {
        base.OnDropToTarget();
        OnTargetAcquired();
    }
}
