/*
 * Registers the diamond and the score label with the pools, each as a function that builds a fresh
 * node.
 */
namespace ZorvikGame.Templates;

/// <summary>The pooled diamond of the classic goal and the label of a burst bubble's points.</summary>
public static class ScoreTemplates
{
    public static void Add(EntityPools pools)
    {
        pools.Add("CollectionDiamond", Diamond);
        pools.Add("BubbleScore", BubbleScore);
    }

    private static Node Diamond()
    {
        var root = new Node("CollectionDiamond");
        root.Add(new Sprite("play/diamond"));
        root.Add<CollectionEntity>();
        return root;
    }

    private static Node BubbleScore()
    {
        var root = new Node("BubbleScore");
        var text = root.AddChild("Text", z: -1.5f);
        var label = root.Add(new BubbleScoreEntity
        {
            textMesh = text.Add(new WorldText { Style = TextStyles.Outlined(25) }),
            yDelta = 0.35f,
            duration = 0.4f,
            delay = 0.25f,
            targetAlpha = 0,
        });
        // Starts on enabling, so a label that is enabled again after reuse pops up anew. Only the
        // text is scaled, from 0.2 past 1 and back to 1; at the clip's end, after 0.25 seconds,
        // OnAnimOver lets the entity carry on.
        root.Add(new ClipPlayer { PlaysOnEnable = true })
            .Add("Appear", 0.25f)
            .Scale(text, (0, 0.2f), (1, 1, Ease.OutBack))
            .Call(1, label.OnAnimOver);
        return root;
    }
}
