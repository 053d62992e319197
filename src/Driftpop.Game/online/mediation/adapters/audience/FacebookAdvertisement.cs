/*
 * Connects the mediation to the social network by building its three items and linking the
 * interstitial's close event to the mediation's action. Init needs a living AdvertisementManager,
 * because its node carries the AdHandler that brings client events to the main thread. Placement
 * identifiers come from UmengOnlineConfig or, failing that, from host settings.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>The social network's ads: banner and interstitial through its client, the custom banner through the host.</summary>
public abstract class FacebookAdvertisement : DisplayAdvertisement
{
    public const string PLUGIN_VERSION = "4.8.2";

    private AdvertisementManager _advMsg = null!;

    public override Network advertisersName => Network.facebook;

    public static FacebookAdvertisement GetInstance() => FacebookAndroidAdvertisement.GetFbInstance();

    public override string GetPluginVersion() => PLUGIN_VERSION;

    /// <summary>
    /// Adds the handler to the manager's node on first need. The banner and the interstitial then
    /// share that one.
    /// </summary>
    public AdHandler GetAdHander() => _advMsg.Node.Get<AdHandler>() ?? _advMsg.Node.Add<AdHandler>();

    public override bool Init(AdvertisementManager? adMsg)
    {
        // Checked before anything is stored or built, so a failed start leaves the adapter as it
        // was.
        if (!adMsg.Exists())
        {
            Driftpop.Engine.Log.Error("fb adv init fail, ad msg is null! ");
            return false;
        }

        // Must precede the banner and interstitial, whose Init calls GetAdHander and so reads this
        // field.
        _advMsg = adMsg;
        var interstitial = new InterstitialItem();
        AddItem(AdsType.CustomBanner, new CustomBannerItem(), GetPlacementId(AdsType.CustomBanner));
        AddItem(AdsType.Banner, new BannerItem(), GetPlacementId(AdsType.Banner));
        AddItem(AdsType.Interstitial, interstitial, GetPlacementId(AdsType.Interstitial));
        // Can only follow AddItem, which runs the item's Init and so creates m_view. The dismiss
        // action is looked up when the ad closes, so it may be set after this.
        interstitial.m_view.Closed += OnInterstitialClosed;
        DebugPrintf("init fb successed.");
        return true;
    }

    public override void OnDestroy() => DropItems(AdsType.Banner, AdsType.Interstitial, AdsType.CustomBanner);

    /// <summary>
    /// A placement is tried in the order list, single identifier, host setting. An index with an
    /// empty list is reset to NoList and yields the single identifier or an empty text, not the
    /// host setting.
    /// </summary>
    private static string GetPlacementId(AdsType type) => type switch
    {
        AdsType.Banner => SelectId(ref INDEX_Banner_FB, ID_Banner_FB, ID_FB)
            ?? DefaultId("FB_BANNER_ID", "get facebook banner ad id fail!,use def Id!", AdCtrDebug.NATIVE_DEBUG),
        AdsType.Interstitial => SelectId(ref INDEX_Ngs_FB, ID_Ngs_FB, ID_FB_FULLSCREEN)
            ?? DefaultId("FB_INTERSTITIAL_ID", "get facebook Ngs ad id fail!,use def Id!", AdCtrDebug.NATIVE_DEBUG),
        _ => ID_FB_NATIVE is { Length: > 0 } id
            ? id
            : DefaultId("FB_NATIVE_ID", "get facebook native ad id fail!,use def Id!", AdCtrDebug.NATIVE_DEBUG),
    };
}

public sealed class FacebookAndroidAdvertisement : FacebookAdvertisement
{
    public const string ANDROID_SDK_VERSION = "4.8.2";

    public static ref FacebookAndroidAdvertisement? mInstance => ref SingleInstance<FacebookAndroidAdvertisement>.Value;

    public static FacebookAndroidAdvertisement GetFbInstance() => mInstance ??= new();

    public override string GetSdkVersion() => SdkVersionPrefix + ANDROID_SDK_VERSION;
}

/// <summary>
/// Shares the whole start-up above, but GetInstance does not create it.
/// </summary>
public sealed class FacebookIosAdvertisement : FacebookAdvertisement;
