/*
 * Wraps the client's banner and interstitial, and the host's native ad, as items that
 * DisplayAdvertisement can drive. Init creates the client ad, registers the adapter's handler with
 * it and subscribes to its events. Load then starts a request, and the Loaded event sets the flag
 * that IsLoaded reports. Init must come first, since the other banner and interstitial calls use
 * the view it creates.
 */
using static ZorvikGame.Advertisement.AudienceNetwork.ItemLog;

namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>The client's banner, at the bottom of the screen.</summary>
public sealed class BannerItem : AdsItem
{
    private const int StandardHeight = 50;

    private IClientBanner m_view = null!;

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        LogItem("BannerItem init id is=" + id);
        m_view = HostLink.Required.AdClient.CreateBanner(id, StandardHeight);
        // The cast means this item works only under a FacebookAdvertisement. Its handler posts
        // notifications to the main thread, so the flag below is changed there.
        m_view.Register(((FacebookAdvertisement)ad).GetAdHander());
        m_view.Loaded += () =>
        {
            LogItem("Ad view loaded.");
            _isLoaded = true;
        };
        // A failed load clears the flag, so a banner that was ready stops being ready. The
        // interstitial keeps its flag in the same case.
        m_view.Failed += error =>
        {
            LogItem("Ad view failed to load with error: " + error);
            _isLoaded = false;
        };
        m_view.Impression += () => LogItem("Ad view logged impression.");
        m_view.Clicked += () => LogItem("Ad view clicked.");
    }

    public override void Show(Hashtable args)
    {
        LogItem("BannerItem Show called");
        m_view.Show(atTop: false);
    }

    public override void Load()
    {
        LogItem("BannerItem Load called");
        m_view.Load();
    }

    public override void Hide()
    {
        LogItem("BannerItem Hide called");
        m_view.Hide();
    }

    public override void Destroy() => m_view.Dispose();
}

/// <summary>The client's interstitial. Once it has loaded it reports loaded for good.</summary>
public sealed class InterstitialItem : AdsItem
{
    /// <summary>
    /// Readable from outside because the adapter subscribes to Closed itself. It stays null until
    /// Init has run.
    /// </summary>
    public IClientInterstitial m_view { get; private set; } = null!;

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        m_view = HostLink.Required.AdClient.CreateInterstitial(id);
        m_view.Register(((FacebookAdvertisement)ad).GetAdHander());
        m_view.Loaded += () =>
        {
            LogItem("Interstitial ad loaded.");
            _isLoaded = true;
            LogItem("Ad loaded. Click show to present!");
        };
        // The flag is left alone: a failure before the first successful load leaves it false, and
        // one after it leaves it true.
        m_view.Failed += error =>
        {
            LogItem("Interstitial ad failed to load with error: " + error);
            DebugPrintf("Interstitial ad failed to load. Check console for details.");
        };
        m_view.Impression += () => LogItem("Interstitial ad logged impression.");
        m_view.Clicked += () => LogItem("Interstitial ad clicked.");
    }

    public override void Show(Hashtable args)
    {
        LogItem("InterstitialItem Show called");
        m_view.Show();
    }

    public override void Load()
    {
        LogItem("InterstitialItem Load called");
        m_view.Load();
    }

    public override void Hide()
    {
        LogItem("InterstitialItem Hide called");
        // DisplayAdvertisement.HideAd skips interstitials, so this is reached only by calling the
        // item directly.
        throw new NotSupportedException("Only the player can close an interstitial.");
    }

    public override void Destroy() => m_view.Dispose();
}

/// <summary>The network's native ad, which logs each call.</summary>
public sealed class CustomBannerItem : CustomBannerItemBase
{
    public const string ViewClassName = Utils.ADLIB_PKG_NAME + ".banner.FbNative";

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        LogItem("CustomBannerItem ad init id is=" + id);
        base.Init(t, id, ad);
    }

    public override void Show(Hashtable args)
    {
        LogItem("CustomBannerItem Show called");
        base.Show(args);
    }

    public override void Load()
    {
        LogItem("CustomBannerItem Load called");
        base.Load();
    }

    /// <summary>
    /// Logs on each query, so a caller that polls IsReady writes a line every time.
    /// </summary>
    public override bool IsLoaded()
    {
        bool loaded = base.IsLoaded();
        LogItem("CustomBannerItem Load is loaded=" + loaded);
        return loaded;
    }

    public override void Hide()
    {
        LogItem("CustomBannerItem Hide");
        base.Hide();
    }

    protected override ICustomBannerClient BuildNativeAdClient() => new CustomBannerClient(ViewClassName);
}

internal static class ItemLog
{
    public static void DebugPrintf(string line) => AdCtrDebug.LogPlain("facebookAd:facebook:" + line);

    /// <summary>
    /// The prefix is added twice, here and in DebugPrintf: "x" is written as
    /// "facebookAd:facebook:facebookAd:facebook x".
    /// </summary>
    public static void LogItem(string line) => DebugPrintf("facebookAd:facebook " + line);
}
