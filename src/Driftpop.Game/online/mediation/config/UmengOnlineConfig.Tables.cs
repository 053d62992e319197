/*
 * Picks the tables that apply to the device's region and turns them into AdItem rows. A caller
 * fetches a table with GetBannerParams or GetGameAdParams and passes it to GetBannerItems or
 * GetGameAdItems, which validate it first, then update the static lists and indexes, and finally
 * build the rows. GetNgsShowOrder works apart from these, from a rule in "ad_ctrl" and the count
 * in ngsTimes. The choice of table depends on cn_b_set, which InitUmengData may change, so that
 * load should come first.
 */
namespace ZorvikGame.Advertisement;

// Turns the banner and interstitial tables into weighted rows. A malformed table gives no rows and changes no value.
public static partial class UmengOnlineConfig
{
    /// <summary>
    /// These arrays decide both which members are read as weights and the order of the resulting
    /// rows, so reordering them reorders the rows.
    /// </summary>
    private static readonly string[] BannerRowOrder = [ADMOB, FACEBOOK, MQ, INMOBI, SELF];
    private static readonly string[] GameAdRowOrder = [ADMOB, MQ, "chartboost", FACEBOOK, INMOBI, SELF];

    public static string? GetUmengParams(string key) =>
        HostLink.Required.Open(AdvertisementManager.ADVSDK_CLASS_NAME).Call<string?>("getUmengParams", key);

    public static ParameterTable GetBannerParams() => Lookup(UsesChinaTables() ? "cn_b_ctrl" : "banner_ctrl");

    public static ParameterTable GetGameAdParams()
    {
        AdCtrDebug.Log(
            $"get game ad service params banner set ={cn_b_set} ischina={Utils.IsChinaRange()}"
            + $" googleEnable={LocalConfiguration.GooglePlayEnable()}",
            AdCtrDebug.AD_DEBUG);
        return Lookup(UsesChinaTables() ? "cn_ngs_ctrl" : "ngs_ctrl");
    }

    public static bool GetBannerSwitch() => GetBannerParams().IsOn("exe");

    public static List<AdItem>? GetBannerItems(ParameterTable? paramsList)
    {
        // All integers are checked before the first assignment below. A malformed mq_delay rejects
        // the whole table too, although it yields no row.
        if (paramsList?.IsOn("exe") != true || !paramsList.HasIntegers(["mq_delay", .. BannerRowOrder]))
        {
            return null;
        }

        IGNORE_Banners = paramsList.List("ignore") ?? IGNORE_Banners;
        TakeWeightList(paramsList.List("admob_list"), ref INDEX_Banner_AM, ref WG_Banner_AM);
        TakeWeightList(paramsList.List("facebook_list"), ref INDEX_Banner_FB, ref WG_Banner_FB);
        // A missing weight leaves the flag alone; a weight equal to LeftOut closes the self banner
        // and any other opens it.
        if (paramsList.Integer(SELF) is { } selfWeight)
        {
            isSelfBannerOpen = selfWeight != LeftOut;
        }

        return RowsOf(paramsList, BannerRowOrder);
    }

    public static List<AdItem>? GetGameAdItems(ParameterTable? paramsList)
    {
        if (paramsList is null or { Count: 0 })
        {
            AdCtrDebug.Log("get game ad items faile ,umeng service is empty", AdCtrDebug.AD_DEBUG);
            return null;
        }

        // TakeVideoSlots stands last because it changes videoMap on success; placed earlier, a
        // table refused for a bad weight would already have changed the slots.
        if (!paramsList.IsOn("exe") || !paramsList.HasIntegers(GameAdRowOrder) || !TakeVideoSlots(paramsList))
        {
            return null;
        }

        TakeWeightList(paramsList.List("admob_list"), ref INDEX_Ngs_AM, ref WG_Ngs_AM);
        TakeWeightList(paramsList.List("facebook_list"), ref INDEX_Ngs_FB, ref WG_Ngs_FB);
        return RowsOf(paramsList, GameAdRowOrder);
    }

    /// <summary>
    /// Applies the rule "word,count:first,second": for the first count requests the answer is whether the word is
    /// "ahead"; after them it is drawn with the two weights. Without a usable rule the answer is true.
    /// </summary>
    public static bool GetNgsShowOrder()
    {
        const string member = "ngsOrder";
        var table = Lookup("ad_ctrl");
        // A missing rule becomes one empty half, which fails the pattern below and gives true
        // without a warning.
        string[] halves = table.Text(member)?.Split(':') ?? [""];
        if (halves[0].Split(',') is not [var word, var countText, ..])
        {
            return true;
        }

        if (int.TryParse(countText, out int count))
        {
            // With "ahead,3:70,30" the answer is true while ngsTimes is 0, 1 or 2. From 3 on, a
            // number is drawn with the bound 100 and the answer is true if it is under 70.
            if (ngsTimes < count)
            {
                return word.ToLowerInvariant() == "ahead";
            }

            // A rule without weights, such as "after,3", answers false for the first three
            // requests and true from then on.
            if (halves.Length == 1)
            {
                return true;
            }

            if (halves[1].Split(',') is [var a, var b, ..] && int.TryParse(a, out int first) && int.TryParse(b, out int second))
            {
                // The sum is taken as a long, since two large int weights could overflow.
                return Utils.DrawBelow((long)first + second) < first;
            }
        }

        // Reached when the count is no integer or when the second half lacks two integer weights.
        table.LogMalformed(member);
        return true;
    }

    private static ParameterTable Lookup(string key) => UmengJsonParser.getMainParamsByKey(key);

    /// <summary>
    /// "0" rules the China tables out and "2" goes by the range alone. Any other value, null
    /// included, also requires that Google Play is absent.
    /// </summary>
    private static bool UsesChinaTables() => cn_b_set switch
    {
        "0" => false,
        "2" => Utils.IsChinaRange(),
        _ => !LocalConfiguration.GooglePlayEnable() && Utils.IsChinaRange(),
    };

    /// <summary>
    /// A missing weight is read as LeftOut, so leaving a network out and giving it that weight have
    /// the same effect: no row.
    /// </summary>
    private static List<AdItem> RowsOf(ParameterTable table, string[] keyWords) =>
    [
        .. keyWords
            .Select(keyWord => new AdItem { name = keyWord, weight = table.Integer(keyWord) ?? LeftOut })
            .Where(row => row.weight != LeftOut),
    ];

    private static void TakeWeightList(string[]? given, ref int index, ref string[] weights)
    {
        if (given is not null)
        {
            // A first list moves the index from NoList to 0, its first entry; an index already in
            // use keeps its position.
            index = index == NoList ? 0 : index;
            weights = given;
        }
    }

    /// <summary>The video network's member is no weight: it lists the requests at which a video plays instead.</summary>
    private static bool TakeVideoSlots(ParameterTable table)
    {
        if (table.List(VUNGLE) is not { } entries)
        {
            return true;
        }

        var slots = new Dictionary<int, string>();
        // Counts of zero or less are accepted but get no slot, and a repeated positive count
        // fails: "3,0,7" gives slots 3 and 7, while "3,3" is malformed.
        if (!entries.All(entry => int.TryParse(entry, out int count) && (count <= 0 || slots.TryAdd(count, VUNGLE))))
        {
            table.LogMalformed(VUNGLE);
            return false;
        }

        // Replaced only once every entry has passed, so a malformed list leaves the earlier slots
        // in force.
        videoMap = slots;
        return true;
    }
}
