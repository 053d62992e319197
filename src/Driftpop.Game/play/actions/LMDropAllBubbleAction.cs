namespace ZorvikGame.Bubble.Play;

/// <summary>Lets every living bubble of a won level fall into the buckets.</summary>
public sealed class LMDropAllBubbleAction : LevelModifyAction
{
    public static LMDropAllBubbleAction Create() => new();

    public override void DoAction()
    {
        // A bubble leaves the list only when its hang timer fires, so the walk is undisturbed.
        foreach (var bubble in bubbleGame.gameLevel.m_bubbleLists)
        {
            if (bubble.m_isAlive)
            {
                bubble.Hang();
            }
        }

        levelModifyManager.RequestUpdateLevelScroll(0.5f);
    }
}
