namespace ZorvikGame.Bubble.Play;

/// <summary>A goal whose counter shows how many of certain bubbles have left the board.</summary>
public abstract class CountdownGameTarget : GamePlayTarget
{
    protected int Total { get; private set; }
    protected abstract int Left { get; }

    public override void OnDropToTarget() => UpdateTargetUI();

    protected override void OnLevelReloaded(OnLevelReloadEvent e)
    {
        base.OnLevelReloaded(e);
        Total = Left;
        playScene.playSceneUI.uiTarget.SetMaxTarget(Total);
        UpdateTargetUI();
    }

    protected int CountOf(BubbleType.Type kind) => playScene.bubbleTracker.GetCount(kind);

    /// <summary>Makes the goal met as the last of its bubbles leaves the grid, before that one has reached the counter.</summary>
    protected void AcquireWhenNoneIsLeft() => playScene.gameLevel.onRemoveBubbleEvent += OnRemoveBubble;

    private void OnRemoveBubble(BubbleItem item)
    {
        if (Left == 0)
        {
            ReleaseResource();
            OnTargetAcquired();
        }
    }

    private void ReleaseResource() => playScene.gameLevel.onRemoveBubbleEvent -= OnRemoveBubble;

    private void UpdateTargetUI() => playScene.playSceneUI.uiTarget.SetTargetCount(Total - Left);
}
