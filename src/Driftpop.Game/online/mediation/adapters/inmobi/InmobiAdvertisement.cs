/*
 * Connects one ad network to the mediation through three host-backed units: banner, interstitial
 * and custom banner. Init asks GetPlacementId for each unit's identifier, and the items call
 * GetInmobiAccountId when they create their host views. Both lookups read ID_INMOBIS first and
 * fall back to the host's settings, so the online configuration has to be loaded before Init if
 * its values are to count. Pause and resume reach only the custom banner.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement.Inmobi;

/// <summary>A network whose three units are objects of the host, each created with the account and its placement.</summary>
public abstract class InmobiAdvertisement : DisplayAdvertisement
{
    public const string PLUGIN_VERSION = "4.8.2";

    public override Network advertisersName => Network.inmobi;

    /// <summary>
    /// A null here turns the pause, resume and destroy calls on the custom banner into no-ops.
    /// </summary>
    private CustomBannerItem? NativeItem => ItemOf(AdsType.CustomBanner) as CustomBannerItem;

    public static InmobiAdvertisement? GetInstance() => InmobiAndroidAdvertisement.GetInmobiInstance();

    public static string GetInmobiAccountId()
    {
        // Entry 0 of ID_INMOBIS is the account and entries 1 to 3 are placements: "acc,11,22,33"
        // gives account acc, banner 11, interstitial 22 and native 33.
        bool isDefault = ID_INMOBIS.Length == 0;
        string accountId = isDefault ? HostLink.GetSetting("INMOBI_ACCOUNT_ID") : ID_INMOBIS[0];
        LogNative($"account id is {accountId}, default={isDefault}");
        return accountId;
    }

    public override string GetPluginVersion() => PLUGIN_VERSION;

    public override bool Init(AdvertisementManager? adMsg)
    {
        if (!adMsg.Exists())
        {
            return false;
        }

        // The close action is set in the initializer, before AddItem receives the item, because
        // the item reads it only once, during its own Init.
        var interstitial = new InterstitialItem { didCloseEvent = OnInterstitialClosed };
        AddItem(AdsType.Banner, new BannerItem(), GetPlacementId(AdsType.Banner));
        AddItem(AdsType.Interstitial, interstitial, GetPlacementId(AdsType.Interstitial));
        LogNative("init============>");
        AddItem(AdsType.CustomBanner, new CustomBannerItem(), GetPlacementId(AdsType.CustomBanner));
        return true;
    }

    public override bool IsReady(AdsType type)
    {
        if (type == AdsType.CustomBanner)
        {
            // This asks the base once for the log and again for the result, so the logged value
            // can differ from the returned one if an ad arrives in between.
            LogNative("IsReady =" + base.IsReady(type));
        }

        return base.IsReady(type);
    }

    public override void LoadAd(AdsType type)
    {
        if (type == AdsType.CustomBanner)
        {
            LogNative("LoadAd \uFF01");
        }

        base.LoadAd(type);
    }

    public override void OnPause() => NativeItem?.OnPause();

    public override void OnResume() => NativeItem?.OnResume();

    /// <summary>The custom banner item stays, so later calls still reach the host's destroyed view.</summary>
    public override void OnDestroy()
    {
        NativeItem?.Destroy();
        DropItems(AdsType.Banner, AdsType.Interstitial);
    }

    private static void LogNative(string line) => AdCtrDebug.Log("InmobiAdvertisement:" + line, AdCtrDebug.NATIVE_DEBUG);

    private string GetPlacementId(AdsType type)
    {
        // The last arm takes every type other than banner and interstitial, so a new unit type
        // would silently get the native placement.
        var (entry, kind, setting) = type switch
        {
            AdsType.Banner => (1, "banner", "INMOBI_BANNER_ID"),
            AdsType.Interstitial => (2, "Interstitial", "INMOBI_INTERSTITIAL_ID"),
            _ => (3, "native", "INMOBI_NATIVE_ID"),
        };
        // A list that is too short yields null and so the host's setting: with "acc,11" the banner
        // is 11 and the interstitial comes from INMOBI_INTERSTITIAL_ID. An entry that is present
        // but empty is not null and is returned as it stands.
        string? configured = ID_INMOBIS.ElementAtOrDefault(entry);
        if (configured is not null && kind == "native")
        {
            DebugPrintf("InmobiAndroidAdvertisement:get native placement id is" + configured);
        }

        string id = configured ?? HostLink.GetSetting(setting);
        DebugPrintf($"InmobiAndroidAdvertisement:get {(configured is null ? "def" : "umeng")} {kind} placement id is{id}");
        return id;
    }
}

/// <summary>The network is switched off: its getter never creates the adapter, so the mediation finds it absent.</summary>
public sealed class InmobiAndroidAdvertisement : InmobiAdvertisement
{
    public const string ANDROID_SDK_VERSION = "4.8.2";

    public static ref InmobiAndroidAdvertisement? mInstance => ref SingleInstance<InmobiAndroidAdvertisement>.Value;

    public static InmobiAndroidAdvertisement? GetInmobiInstance() => mInstance;

    public override string GetSdkVersion() => SdkVersionPrefix + ANDROID_SDK_VERSION;
}

public sealed class InmobiIosAdvertisement : InmobiAdvertisement;
