/*
 * Checks which advertising calls reach the host and which cards it then shows. Boot starts the
 * game with the settings made before it, CallsOf collects the host calls made during an action,
 * and OpenCards names the cards on display. The tests cover the gate for players without ads, the
 * choice between banner and native ad, the placement of the native ad, the video reward, and the
 * ad on the loading screen.
 */
namespace Driftpop.Game.Tests;

public sealed class AdvertisementTests : HostFixture
{
    private static readonly NativeAdPlacement Placement = new(new Vector2(1080, 1920), 0.9f, 5);

    private AdvertisementManager Ads => Game.Service<AdvertisementManager>();

    [Theory]
    [InlineData(0, 2.99f, true)]
    [InlineData(1, 2.99f, false)]
    [InlineData(0, 0, false)]
    public void AdsReachTheHostOnlyPastTheNoAdsLevelAndNeverForAnAdFreePlayer(int noAdsLevel, float threshold, bool open)
    {
        // Both values are set before Boot, so the game starts with them already in place.
        PlayerSetting.Instance.NoAdsLevel = noAdsLevel;
        PlayerSetting.Instance.NoAdsThershold = threshold;
        Boot();

        var calls = CallsOf(() =>
        {
            Assert.Equal(open, Ads.GiftboxAdsIsAvailabled());
            Ads.ShowBanner();
            Ads.ShowGameAd(-1);
            Ads.NativeAdShow(1, 2, 3, 4);
            Ads.HideBanner();
            Ads.ClickIconAd();
        });

        // These four depend on the gate. Hiding a banner and clicking the icon must get through
        // even when it is closed.
        string[] gated = ["isGiftboxAdsAvailabled()", "showBanner()", "showGameAd(-1)", "nativeAdShow(1, 2, 3, 4)"];
        Assert.Equal([.. open ? gated : [], "hideBanner()", "devAdClick()"], calls);
        Assert.Empty(OpenCards);
    }

    [Theory]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, false, false, false, true)]
    [InlineData(false, true, false, true, false)]
    [InlineData(false, true, true, true, true)]
    public void AResultScreenChoosesBetweenBannerAndNativeAd(bool withNgs, bool loaded, bool companions, bool native, bool banner)
    {
        BootWithAds();
        var settings = Host.Settings.Ads;
        (settings.Native, settings.NativeWithBanner, settings.NativeWithInterstitial) = (loaded, companions, companions);
        // The banner is up first, so the case also shows whether the choice leaves it standing or
        // takes it away. With withNgs it goes in every row; without, it stays if no native ad is
        // loaded or if companions are allowed.
        Ads.ShowBanner();

        Assert.Equal(native, Ads.NeedShowNativeAd(withNgs));
        Game.Step();

        Assert.Equal(banner ? ["Banner"] : [], OpenCards);
    }

    /// <summary>
    /// The full size is 972 by 661, so a top edge at 1200 puts the bottom at 538 after rounding.
    /// With only 500 below the edge, the ad shrinks in proportion to 735 by 500. A middle pivot
    /// lowers the ad by half its height less, to 869, and a limit of 600 lifts the bottom to 600.
    /// </summary>
    [Theory]
    [InlineData(1200, true, false, 0, 972, 661, 538)]
    [InlineData(500, true, false, 0, 735, 500, 0)]
    [InlineData(1200, true, true, 0, 972, 661, 869)]
    [InlineData(1200, true, false, 600, 972, 661, 600)]
    [InlineData(-2, false, false, 0, 846, 576, 0)]
    public void ANativeAdHangsFromItsTopEdge(
        float y, bool inPixels, bool midPivot, float limit, int width, int height, int bottom) =>
        Assert.Equal((width, height, bottom), Placement.Below(y, limit, midPivot, inPixels));

    /// <summary>
    /// At 600 the ad stands on the screen's bottom, and at 700 it begins about 39 pixels up, so it
    /// covers less of the banner. At 1200 it is well clear, and the result is 0 rather than
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(600, 157.6f)]
    [InlineData(700, 138.8f)]
    [InlineData(1200, 0)]
    public void ANativeAdReportsHowFarItReachesIntoTheBanner(float y, float overlap) =>
        Assert.Equal(overlap, Placement.BannerOverlap(y, isScreenPos: true), 0.05f);

    [Fact]
    public void TheVideoCannotBeSkippedAndRewardsTheLatestListenerOnce()
    {
        Boot();
        var rewards = new List<string>();
        Ads.SetRewardListener(() => rewards.Add("first"));
        // Setting a listener replaces the one before it, so only the second may be rewarded.
        Ads.SetRewardListener(() => rewards.Add("second"));

        Ads.PlayVideo();
        // A second request while the video plays must not open another one or lead to a second
        // reward.
        Ads.PlayVideo();
        Game.Run(1);
        // Neither the back command nor a click may end the video, which is still open after 2.8
        // seconds in all.
        Game.Send(InputKind.Back);
        Game.Click(Screen.Size / 2);
        Game.Run(1.8f);
        Assert.Equal(["Video"], OpenCards);
        Assert.Empty(rewards);

        Game.Run(5);
        Assert.Empty(OpenCards);
        Assert.Equal(["second"], rewards);

        // A completion reported again finds the reward already given and must not repeat it.
        Host.Send("adsVideoPlayCompletedCallback");
        Assert.Equal(["second"], rewards);
    }

    [Fact]
    public void TwoInterstitialRequestsAtOnceAreClosedWithOneClick()
    {
        BootWithAds();
        Ads.ShowGameAd(-1);
        Ads.ShowGameAd(-1);

        // A single tap has to clear both requests, or the player would face a second ad right
        // after closing the first.
        Game.Tap("Interstitial/Close");

        Assert.Empty(OpenCards);
    }

    [Fact]
    public void TheLoadingScreenSwapsTheBannerForANativeAdWhileItShows()
    {
        BootWithAds();
        var loading = Game.Service<LoadingSceneService>();
        // Any loading screen left from the start is removed, so the one measured below is brought
        // up by ShowLoading.
        loading.DestroyLoadingUI(0);
        Ads.ShowBanner();

        Assert.Contains("nativeAdShow(486, 330, -1, 149)", CallsOf(() => loading.ShowLoading(0.25f)));
        Assert.Equal(["Native"], OpenCards);
        var text = Game.Scenes.Find<LoadingUI>()!.mLoadingTxt;
        var camera = loading._uiRoot.Require<Camera>();
        // The ad reaches from 149 up to 149 + 330 = 479 pixels, and the lower edge of the text
        // must lie above that.
        Assert.True(camera.WorldToScreen(text.Box.WorldBounds.Min).Y > 149 + 330, "The ad covers the text.");

        loading.DestroyLoadingUI(0.5f);
        // One frame is enough for the native ad to go and the banner to return.
        Game.Step();
        Assert.Equal(["Banner"], OpenCards);
    }

    /// <summary>
    /// The host's ads are switched on before Boot, so they are available from the first request.
    /// </summary>
    private void BootWithAds()
    {
        PlayerSetting.Instance.NoAdsLevel = 0;
        Host.Settings.Ads.Banner = Host.Settings.Ads.Interstitial = Host.Settings.Ads.Native = true;
        Boot();
    }
}
