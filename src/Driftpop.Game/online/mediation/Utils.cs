/*
 * Decides whether an ad network may be asked for a banner or a full-screen ad, and holds small
 * helpers for language, paths, time and weighted picks. Both readiness checks first go through
 * IsPlatformSdkIn, which looks for an adapter through Advertisement.Instance, and then test the
 * identifiers held by UmengOnlineConfig. The presence answers are cached in static fields of that
 * class, so a change there alters the answers given here. The language and the network state come
 * from the host through HostLink.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

/// <summary>What the mediation asks before it touches a network, and its small helpers for texts, paths and time.</summary>
public static class Utils
{
    public const string ADLIB_PKG_NAME = "com.zorviktech.adlib";

    private const int AdmobMinSystemVersion = 9;

    /// <summary>
    /// The lookup has a side effect: for admob, facebook and self the first call creates the
    /// adapter, though it does not start it.
    /// </summary>
    public static bool IsImplmentedSdk(Network name) => Advertisement.Instance(name) is not null;

    /// <summary>Whether the network may be used. A network found absent stays absent.</summary>
    public static bool IsPlatformSdkIn(Network platformName)
    {
        return platformName switch
        {
            Network.mq => IsPresent(ref hasMQ),
            Network.admob => IsPresent(ref hasAdmob),
            Network.inmobi => IsPresent(ref hasInMobi),
            Network.vungle => IsPresent(ref hasVungle),
            Network.builtin => IsPresent(ref hasBuiltin),
            Network.chartboost => IsPresent(ref hasCB),
            Network.mobilecore => IsPresent(ref hasMobileCore),
            Network.facebook => IsPresent(ref hasFacebook) && hasFacebookClient == 1,
            Network.self => IsImplmentedSdk(platformName),
            _ => false,
        };

        // The field passed by reference holds 0 for not yet asked, 1 for present and -1 for
        // absent. A network without an adapter, such as mq, goes from 0 to -1 on the first call,
        // so the lookup and its warning are not repeated.
        bool IsPresent(ref int cache)
        {
            if (cache == 0)
            {
                cache = IsImplmentedSdk(platformName) ? 1 : -1;
            }

            return cache == 1;
        }
    }

    /// <summary>
    /// Presence is tested first, so the identifiers of an absent network are not read. With two
    /// entries in ID_INMOBIS the inmobi banner is ready but its full-screen ad, which needs three,
    /// is not. Networks without a line here, such as vungle, get false.
    /// </summary>
    public static bool GetReadyForBanner(Network name) => IsPlatformSdkIn(name) && name switch
    {
        Network.mq => !string.IsNullOrEmpty(ID_MQ),
        Network.admob => IsRequestSDKVersion(AdmobMinSystemVersion) && HasUnit(ID_ADMOB, INDEX_Banner_AM),
        Network.inmobi => ID_INMOBIS.Length >= 2,
        Network.facebook => HasUnit(ID_FB, INDEX_Banner_FB),
        _ => name == Network.self,
    };

    public static bool GetReadyForNgs(Network name) => IsPlatformSdkIn(name) && name switch
    {
        Network.mq => !string.IsNullOrEmpty(ID_MQ_FULLSCREEN),
        Network.admob => IsRequestSDKVersion(AdmobMinSystemVersion) && HasUnit(ID_ADMOB_FULLSCREEN, INDEX_Ngs_AM),
        Network.inmobi => ID_INMOBIS.Length >= 3,
        Network.facebook => HasUnit(ID_FB_FULLSCREEN, INDEX_Ngs_FB),
        Network.chartboost => ID_CHARTBOST.Length >= 2,
        _ => name == Network.self,
    };

    public static bool IsRequestSDKVersion(int minV) => LocalConfiguration.GetClientDeviceSDKVersion() >= minV;

    /// <summary>
    /// Taking the shorter and the longer side makes the answer independent of rotation: 480 by 800
    /// and 800 by 480 both pass, 1280 by 460 does not.
    /// </summary>
    public static bool IsNativeScreenWithBanner() =>
        Math.Min(Screen.Width, Screen.Height) >= 480 && Math.Max(Screen.Width, Screen.Height) >= 800;

    public static bool IsConnectToNetwork() => HostLink.Host is { IsNetworkReachable: true };

    public static bool IsInstalledLocal(string pkg) => false;

    public static long CurrentTimeMillis() => LocalPushManager.currentTimeMillis();

    /// <summary>
    /// An install time of zero or less counts as unknown and gives false, so the delay is then not
    /// over. The comparison is strict: exactly ad_delay after installing is still too early.
    /// </summary>
    public static bool IsOverAdDelayTime() =>
        LocalConfiguration.GetInstallTimestamp() is var installed and > 0 && CurrentTimeMillis() - installed > ad_delay;

    /// <summary>The name of the system language; despite its name, not a country.</summary>
    public static string GetCountryName() => HostLink.Required.SystemLanguage;

    public static bool IsChinaRange()
    {
        string language = GetCountryName();
        AdCtrDebug.Log("Get local platform language is " + language, AdCtrDebug.AD_DEBUG);
        return language == "ChineseSimplified";
    }

    /// <summary>
    /// This is a case-sensitive substring test on the whole text, so the separator between names
    /// does not matter. An empty or null list gives the caller's emptyReturn without asking the
    /// host.
    /// </summary>
    public static bool IsBelongCountries(string? countries, bool emptyReturn) =>
        string.IsNullOrEmpty(countries) ? emptyReturn : countries.Contains(GetCountryName());

    public static bool IsInteger(string? value) => int.TryParse(value, out _);

    /// <summary>
    /// A missing key and a null map both give the default, which for a value type such as int is 0
    /// and looks the same as a stored 0.
    /// </summary>
    public static V? TryGetValue<K, V>(IReadOnlyDictionary<K, V>? map, K key) =>
        map is null ? default : map.GetValueOrDefault(key);

    /// <summary>Counts the pairs of entries that are equal apart from case and surrounding blanks.</summary>
    public static int HitTarget(string[] arr, string[] comp) =>
        arr.Sum(a => comp.Count(b => string.Equals(a.Trim(), b.Trim(), StringComparison.OrdinalIgnoreCase)));

    /// <summary>
    /// Creates the folder when it is absent, so a caller can write into it at once. GetZipDirPath
    /// only builds its path.
    /// </summary>
    public static string GetCacheImgDirPath() =>
        Directory.CreateDirectory(Path.Combine(Runtime.Current.DataFolder, "netImages")).FullName;

    public static string GetCacheImgFullPath(string fileName) => Path.Combine(GetCacheImgDirPath(), fileName);

    public static string GetZipDirPath() => Path.Combine(Runtime.Current.DataFolder, "Splash");

    public static string GetZipDirFullPath(string fileName) => Path.Combine(GetZipDirPath(), fileName);

    public static string GetContentFile(string fileName) => File.ReadAllText(GetZipDirFullPath(fileName));

    public static Node MakeClone(Template template, Vector3 position, float rotation, Node parent)
    {
        var clone = template.Instantiate(parent);
        clone.LocalPosition = position;
        clone.LocalAngle = rotation;
        return clone;
    }

    /// <summary>A uniform draw from 0 up to the sum of some weights; 0 when there is nothing to draw from.</summary>
    internal static int DrawBelow(long sum) => sum > 0 ? Runtime.Current.Random.Range(0, (int)Math.Min(sum, int.MaxValue)) : 0;

    /// <summary>
    /// An index past the end falls back to the last entry: index 5 in a list of three gives entry
    /// 2. An empty list turns the index into -1, which gives null.
    /// </summary>
    internal static string? EntryOrLast(string[] list, int index) => list.ElementAtOrDefault(Math.Min(index, list.Length - 1));

    // A weight list counts as having identifiers, even while its identifier list is empty.
    private static bool HasUnit(string? singleId, int listIndex) => !string.IsNullOrEmpty(singleId) || listIndex != NoList;
}
