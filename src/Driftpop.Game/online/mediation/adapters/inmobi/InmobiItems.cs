/*
 * Wraps the network's host views as ad items. HostAdItem opens a host class on the current
 * activity and forwards show, load and readiness calls to it; the banner and the interstitial
 * differ in the class they open and in the option they pass on creation. The custom banner goes
 * through CustomBannerItemBase instead and replaces only the client, so that the account travels
 * with the placement. Init has to run before any other call, since it creates the host object
 * behind them.
 */
namespace ZorvikGame.Advertisement.Inmobi;

/// <summary>What the host's interstitial calls when the player has closed it.</summary>
public interface IDismissScreenListener
{
    void onDismisscreen();
}

/// <summary>A unit that is an object of the host.</summary>
public abstract class HostAdItem : AdsItem
{
    /// <summary>
    /// Unset until CreateView runs during Init; Show, Load or IsLoaded before that would throw.
    /// </summary>
    protected IHostObject View { get; private set; } = null!;

    public override void Show(Hashtable args) => View.Call("show");

    public override void Load() => View.Call("loadAd");

    public override bool IsLoaded() => View.Call<bool>("isLoaded");

    protected void CreateView(string className, object option)
    {
        View = HostLink.Required.Open(className, HostLink.Required.CurrentActivity);
        // Reads _id, so a subclass calls base.Init with the identifier before it calls CreateView.
        View.Call("create", new[] { InmobiAdvertisement.GetInmobiAccountId(), _id }, option);
    }
}

/// <summary>The network's banner.</summary>
public sealed class BannerItem : HostAdItem
{
    public const string ViewClassName = Utils.ADLIB_PKG_NAME + ".banner.InmobiBanner";

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        CreateView(ViewClassName, 1);
    }

    public override void Hide() => View.Call("hide");

    public override void Destroy() => View.Call("destroy");
}

/// <summary>The network's interstitial. Its close action must be set before it is initialised.</summary>
public sealed class InterstitialItem : HostAdItem
{
    public const string ViewClassName = Utils.ADLIB_PKG_NAME + ".fullAd.FullImAd";

    public Action? didCloseEvent;

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        // The proxy captures the delegate held at this moment; a close action assigned to the
        // field later would not be called.
        CreateView(ViewClassName, new InterstitialAdListenerProxy(didCloseEvent));
    }

    private sealed class InterstitialAdListenerProxy(Action? mCloseEvent) : IDismissScreenListener
    {
        public void onDismisscreen()
        {
            // The close action runs before the log line, so an exception from it also suppresses
            // that line.
            mCloseEvent?.Invoke();
            Log.Info("IM: Close,GameAd");
        }
    }
}

/// <summary>The network's native ad, which is paused and resumed with the game.</summary>
public sealed class CustomBannerItem : CustomBannerItemBase
{
    public const string ViewClassName = Utils.ADLIB_PKG_NAME + ".nativead.InmobNative";

    public void OnPause() => m_view.OnPause();

    public void OnResume() => m_view.OnResume();

    protected override ICustomBannerClient BuildNativeAdClient() => new AccountClient();

    private sealed class AccountClient() : CustomBannerClient(ViewClassName)
    {
        public override void CreateCustomBanner(string? adUnitId, int nativeType, int color)
        {
            // The parse is only a check and its number is discarded: an identifier such as "12a",
            // or null, is warned about and still sent to the host as it is.
            if (!long.TryParse(adUnitId, out _))
            {
                Log.Warning($"create android custom banner parser long fail! msg =\"{adUnitId}\" is not a number");
            }

            nativeAdView.Call("create", new[] { InmobiAdvertisement.GetInmobiAccountId(), adUnitId }, nativeType, color);
        }
    }
}
