namespace ZorvikGame.Bubble.Play;

/// <summary>Met when the beetle of a freed ghost reaches the counter.</summary>
public sealed class SaveGhostGameTarget : CountdownGameTarget
{
    public override TargetType type => TargetType.SaveGhost;
    public bool IsGhostOnItsWay => Left < Total && !isTargetAcquired;

    protected override int Left => CountOf(BubbleType.Type.GhostBubble);

    public override void OnDropToTarget()
    {
        base.OnDropToTarget();
        OnTargetAcquired();
    }
}
