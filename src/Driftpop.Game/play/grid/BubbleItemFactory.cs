namespace ZorvikGame.Bubble.Play;

/// <summary>Makes a new bubble and hands back its cell record.</summary>
public static class BubbleItemFactory
{
    public static BubbleItem? create(BubbleType.Type type)
    {
        var logic = BubbleEntityFactory.Instance.SpawnBubbleLogic(type);
        if (logic is null)
        {
            Log.Error($"No Logic For type {BubbleType.TypeToName(type)}");
            return null;
        }

        logic.Create();
        return logic.m_bubbleDef;
    }
}
