namespace ZorvikGame.Bubble;

/// <summary>The map's service that holds the prizes of the free and of the paid spin.</summary>
public sealed class LuckyRollManager : BaseGameService
{
    public const int SlotCount = 8;

    private List<WrapItemProbability> freeWrapItemList = [];
    private List<WrapItemProbability> notFreeShowWrapItemList = [];

    /// <summary>What <see cref="StartRandomNotFreeList"/> chooses from.</summary>
    public BubbleShuffleBag<WrapItemProbability> wrapItemList { get; } = new();

    public override void OnFinishSetup()
    {
        notFreeShowWrapItemList = ReadPrizes(ResourceManager.DataFile.LUCKY_Roll);
        freeWrapItemList = ReadPrizes(ResourceManager.DataFile.FREE_LUCKY_ROLL);
        base.OnFinishSetup();
    }

    public List<WrapItemProbability> GetShowWrapItemList(bool isFree) => isFree ? freeWrapItemList : notFreeShowWrapItemList;

    /// <summary>Draws a new paid set of small prizes and boosters. A bag that can't fill one changes nothing.</summary>
    public void StartRandomNotFreeList()
    {
        List<WrapItemProbability> drawn = [];
        int maxSmall = Runtime.Random.Range(4, 6);
        int small = 0;

        // Two cycles' worth of draws meets every item, and an item that was refused once is refused again.
        for (int draws = 2 * wrapItemList.Count; draws > 0 && drawn.Count < SlotCount; draws--)
        {
            var item = wrapItemList.NextItem();
            bool isSmall = item.name is >= WrapItem.Name.Heart_2 and <= WrapItem.Name.Coin_50;
            bool isBooster = item.name is >= WrapItem.Name.BombBubble_1 and <= WrapItem.Name.MagicBottle_3;
            bool isFull = isSmall ? small >= maxSmall : isBooster && drawn.Count - small >= SlotCount - maxSmall;
            if (isFull || drawn.Contains(item))
            {
                continue;
            }

            drawn.Add(item);
            small += isSmall ? 1 : 0;
        }

        if (drawn.Count == SlotCount)
        {
            notFreeShowWrapItemList = drawn;
        }
    }

    private static List<WrapItemProbability> ReadPrizes(ResourceManager.DataFile table) =>
        Kernel.Tables.ReadRecords(
            table, row => new WrapItemProbability(WrapItem.NameToType(row.Text(0)), row.Value<uint>(1), row.Value<uint>(2)));
}
