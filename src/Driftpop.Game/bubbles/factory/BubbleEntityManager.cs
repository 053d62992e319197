/*
 * Fills a table indexed by bubble type during the early setup phase and answers lookups from it.
 * Setup reports itself finished only after the whole enum has been tried, so later users see a
 * complete table.
 */
namespace ZorvikGame.Bubble;

/// <summary>Loads every bubble kind's data record at start-up and hands them out.</summary>
public sealed class BubbleEntityManager : SystemService
{
    private readonly BubbleEntityData?[] EntityList = new BubbleEntityData?[BubbleType.MAX_BUBBLE_TYPE];

    public static BubbleEntityManager Instance => SceneSingleton<BubbleEntityManager>.Instance;

    public override int InitPriority => -2000;

    public static bool CanbeLava(BubbleType.Type type) =>
        !BubbleType.IsGroup(type)
        && type is not (BubbleType.Type.LightBubble or BubbleType.Type.SmallBombBubble or BubbleType.Type.BombBubble
            or BubbleType.Type.Award3Bubble or BubbleType.Type.LavaBubble);

    public static bool CanbeAbsorbByBlackhole(BubbleType.Type type) => type != BubbleType.Type.LavaBubble;

    /// <summary>
    /// Null for a kind whose record was not found at loading.
    /// </summary>
    public BubbleEntityData? GetEntityByBubbleType(BubbleType.Type type) => EntityList[(int)type];

    public override IEnumerator PreSetupAsync()
    {
        yield return LoadEntity();
        OnFinishPreSetup();
    }

    private IEnumerator LoadEntity()
    {
        // Enum members that share a value are listed repeatedly, so Distinct avoids loading the
        // same record twice.
        foreach (var type in Enum.GetValues<BubbleType.Type>().Distinct())
        {
            if (Runtime.Assets.Find<BubbleEntityData>(BubbleEntityData.PathOf(type)) is { } data)
            {
                EntityList[(int)type] = data;
                // Yielding after each record found spreads the loading out.
                yield return null;
            }
        }
    }
}
