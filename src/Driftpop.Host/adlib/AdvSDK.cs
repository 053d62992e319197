/*
 * Serves ad calls from two units that are registered with the ad library as this object is built,
 * one for the banner and one for the interstitial. Load, readiness and show calls for a kind act
 * on the same unit. Configuration texts come from the same library.
 */
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Host;

/// <summary>The ad library's main class: the online configuration, our own banner and interstitial, and the icon ad.</summary>
internal sealed class AdvSDK(DesktopHost host) : HostObject(host)
{
    private readonly AdUnit _banner = host.AdLibrary.AddUnit(Network.self, AdKind.Banner);
    private readonly AdUnit _interstitial = host.AdLibrary.AddUnit(Network.self, AdKind.Interstitial);

    public string getUmengParams(string key) => Host.AdLibrary.TextOf(key);

    public void loadSelfBannerAd() => _banner.Load();

    public bool isReadySelfBanner() => _banner.IsLoaded;

    public void showBanner() => _banner.ShowBanner();

    public void hidBanner() => _banner.Hide();

    public void loadGameAd() => _interstitial.Load();

    public bool isReadyGameAd() => _interstitial.IsLoaded;

    public void showGameAd(bool unusedOption) => _interstitial.ShowInterstitial();

    /// <summary>
    /// The package is ignored: a click opens the promotion card, or returns the one already open.
    /// </summary>
    public void IconAdClicked(string package) => Host.Cards.ShowPromotion();
}
