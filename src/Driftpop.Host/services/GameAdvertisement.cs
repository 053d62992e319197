namespace Driftpop.Host;

/// <summary>The host class for ads. Each kind that the settings switch on is served as a card of our own.</summary>
internal sealed class GameAdvertisement(DesktopHost host) : HostObject(host)
{
    private Card? _banner;
    private Card? _native;
    private Card? _interstitial;
    private Card? _video;
    private bool _smallBanner;

    private AdSettings Ads => Settings.Ads;

    public void showBanner()
    {
        if (Ads.Banner && !_banner.Exists())
        {
            _banner = Host.Cards.ShowBanner(_smallBanner ? AdCards.SmallBannerHeight : AdCards.BannerHeight);
        }
    }

    public void hideBanner() => _banner?.Close();

    public void setSmallBanner(bool isSmall) => _smallBanner = isSmall;

    /// <summary>One interstitial answers every request that arrives while it shows.</summary>
    public void showGameAd(int order)
    {
        if (Ads.Interstitial && !_interstitial.Exists())
        {
            _interstitial = Host.Cards.ShowInterstitial();
        }
    }

    public bool isGiftboxAdsAvailabled() => Ads.GiftBox;

    public bool getNativeLoaded() => Ads.Native;

    public bool getNativeWithBanner() => Ads.NativeWithBanner;

    public bool getNativeWithNgs() => Ads.NativeWithInterstitial;

    public void nativeAdShow(int width, int height, int x, int y)
    {
        nativeAdHide();
        if (Ads.Native)
        {
            _native = Host.Cards.ShowNative(width, height, x, y);
        }
    }

    public void nativeAdHide() => _native?.Close();

    public bool getVideoAdAvailable() => Ads.Video;

    /// <summary>Plays whatever the settings say: the game waits for the completion and has no other way on.</summary>
    public void playVideoAds()
    {
        if (!_video.Exists())
        {
            _video = Host.Cards.ShowVideo(Ads.VideoSeconds);
            _video.Closed += () => Host.Send(nameof(AN_VungleAdProxy.adsVideoPlayCompletedCallback));
        }
    }

    public void freeAd() => playVideoAds();

    public bool getDevAdSwtich() => Ads.Icon;

    public void devAdClick() => showMoreGameScene();

    public bool canShowMoreGame() => Ads.Icon;

    public void showMoreGameScene()
    {
        if (Ads.Icon)
        {
            Host.Cards.ShowPromotion();
        }
    }

    public void showRate() => Host.Cards.ShowThanks();

    public void showExitDialog() => Host.Cards.ShowQuitConfirmation();

    // These two only hold back the ad on returning to the game, which the desktop never shows.
    public void setResumeAdOffNextTime()
    {
    }

    public void recordIsNoAd(bool noAd)
    {
    }
}
