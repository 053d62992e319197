/*
 * Serves the game's own banner and full-screen ad by passing each request to an object of the
 * host's ad library. GetInstance hands out one shared adapter, and Init opens the host object that
 * the later calls go through. Until then, readiness is false and loading, showing and hiding are
 * skipped.
 */
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

/// <summary>Our own banner and full-screen ad: the mediation's last resort.</summary>
public abstract class SelfAdvertisement : Advertisement
{
    public const string PLUGIN_VERSION = "0.0.1";

    public override Network advertisersName => Network.self;

    public static SelfAdvertisement GetInstance() => SelfAndroidAdvertisement.GetSelfInstance();

    public override string GetPluginVersion() => PLUGIN_VERSION;
}

/// <summary>Serves our own ads through the host's ad library; until it is initialised it does nothing.</summary>
public sealed class SelfAndroidAdvertisement : SelfAdvertisement
{
    public const string ANDROID_SDK_VERSION = "0.0.1";

    private IHostObject? _plugin;

    public static ref SelfAndroidAdvertisement? mInstance => ref SingleInstance<SelfAndroidAdvertisement>.Value;

    /// <summary>
    /// Creates the adapter on first use and stores it through the reference, so later calls get the
    /// same object and its opened plugin.
    /// </summary>
    public static SelfAndroidAdvertisement GetSelfInstance() => mInstance ??= new();

    /// <summary>
    /// Gives "builtin-/android-0.0.1".
    /// </summary>
    public override string GetSdkVersion() => SdkVersionPrefix + ANDROID_SDK_VERSION;

    public override bool Init(AdvertisementManager? adMsg)
    {
        _plugin = HostLink.Required.Open(AdvertisementManager.ADVSDK_CLASS_NAME);
        return true;
    }

    /// <summary>
    /// The null test comes before the switch, so the host is not called before Init. A custom
    /// banner is not offered and is never ready.
    /// </summary>
    public override bool IsReady(AdsType type) => _plugin is not null && type switch
    {
        AdsType.Banner => _plugin.Call<bool>("isReadySelfBanner"),
        AdsType.Interstitial => _plugin.Call<bool>("isReadyGameAd"),
        _ => false,
    };

    public override void LoadAd(AdsType type)
    {
        // Other kinds are filtered out here, because the choice below would send anything but a
        // banner to loadGameAd.
        if (type is AdsType.Banner or AdsType.Interstitial)
        {
            _plugin?.Call(type == AdsType.Banner ? "loadSelfBannerAd" : "loadGameAd");
        }
    }

    public override void ShowGameAd() => _plugin?.Call("showGameAd", false);

    public override void ShowBanner() => _plugin?.Call("showBanner");

    public override void HideAd(AdsType type)
    {
        if (type == AdsType.Banner)
        {
            _plugin?.Call("hidBanner");
        }
    }
}

/// <summary>
/// Inherits the base answers, so its Init returns false and it loads nothing. GetInstance returns
/// the Android class.
/// </summary>
public sealed class SelfIosAdvertisement : SelfAdvertisement;
