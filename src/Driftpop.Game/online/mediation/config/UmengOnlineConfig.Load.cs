/*
 * Copies values of the online configuration into the static fields that the rest of the mediation
 * reads. InitUmengData runs the sections in order, and each looks up its own key. A missing or
 * empty identifier leaves its field as it was, so defaults and earlier loads survive a partial
 * configuration. Only the ad delay can end the load early, in which case the identifiers and the
 * client check are not touched.
 */
namespace ZorvikGame.Advertisement;

// The bulk load of the values that are not looked up at every request.
public static partial class UmengOnlineConfig
{
    /// <summary>Loads the debug switch, the ad delay and the identifiers. A malformed delay stops the load.</summary>
    public static void InitUmengData()
    {
        // Runs first so that debug logging is already open when the later sections log their
        // tables.
        LoadDebugSwitch();
        if (!LoadAdDelay())
        {
            return;
        }

        LoadIdentifiers("cn_ad_ids");
        // Fills the same fields a second time, so "ad_ids" wins: with admob=A in "cn_ad_ids" and
        // admob=B here the result is B, and if it is missing here A stays.
        LoadIdentifiers("ad_ids");
        // This value steers UsesChinaTables, and so which banner and interstitial tables are
        // looked up later.
        cn_b_set = Lookup("cn_b_ctrl").Text("set") ?? cn_b_set;
        LoadIdentifierLists("banner_ids", ref ID_Banner_AM, ref ID_Banner_FB);
        LoadIdentifierLists("ngs_ids", ref ID_Ngs_AM, ref ID_Ngs_FB);
        LoadClientCheck();
    }

    private static ParameterTable LookupLogged(string key)
    {
        var table = Lookup(key);
        if (table.Count > 0)
        {
            AdCtrDebug.Log($"get {key} ok! content={table}", AdCtrDebug.UMENG_DEBUG);
        }

        return table;
    }

    private static void LoadDebugSwitch()
    {
        if (Lookup("debug").Text("debug") is not { } debug)
        {
            return;
        }

        // Stricter than ParameterTable.IsOn: spaces are trimmed, but "On", "true" and "1" all
        // count as off. An off value is reported to the analytics only.
        bool isOn = debug.Trim() == "on";
        if (isOn)
        {
            AdCtrDebug.OpenDebug();
        }

        GameAnalyticsManager.SetupDebug(isOn);
    }

    private static bool LoadAdDelay()
    {
        const string member = "ad_delay";
        var table = LookupLogged("ad_ctrl");
        // Tests for the key and not for its text, so an absent delay is fine while one that is
        // present but empty counts as malformed below.
        if (!table.ContainsKey(member))
        {
            return true;
        }

        // The product is computed as a long so that the check itself cannot overflow: 2147483
        // seconds gives 2147483000 and passes, 2147484 gives 2147484000 and is refused. Negative
        // delays within the same bound pass.
        if (table.Integer(member) is not { } seconds || Math.Abs(seconds * 1000L) > int.MaxValue)
        {
            table.LogMalformed(member);
            return false;
        }

        ad_delay = seconds * 1000;
        return true;
    }

    private static void LoadIdentifiers(string key)
    {
        var table = LookupLogged(key);
        ID_ADMOB = table.Text("admob") ?? ID_ADMOB;
        ID_ADMOB_FULLSCREEN = table.Text("admob_full") ?? ID_ADMOB_FULLSCREEN;
        ID_ADMOB_NATIVE = table.Text("admob_n") ?? ID_ADMOB_NATIVE;
        ID_FB = table.Text("fb") ?? ID_FB;
        ID_FB_FULLSCREEN = table.Text("fb_f") ?? ID_FB_FULLSCREEN;
        ID_FB_NATIVE = table.Text("fb_n") ?? ID_FB_NATIVE;
        ID_CHARTBOST = table.List("chartboost") ?? ID_CHARTBOST;
        ID_MQ = table.Text("mq") ?? ID_MQ;
        ID_MQ_FULLSCREEN = table.Text("mq_full") ?? ID_MQ_FULLSCREEN;
        VUNGLE_ID = table.Text("vungle") ?? VUNGLE_ID;
        ID_INMOBIS = table.List("inmobis") ?? ID_INMOBIS;
    }

    /// <summary>
    /// The fields come in by reference, so one routine serves both banners and interstitials; a
    /// missing list leaves its array unchanged.
    /// </summary>
    private static void LoadIdentifierLists(string key, ref string[] admobIds, ref string[] facebookIds)
    {
        var table = Lookup(key);
        admobIds = table.List("admob") ?? admobIds;
        facebookIds = table.List("fb") ?? facebookIds;
    }

    /// <summary>Any check other than 0 allows the social network's ads only on a device that has its app.</summary>
    private static void LoadClientCheck()
    {
        const string member = "check";
        var table = Lookup(FACEBOOK);
        if (table.Text(member) is null)
        {
            return;
        }

        bool isInstalled = LocalConfiguration.IsInstalledPkg("com.facebook.katana");
        if (table.HasIntegers(member))
        {
            // The condition groups as (check is 0, or app installed): check 0 gives 1 on any
            // device, while check 1 gives 1 with the app and 0 without it. HasIntegers has already
            // ruled out a null here.
            hasFacebookClient = table.Integer(member) == 0 || isInstalled ? 1 : 0;
        }
        else
        {
            // A malformed check leaves hasFacebookClient at its previous value.
            AdCtrDebug.Log(" init umeng data error,ex=the check is not an integer", AdCtrDebug.UMENG_DEBUG);
        }
    }
}
