namespace ZorvikGame.Advertisement;

/// <summary>The values of the online configuration that steer the mediation. None of them is stored on the device.</summary>
public static partial class UmengOnlineConfig
{
    public const string ADMOB = "admob";
    public const string FACEBOOK = "facebook";
    public const string MQ = "mq";
    public const string INMOBI = "inmobi";
    public const string VUNGLE = "vungle";
    public const string BUILTIN = "builtin";
    public const string SELF = "self";

    /// <summary>The weight that leaves a network out.</summary>
    public const int LeftOut = -1;

    /// <summary>The position that says that no list was given.</summary>
    public const int NoList = -1;

    // Presence of each network: 0 not yet asked, 1 present, -1 absent.
    public static ref int hasAdmob => ref Values.hasAdmob;
    public static ref int hasMQ => ref Values.hasMQ;
    public static ref int hasInMobi => ref Values.hasInMobi;
    public static ref int hasFacebook => ref Values.hasFacebook;
    public static ref int hasVungle => ref Values.hasVungle;
    public static ref int hasMobileCore => ref Values.hasMobileCore;
    public static ref int hasCB => ref Values.hasCB;
    public static ref int hasBuiltin => ref Values.hasBuiltin;

    // 1 when the social network's ads may be used on this device.
    public static ref int hasFacebookClient => ref Values.hasFacebookClient;

    // Single identifiers.
    public static ref string? ID_ADMOB => ref Values.ID_ADMOB;
    public static ref string? ID_ADMOB_FULLSCREEN => ref Values.ID_ADMOB_FULLSCREEN;
    public static ref string? ID_ADMOB_NATIVE => ref Values.ID_ADMOB_NATIVE;
    public static ref string? ID_FB => ref Values.ID_FB;
    public static ref string? ID_FB_FULLSCREEN => ref Values.ID_FB_FULLSCREEN;
    public static ref string? ID_FB_NATIVE => ref Values.ID_FB_NATIVE;
    public static ref string? ID_MQ => ref Values.ID_MQ;
    public static ref string? ID_MQ_FULLSCREEN => ref Values.ID_MQ_FULLSCREEN;
    public static ref string? VUNGLE_ID => ref Values.VUNGLE_ID;

    // Account, banner, interstitial and native identifier, in that order.
    public static ref string[] ID_INMOBIS => ref Values.ID_INMOBIS;

    // Identifier lists, their weight lists, and the position in use in both.
    public static ref string[] ID_CHARTBOST => ref Values.ID_CHARTBOST;
    public static ref string[] ID_Banner_AM => ref Values.ID_Banner_AM;
    public static ref string[] ID_Banner_FB => ref Values.ID_Banner_FB;
    public static ref string[] ID_Ngs_AM => ref Values.ID_Ngs_AM;
    public static ref string[] ID_Ngs_FB => ref Values.ID_Ngs_FB;
    public static ref string[] WG_Banner_AM => ref Values.WG_Banner_AM;
    public static ref string[] WG_Banner_FB => ref Values.WG_Banner_FB;
    public static ref string[] WG_Ngs_AM => ref Values.WG_Ngs_AM;
    public static ref string[] WG_Ngs_FB => ref Values.WG_Ngs_FB;
    public static ref int INDEX_Banner_AM => ref Values.INDEX_Banner_AM;
    public static ref int INDEX_Banner_FB => ref Values.INDEX_Banner_FB;
    public static ref int INDEX_Ngs_AM => ref Values.INDEX_Ngs_AM;
    public static ref int INDEX_Ngs_FB => ref Values.INDEX_Ngs_FB;

    // Milliseconds after installation before any ad.
    public static ref int ad_delay => ref Values.ad_delay;

    // When the China tables apply: "0" never, "2" by language, otherwise by language on a device without the store.
    public static ref string cn_b_set => ref Values.cn_b_set;

    // Interstitials: the requests so far, those that play a video instead, and the rows of the last draw.
    public static ref int ngsTimes => ref Values.ngsTimes;
    public static ref Dictionary<int, string> videoMap => ref Values.videoMap;
    public static ref List<AdItem>? staticGameAdList => ref Values.staticGameAdList;

    // Banners. The ignore list is read, but never applied.
    public static ref bool isSelfBannerOpen => ref Values.isSelfBannerOpen;
    public static ref bool isBannerIgnore => ref Values.isBannerIgnore;
    public static ref string[] IGNORE_Banners => ref Values.IGNORE_Banners;

    // Native ads. A companion is allowed when its value is above 0.
    public static ref int isNativeWithBanner => ref Values.isNativeWithBanner;
    public static ref int isNativeWithNgs => ref Values.isNativeWithNgs;
    public static ref bool isNativeAdAdmob => ref Values.isNativeAdAdmob;
    public static ref AdsNativeType nativeType => ref Values.nativeType;

    private static Store Values => Runtime.Current.State<Store>();

    private sealed class Store
    {
        public int hasAdmob;
        public int hasMQ;
        public int hasInMobi;
        public int hasFacebook;
        public int hasVungle;
        public int hasMobileCore;
        public int hasCB;
        public int hasBuiltin;
        public int hasFacebookClient;
        public string? ID_ADMOB;
        public string? ID_ADMOB_FULLSCREEN;
        public string? ID_ADMOB_NATIVE;
        public string? ID_FB;
        public string? ID_FB_FULLSCREEN;
        public string? ID_FB_NATIVE;
        public string? ID_MQ;
        public string? ID_MQ_FULLSCREEN;
        public string? VUNGLE_ID;
        public string[] ID_INMOBIS = [];
        public string[] ID_CHARTBOST = [];
        public string[] ID_Banner_AM = [];
        public string[] ID_Banner_FB = [];
        public string[] ID_Ngs_AM = [];
        public string[] ID_Ngs_FB = [];
        public string[] WG_Banner_AM = [];
        public string[] WG_Banner_FB = [];
        public string[] WG_Ngs_AM = [];
        public string[] WG_Ngs_FB = [];
        public int INDEX_Banner_AM = NoList;
        public int INDEX_Banner_FB = NoList;
        public int INDEX_Ngs_AM = NoList;
        public int INDEX_Ngs_FB = NoList;
        public int ad_delay = 3 * 60 * 60 * 1000;
        public string cn_b_set = "0";
        public int ngsTimes;
        public Dictionary<int, string> videoMap = [];
        public List<AdItem>? staticGameAdList;
        public bool isSelfBannerOpen;
        public bool isBannerIgnore;
        public string[] IGNORE_Banners = [];
        public int isNativeWithBanner;
        public int isNativeWithNgs;
        public bool isNativeAdAdmob;
        public AdsNativeType nativeType;
    }
}
