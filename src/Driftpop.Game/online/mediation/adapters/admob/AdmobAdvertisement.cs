/*
 * Sets up one ad item for each kind and chooses the unit identifier each one is given. Init fills
 * the item table of DisplayAdvertisement, which then routes loading, showing and readiness to the
 * items, and OnDestroy empties it again. The identifiers come from UmengOnlineConfig, with a host
 * setting as the fallback.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement.Admob;

/// <summary>A network that serves only the custom banner; its banner and interstitial are never ready.</summary>
public abstract class AdmobAdvertisement : DisplayAdvertisement
{
    public const string PLUGIN_VERSION = "3.0.2";

    public override Network advertisersName => Network.admob;

    public static AdmobAdvertisement GetInstance() => AdmobAndroidAdvertisement.GetAdmInstance();

    public override string GetPluginVersion() => PLUGIN_VERSION;

    /// <summary>
    /// Adding an item overwrites the entry of its kind without destroying the old one, so call
    /// OnDestroy before running this a second time.
    /// </summary>
    public override bool Init(AdvertisementManager? adMsg)
    {
        AddItem(AdsType.CustomBanner, new CustomBannerItem(), GetUnitId(AdsType.CustomBanner));
        AddItem(AdsType.Banner, new BannerItem(), GetUnitId(AdsType.Banner));
        AddItem(AdsType.Interstitial, new InterstitialItem(), GetUnitId(AdsType.Interstitial));
        return true;
    }

    public override void OnDestroy() => DropItems(AdsType.CustomBanner, AdsType.Banner, AdsType.Interstitial);

    /// <summary>
    /// The index goes by reference because SelectId may reset it to NoList. With index 2 and two
    /// listed identifiers the last one is used. With an empty list the single identifier is used
    /// even if it is empty, so the host setting is read only when no index is set and the single
    /// identifier is missing.
    /// </summary>
    private static string GetUnitId(AdsType type) => type switch
    {
        AdsType.Banner => SelectId(ref INDEX_Banner_AM, ID_Banner_AM, ID_ADMOB)
            ?? DefaultId("ADMOB_BANNER_ID", "get admob banner id fail!,use def Id!", AdCtrDebug.BANNER_DEBUG),
        AdsType.Interstitial => SelectId(ref INDEX_Ngs_AM, ID_Ngs_AM, ID_ADMOB_FULLSCREEN)
            ?? DefaultId("ADMOB_INTERSTITIAL_ID", "get admob Ngs id fail!,use def Id!", AdCtrDebug.AD_DEBUG),
        _ => ID_ADMOB_NATIVE is { Length: > 0 } id
            ? id
            : DefaultId("ADMOB_NATIVE_ID", "get admob native ad id fail!,use def Id!", AdCtrDebug.NATIVE_DEBUG),
    };
}

public sealed class AdmobAndroidAdvertisement : AdmobAdvertisement
{
    public const string ANDROID_SDK_VERSION = "4.8.2";

    public static ref AdmobAndroidAdvertisement? mInstance => ref SingleInstance<AdmobAndroidAdvertisement>.Value;

    public static AdmobAndroidAdvertisement GetAdmInstance() => mInstance ??= new();

    public override string GetSdkVersion() => SdkVersionPrefix + ANDROID_SDK_VERSION;
}

/// <summary>
/// Adds nothing to the shared behaviour. GetInstance creates the Android class instead.
/// </summary>
public sealed class AdmobIosAdvertisement : AdmobAdvertisement;
