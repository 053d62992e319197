/*
 * Runs the start-up of the game's ads when the host sends a message. Receive maps the message name
 * to a step: InitAdv initialises the networks, and AdStart runs as a routine that loads
 * interstitials, banners and native ads and then, after a pause, shows the first banner. The
 * banner settings read on the way stay in properties that tell whether the banner loop runs.
 */
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

// The service owns the game's own mediation, which lies idle unless the host sends "InitAdv" and "AdStart".
public sealed partial class AdvertisementManager : IHostMessageReceiver
{
    public const string ADVSDK_CLASS_NAME = Utils.ADLIB_PKG_NAME + ".AdvSDK";

    private const float FirstBannerDelaySeconds = 4;

    public MediationAdAdapter mAdAdapter { get; } = new();

    public int _BannerType { get; private set; }

    public int _BannerRefresh { get; private set; }

    public bool _BannerLoopStart { get; private set; }

    public void SetNativeAdType(AdsNativeType type) => UmengOnlineConfig.nativeType = type;

    public bool Receive(string methodName, string msg)
    {
        switch (methodName)
        {
            case nameof(InitAdv):
                InitAdv();
                return true;
            case nameof(AdStart):
                StartRoutine(AdStart());
                return true;
            default:
                return false;
        }
    }

    private void InitAdv()
    {
        // The range starts at the first network and stops before end, so end and None are left
        // out. A failed Init is logged and the loop goes on.
        for (var name = Network.start; name < Network.end; name++)
        {
            if (Utils.IsPlatformSdkIn(name) && !Advertisement.Instance(name)!.Init(this))
            {
                Log.Warning($"init {name} adv fail!");
            }
        }
    }

    private IEnumerator AdStart()
    {
        bool connected = Utils.IsConnectToNetwork();
        AdCtrDebug.Log("adStart:========>isConnectedNetwork=" + connected, AdCtrDebug.UMENG_DEBUG);
        if (!connected)
        {
            AdCtrDebug.Log("NetWork is Not available", "Start Ad");
            yield break;
        }

        AdCtrDebug.Log("AD_START", "Start Ad");
        mAdAdapter.CacheGameAd();
        mAdAdapter.InitBannerAd();
        // This only reads the settings, but it has to come before the check of _BannerType below.
        ShowBannerAd();
        mAdAdapter.NativeAdInit();
        if (!UmengOnlineConfig.GetBannerSwitch())
        {
            yield break;
        }

        // The banners requested above get these seconds to load before one is drawn.
        yield return Wait.Seconds(FirstBannerDelaySeconds);
        mAdAdapter.ReSelectedBanner();
        _BannerLoopStart = true;
        var current = mAdAdapter.GetCurrentBannerAdName();
        AdCtrDebug.Log($"showAdBanner:========>start Timer for Banner aType={_BannerType} currentBannerName={current}", "SDKCtr");
        // Type 0 keeps the loop only for our own banner; Network.None stops it as well.
        if (_BannerType == 0 && current != Network.self)
        {
            AdCtrDebug.Log("Stop Timer for Banner", "BannerAD");
            _BannerLoopStart = false;
        }
    }

    private void ShowBannerAd()
    {
        var table = UmengOnlineConfig.GetBannerParams();
        if (table.Count > 0)
        {
            // A table without these entries gives 30 and 1, while an empty table leaves both
            // properties as they were.
            _BannerRefresh = table.Integer("refresh") ?? 30;
            _BannerType = table.Integer("type") ?? 1;
        }
    }
}
