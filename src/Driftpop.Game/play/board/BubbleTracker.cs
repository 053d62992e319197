/*
 * Keeps two separate sets of lists. The stock lists hold the counted bubbles, one list per kind or
 * regular colour, and feed GetCount and the event raised when a kind runs out. The active lists
 * hold ice, chameleon, frog and windmill bubbles, added and removed by calls of their own.
 * OnFinishSetup must come before removals, which ask the scene whether play is going on.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Counts the board's bubbles by kind and colour, and lists the special ones that act after every shot.</summary>
public sealed class BubbleTracker : BaseGameService
{
    private readonly LinkedList<BubbleLogicEntity>?[] bubbleStockMap =
        new LinkedList<BubbleLogicEntity>?[BubbleType.MAX_BUBBLE_TYPE + BubbleColor.MAX_BUBBLE_COLOR];

    private GamePlayScene _playScene = null!;

    public int stockBubbleCount { get; private set; }
    public LinkedList<TroubledBaseBubbleLogic> ActiveIceBubbleList { get; } = new();
    public LinkedList<ChameleonBubbleLogic> ActiveChameleonBubbleList { get; } = new();
    public LinkedList<FrogBubbleLogic> activeFrogBubbleList { get; } = new();
    public LinkedList<WindMillBubbleLogic> ActiveWindmillBubbleList { get; } = new();

    /// <summary>
    /// Kinds use the slots below MAX_BUBBLE_TYPE by their own number, and regular colours follow: a
    /// regular bubble of colour 2 lands at MAX_BUBBLE_TYPE + 2.
    /// </summary>
    public static int GetIndex(BubbleTypeColor typeColor) =>
        typeColor.type == BubbleType.Type.RegularBubble ? BubbleType.MAX_BUBBLE_TYPE + (int)typeColor.color : (int)typeColor.type;

    public override void OnFinishSetup()
    {
        _playScene = GamePlayScene.Instance;
        base.OnFinishSetup();
    }

    /// <summary>Answers how many of its kind there are now. A regular bubble must keep its colour while it is counted.</summary>
    public int AddBubbleToStockmap(BubbleItem item)
    {
        // The list is made on first use. The node must be free, since AddLast throws for one that
        // is already in a list.
        var stock = bubbleStockMap[GetIndex(item.m_bubbleLogic.m_typeColor)] ??= new();
        stock.AddLast(item.m_bubbleLogic.m_trackerNode);
        stockBubbleCount++;
        return stock.Count;
    }

    public void RemoveBubbleFromStockmap(BubbleItem item)
    {
        var node = item.m_bubbleLogic.m_trackerNode;
        var typeColor = item.m_bubbleLogic.m_typeColor;
        if (node.List is not { } stock)
        {
            Log.Error("no tracknode in bubble");
            return;
        }

        // A colour or kind changed while the bubble was counted leads to another list here; the
        // removal is then refused and the counts stay as they were.
        if (stock != GetBubbleListByType(typeColor))
        {
            Log.Error("error??");
            return;
        }

        if (stockBubbleCount <= 0)
        {
            Log.Error("error sum count??");
            return;
        }

        stockBubbleCount--;
        stock.Remove(node);
        // The event goes out after the node has left, so its listeners can read a count of 0.
        // Outside play the last removal stays silent.
        if (stock.Count == 0 && _playScene.gameMode.IsPlaying)
        {
            Publish(new OnBubbleTypeRunOutEvent(typeColor));
        }
    }

    public void OnAddBubbleItem(BubbleItem item) => AddBubbleToStockmap(item);

    public void OnRemoveBubbleItem(BubbleItem item) => RemoveBubbleFromStockmap(item);

    public int GetCount(BubbleTypeColor typeColor) => GetBubbleListByType(typeColor)?.Count ?? 0;

    /// <summary>Regular bubbles are counted by colour, so this is 0 for them.</summary>
    public int GetCount(BubbleType.Type type) => GetCount(new BubbleTypeColor(type));

    /// <summary>The live list, or null while no such bubble has been on the board.</summary>
    public LinkedList<BubbleLogicEntity>? GetBubbleListByType(BubbleTypeColor typeColor) => bubbleStockMap[GetIndex(typeColor)];

    /// <summary>
    /// Unlike the other active lists, this one makes its node on adding, so a non-null node marks
    /// the bubble as listed. RemoveIceBubble sets it back to null to allow another add.
    /// </summary>
    public void AddIceBubble(TroubledBaseBubbleLogic bubble) => bubble.IceListNode ??= ActiveIceBubbleList.AddLast(bubble);

    public void RemoveIceBubble(TroubledBaseBubbleLogic bubble)
    {
        bubble.IceListNode?.Unlink();
        bubble.IceListNode = null;
    }

    public void AddChemeleonBubble(ChameleonBubbleLogic bubble) => Enlist(ActiveChameleonBubbleList, bubble.m_chameleonListNode);

    public void RemoveChemeleonBubble(ChameleonBubbleLogic bubble) => bubble.m_chameleonListNode.Unlink();

    public void AddFrogBubble(FrogBubbleLogic bubble) => Enlist(activeFrogBubbleList, bubble.m_frogListNode);

    public void RemoveFrogBubble(FrogBubbleLogic bubble) => bubble.m_frogListNode.Unlink();

    public void AddWinmillBubble(WindMillBubbleLogic head) => Enlist(ActiveWindmillBubbleList, head.m_windmillListNode);

    public void RemoveWindmillBubble(WindMillBubbleLogic head) => head.m_windmillListNode.Unlink();

    /// <summary>
    /// A bubble that is already listed keeps its place, so adding it twice has no effect.
    /// </summary>
    private static void Enlist<T>(LinkedList<T> list, LinkedListNode<T> node)
    {
        if (node.List is null)
        {
            list.AddLast(node);
        }
    }
}
