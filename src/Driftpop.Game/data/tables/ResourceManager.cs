/*
 * Turns CSV resources into typed record lists. OnFinishSetup loads the pictures, then the raw rows
 * of each table, and then builds most of the lists; each list getter builds its list on first call
 * and returns the same object from then on. Raw cells stay available through the row and column
 * getters, which answer with empty values instead of throwing. Because the lists are shared, a
 * change made by one caller is seen by the others.
 */
using System.Globalization;
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble;

/// <summary>Loads the configuration tables and hands them out as shared record lists, along with each item's picture.</summary>
public sealed class ResourceManager : SystemService
{
    private const string RESOURCE_PATH_PREFIX = "Data/";

    /// <summary>
    /// Data rows by table, with the header already removed, so row 0 is the first line below it.
    /// </summary>
    private readonly Dictionary<DataFile, List<string[]>> _resourceCsvList = [];
    private readonly Dictionary<Item, Picture?> _PropsImageList = [];
    private ShopBillingInfo? _shopBillingInfo;
    private ChallengeGameStarsSettingList? _ChallengeGameStarsInfo;
    private UnlockPropInfoList? _UnlockPropInfo;
    private ReplenishmentPropsInfoList? _ReplenishmentInfo;
    private UnlockAnimalFriendInfoList? _UnlockAnimalFriendInfo;
    private GamePrepareInfoList? _GamePrepareInfo;

    /// <summary>
    /// The values from 0 up to END are walked at start-up, so a new table belongs before END and
    /// needs a name in PathOf, which throws for a value it does not know.
    /// </summary>
    public enum DataFile
    {
        SHOP,
        DISCOUNT,
        LUCKY_Roll,
        FREE_LUCKY_ROLL,
        REWARD_STARS,
        LEVEL_HEADER,
        GLOBAL_LEVEL_SETTING,
        UNLUCK_PROPS_SETTINGS,
        SALE_PROPS_SETTINGS,
        UNLOCK_FRIENDS,
        START_GAME,
        END,
    }

    public override void OnFinishSetup()
    {
        // Pictures come first because the records built below store their picture when they are
        // created; a list built earlier would keep null pictures.
        foreach (var item in Enum.GetValues<Item>())
        {
            _PropsImageList[item] = Runtime.Assets.RequirePicture("icons/" + InventoryItemType.TypeToName(item));
        }

        for (DataFile table = 0; table < DataFile.END; table++)
        {
            loadResourceSettingsData(table);
        }

        // The results are ignored on purpose: these calls fill the caches. They must follow the
        // loading loop, since a list built from unloaded rows would stay empty for good. The
        // animal friends are left to be built when first requested.
        getShopSettingInfo();
        getUnluckPropsInfo();
        getSalePropsInfo();
        getChallengeGameStarsInfo();
        getGamePreparePropsConfig();
        base.OnFinishSetup();
    }

    /// <summary>
    /// Cells are joined as they stand, without quoting, so they must contain no commas, quotes or
    /// line breaks if the text is to read back into the same cells.
    /// </summary>
    public static void writeResourceData(string path, IEnumerable<string[]> contentList) =>
        GameUtil.WriteFile(path, string.Concat(contentList.Select(row => string.Join(',', row) + "\n")) + "\n");

    /// <summary>The picture of <c>None</c> is that of the out-of-shots offer.</summary>
    public Picture? getInventoryImage(Item type) => _PropsImageList.GetValueOrDefault(type);

    public int getTypeCount(DataFile fileName) => Rows(fileName).Count;

    public int getTypeItemCount(DataFile fileName, int row) => Rows(fileName).ElementAtOrDefault(row)?.Length ?? 0;

    /// <summary>
    /// Row and column count from 0. An index that is negative or past the end gives an empty
    /// string, so a caller cannot tell a missing cell from an empty one.
    /// </summary>
    public string getStringByType(DataFile fileName, int row, int col) =>
        Rows(fileName).ElementAtOrDefault(row)?.ElementAtOrDefault(col) ?? "";

    /// <summary>
    /// The seventh cell of the first data row applies to the whole shop; the other columns describe
    /// one item per row. Prices use the invariant culture, so 4.99 reads "$ 4.99" whatever the
    /// device's language.
    /// </summary>
    public ShopBillingInfo getShopSettingInfo() => _shopBillingInfo ??= new(
        getStringByType(DataFile.SHOP, 0, 6),
        ReadRecords(DataFile.SHOP, row => new ShopBillingItem(
            type: row.Item(1),
            price: "$ " + row.Value<float>(0).ToString(CultureInfo.InvariantCulture),
            skuIndex: row.Int(2),
            buyCount: row.Int(3),
            isUnlimited: row.Value<bool>(4),
            isHotSale: row.Value<bool>(5))));

    public UnlockPropInfoList getUnluckPropsInfo() => _UnlockPropInfo ??= new(
        ReadRecords(DataFile.UNLUCK_PROPS_SETTINGS, row => new UnlockPropInfo(row.Item(1), row.Int(0), row.Text(2))));

    /// <summary>
    /// The first cell supplies both the item and its picture. An offer whose item is None gets the
    /// None picture and is the one that getFiledReplenishmentProps finds.
    /// </summary>
    public ReplenishmentPropsInfoList getSalePropsInfo() => _ReplenishmentInfo ??= new(
        ReadRecords(DataFile.SALE_PROPS_SETTINGS, row => new ReplenishmentPropsInfo(
            row.Item(0), row.Int(1), row.Int(2), row.Int(3), row.Text(4), row.Text(5), getInventoryImage(row.Item(0)))));

    public GamePrepareInfoList getGamePreparePropsConfig() => _GamePrepareInfo ??= new(
        ReadRecords(DataFile.START_GAME, row => new GamePrepareInfo(
            row.Item(0), getInventoryImage(row.Item(0)), row.Text(1), row.Text(2), row.Int(3), row.Int(4))));

    public UnlockAnimalFriendInfoList getUnlockAnimalFriendInfo() => _UnlockAnimalFriendInfo ??= new(
        ReadRecords(DataFile.UNLOCK_FRIENDS, row => new UnlockAnimalFriendInfo(
            PlotCharacterHead.CharacterName.NameToType(row.Text(1)), row.Text(2), row.Text(3), row.Int(0))));

    /// <summary>The challenges that were unclaimed at start-up. Whoever pays one out removes it from the list.</summary>
    public ChallengeGameStarsSettingList getChallengeGameStarsInfo() => _ChallengeGameStarsInfo ??= new(FilterSelectChallenge(
        ReadRecords(DataFile.REWARD_STARS, row => new ChallengeGameStarsInfo(
            row.Item(1), getInventoryImage(row.Item(1)), row.Text(4), row.Int(2), row.Int(3), row.Int(0)))));

    /// <summary>One record per data row. A row with a missing or malformed cell is logged and left out.</summary>
    public List<T> ReadRecords<T>(DataFile table, Func<TableRow, T> read)
    {
        // Nothing is cached here: each call parses the rows again and returns a new list. Only a
        // FormatException skips a row; any other exception from the reader ends the whole read.
        List<T> records = [];
        foreach ((int index, string[] cells) in Rows(table).Index())
        {
            try
            {
                records.Add(read(new TableRow(cells)));
            }
            catch (FormatException exception)
            {
                // The index starts at 0, so adding 1 reports the first row under the header as row
                // 1.
                Log.Error($"Table {PathOf(table)}, row {index + 1} below the header, is skipped: {exception.Message}.");
            }
        }

        return records;
    }

    private static List<ChallengeGameStarsInfo> FilterSelectChallenge(List<ChallengeGameStarsInfo> challenges)
    {
        // Claims are matched by star target, so rows sharing a target disappear together: with 10
        // claimed, targets 10 and 20 leave only 20. The result is cached by the caller, so claims
        // saved later do not shorten it.
        var claimed = PlayerProfile.GetSelectedChallenge();
        return challenges.FindAll(challenge => !claimed.Contains(challenge.requestStars));
    }

    private static string PathOf(DataFile table) => RESOURCE_PATH_PREFIX + table switch
    {
        DataFile.SHOP => "ShopBillingsSetting",
        DataFile.DISCOUNT => "DiscountBillingsSetting",
        DataFile.LUCKY_Roll => "LuckyRollInfo",
        DataFile.FREE_LUCKY_ROLL => "LuckyRollInfoFree",
        DataFile.REWARD_STARS => "RewardStarsSetting",
        DataFile.LEVEL_HEADER => "LevelDefinitionInfo",
        DataFile.GLOBAL_LEVEL_SETTING => "GlobalLevelSetting",
        DataFile.UNLUCK_PROPS_SETTINGS => "UnluckLevelPropsSettings",
        DataFile.SALE_PROPS_SETTINGS => "SaleInventoryProps",
        DataFile.UNLOCK_FRIENDS => "UnlockAnimalFriends",
        DataFile.START_GAME => "StartGameSettings",
        _ => throw new ArgumentOutOfRangeException(nameof(table)),
    };

    /// <summary>
    /// A table that has not been loaded counts as having no rows, which lets the getters above
    /// answer before setup without failing.
    /// </summary>
    private List<string[]> Rows(DataFile table) => _resourceCsvList.GetValueOrDefault(table) ?? [];

    /// <summary>
    /// A last row without a line end is read like any other. One that was cut off in the middle and lost a cell is left
    /// out by the record lists, which name it.
    /// </summary>
    private void loadResourceSettingsData(DataFile table)
    {
        var rows = CsvParser.ReadCSV(CsvParser.ReadCSVfile(PathOf(table)));
        // The first row must have at least two cells to pass as a header. A missing resource
        // arrives as empty text and so has no rows at all. Failing the test only logs; the table
        // is still stored below, so later lookups find an entry.
        if (rows is not [{ Length: > 1 }, ..])
        {
            Log.Error($"Table {PathOf(table)} is missing, empty or without a header.");
        }

        _resourceCsvList[table] = [.. rows.Skip(1)];
    }
}
