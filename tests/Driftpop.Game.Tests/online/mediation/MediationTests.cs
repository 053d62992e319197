/*
 * Checks how MediationAdAdapter picks a network for banners, interstitials, native ads, videos and
 * the icon ad from the weights and switches in the configuration. A test sets the keys and the
 * networks that have no ads, starts the mediation, triggers a choice and reads what came up from
 * Showing, OpenCards or Calls. Configuration and adapter instances have to be in place before the
 * start, which creates and loads the units. Random choices are counted over 400 draws and compared
 * with a range.
 */
using Driftpop.Host;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Game.Tests;

public sealed class MediationTests : MediationFixture
{
    [Fact]
    public void AsShippedTwoNetworksAreAbsentAndTheFirstBannerComesFourSecondsAfterTheStart()
    {
        // Inmobi and admob outweigh facebook by far but show no banner here, so facebook appears
        // with a weight of 1. 'On' counts as on in spite of its capital.
        Configure("banner_ctrl", "'exe': 'On', 'inmobi': 100, 'admob': 100, 'facebook': 1, 'ignore': 'facebook'");
        Assert.Empty(Host.AdLibrary.Units);

        Start();
        Game.Run(3.8f);
        Assert.Empty(OpenCards);
        Game.Run(0.3f);

        Assert.Equal(Network.facebook, Showing(AdKind.Banner));
        Assert.DoesNotContain(Host.AdLibrary.Units, unit => unit.Network is Network.inmobi or Network.vungle);
        Assert.True(Logged("init builtin adv fail!"));
    }

    [Theory]
    [InlineData(false, "1000", "on")]
    [InlineData(true, "9000000000000", "on")]
    [InlineData(true, "yesterday", "on")]
    [InlineData(true, "1000", "yes")]
    public void NothingLoadsOfflineBeforeTheDelayOrWhenSwitchedOff(bool online, string installed, string exe)
    {
        // The cases break one condition each: no connection, an install time too late for the
        // delay, one that is no number, and a switch value that does not mean on.
        Host.Settings.Online = online;
        Game.Preferences.SetString("install_Time_key", installed);
        Array.ForEach(["banner_ctrl", "ngs_ctrl", "native_ctrl"], key => Configure(key, $"'exe': '{exe}', 'facebook': 1"));

        Start();
        Game.Run(5);

        Assert.DoesNotContain(Host.AdLibrary.Units, unit => unit.IsLoaded);
    }

    [Fact]
    public void UntilTheIdentifiersAreLoadedTheHostsMessagesBringOnlyOurOwnBanner()
    {
        Configure("banner_ctrl", "'exe': 'on', 'facebook': 100, 'self': 1");

        // Start is not used, because it would load the identifiers through InitUmengData. Without
        // them facebook's weight of 100 does not help.
        Host.Send("InitAdv");
        Host.Send("AdStart");

        Game.RunUntil(() => OpenCards.Any(), limit: 5);
        Assert.Equal(Network.self, Showing(AdKind.Banner));
    }

    // A total that equals the draw wins, so weights 3 and 2 share the draws 4 to 1.
    [Theory]
    [InlineData("'facebook': 3, 'inmobi': 2", 295, 345)]
    [InlineData("'facebook': 0, 'inmobi': 0", 400, 400)]
    [InlineData("'facebook': -1, 'inmobi': 2", 0, 0)]
    [InlineData("'facebook': 900, 'facebook_list': 'x,900', 'inmobi': 4", 75, 125)]
    [InlineData("'facebook_list': '6', 'inmobi': 2", 225, 275)]
    public void BannersAreChosenByWeightOneAtATime(string weights, int atLeast, int atMost)
    {
        SwitchOnEveryNetwork();
        Configure("banner_ctrl", "'exe': true, " + weights);
        Start();

        var wins = Tally(() =>
        {
            Mediation.ReSelectedBanner();
            return Showing(AdKind.Banner);
        });

        // The ranges reach 25 either way of the expected count. Weights of 3 and 2 expect 320 of
        // 400. With 0 and 0 the only draw goes to facebook, and -1 takes it out. The list's
        // unreadable 'x' counts as 0 and overrides the 900, which leaves facebook one draw in
        // four, or 100. In the last case the total is 8 and 250 fits five draws of eight,
        // facebook's share when inmobi's 2 comes before it.
        Assert.InRange(wins.GetValueOrDefault(Network.facebook), atLeast, atMost);
        Assert.DoesNotContain(Network.None, wins.Keys);
    }

    [Theory]
    [InlineData(new Network[0], 0, Network.facebook)]
    [InlineData(new[] { Network.facebook }, 0, Network.inmobi)]
    [InlineData(new[] { Network.facebook, Network.inmobi }, 0, Network.self)]
    [InlineData(new[] { Network.facebook, Network.inmobi }, -1, Network.None)]
    public void ABannerThatIsNotReadyFallsBackInTheFixedOrder(Network[] empty, int selfWeight, Network expected)
    {
        SwitchOnEveryNetwork();
        Host.AdLibrary.Empty.UnionWith(empty);
        // Admob holds the weight but has no banner, so the fallback decides: facebook, inmobi,
        // then self unless its weight is negative.
        Configure("banner_ctrl", $"'exe': 1, 'admob': 5, 'facebook': 0, 'inmobi': 0, 'self': {selfWeight}");
        Start();

        Mediation.ReSelectedBanner();
        Assert.Equal(expected, Showing(AdKind.Banner));

        Mediation.HideAllBanner();
        Mediation.ReSelectedBanner();
        Assert.Empty(OpenCards);
        Mediation.ShowBannerAd();
        Assert.Equal(expected, Showing(AdKind.Banner));
    }

    [Fact]
    public void InterstitialsAreChosenByWeightAndReloadedWhenClosed()
    {
        SwitchOnEveryNetwork();
        Configure("ngs_ctrl", "'exe': 'on', 'inmobi': 5, 'self': 5");
        Start();

        var wins = Tally(() =>
        {
            Mediation.ShowGameAd();
            var shown = Showing(AdKind.Interstitial);
            Game.Send(InputKind.Back);
            Game.Step();
            return shown;
        });

        // Two weights of 5 give inmobi six of the ten draws, 0 to 5, hence about 240.
        Assert.InRange(wins[Network.inmobi], 215, 265);
        Assert.Equal(400, wins[Network.inmobi] + wins[Network.self]);
    }

    // The heavy first row is always drawn and never ready. The last two cases end on a fallback that is no candidate.
    [Theory]
    [InlineData("'facebook': 1, 'inmobi': 2, 'self': 1", new Network[0], Network.inmobi)]
    [InlineData("'facebook': 2, 'inmobi': 2, 'self': 2", new Network[0], Network.facebook)]
    [InlineData("'facebook': 2, 'inmobi': 3, 'self': 1", new[] { Network.inmobi }, Network.facebook)]
    [InlineData("'facebook': 2, 'inmobi': 3, 'self': 0", new[] { Network.inmobi, Network.facebook }, Network.self)]
    [InlineData("'facebook': 2, 'inmobi': 0", new[] { Network.facebook }, Network.None)]
    [InlineData("'facebook': 0", new Network[0], Network.None)]
    public void AnInterstitialThatIsNotReadyFallsBackFromTheHeaviestDown(string weights, Network[] empty, Network expected)
    {
        SwitchOnEveryNetwork();
        Host.AdLibrary.Empty.UnionWith(empty);
        Configure("ngs_ctrl", "'exe': 'on', 'admob': 1000000, " + weights);
        Start();

        Mediation.ShowGameAd();

        // Between equal weights facebook comes first. A self of 0 still steps in, but a facebook
        // or inmobi of 0 does not.
        Assert.Equal(expected, Showing(AdKind.Interstitial));
    }

    [Fact]
    public void NativeAdsAreChosenByWeightAmongThoseThatAreReady()
    {
        SwitchOnEveryNetwork();
        Host.AdLibrary.Empty.Add(Network.facebook);
        Configure("native_ctrl", "'exe': 2, 'facebook': 100, 'admob': 1, 'inmobi': 3");
        Start();
        Assert.True(Mediation.GetIsShowNativeAd());

        var wins = Tally(() =>
        {
            Mediation.NativeAdHide();
            Mediation.NativeAdShow(300, 250, 10, 20);
            // The second call must change nothing while an ad is up, so the count of show calls
            // below is 400 and not 800.
            Mediation.NativeAdShow(300, 250, 10, 20);
            return Showing(AdKind.Native);
        });

        // Admob gets its plain share here, 1 of 4 or 100 of 400, once facebook's 100 is left out
        // for having no ad.
        Assert.InRange(wins[Network.admob], 75, 125);
        Assert.Equal(400, wins[Network.admob] + wins[Network.inmobi]);
        Assert.Equal(400, Calls.Count(call => call == "show(300, 250, 10, 20)"));
    }

    [Theory]
    [InlineData("admob", false)]
    [InlineData("facebook", true)]
    public void OnlyOneNetworksNativeAdDrivesTheBannerAway(string network, bool keepsBanner)
    {
        Configure("banner_ctrl", "'exe': 'on', 'facebook': 1");
        Configure("native_ctrl", $"'exe': 'on', 'withBanner': 1, '{network}': 1");
        Start();
        Mediation.ShowBannerAd();

        Mediation.NativeAdShow(300, 250, 10, 20);

        Assert.Equal(keepsBanner ? ["Banner", "Native"] : ["Native"], OpenCards);
        // Admob makes this false although 'withBanner' is 1 in both cases.
        Assert.Equal(keepsBanner, Mediation.GetNativeWithBanner());
    }

    [Fact]
    public void AVideoSlotReplacesItsInterstitialWhileVideosHavePositions()
    {
        SwitchOnEveryNetwork();
        Configure("ngs_ctrl", "'exe': 'on', 'inmobi': 1, 'vungle': '2,3'");
        Configure("video_ctrl", "'vungle': 1, 'vungle_pos': '1'");
        Start();
        int rewards = 0;
        Mediation.SetRewardListener(() => rewards++);

        // '2,3' marks the second and third call for a video, but 'vungle_pos' allows only the
        // first video, so the third call falls back to an interstitial.
        foreach (string? expected in new[] { "Interstitial", "Video", "Interstitial" })
        {
            Mediation.ShowGameAd();
            Assert.Equal([expected], OpenCards);
            Game.Send(InputKind.Back);
            Game.RunUntil(() => !OpenCards.Any());
            Game.Step();
        }

        Assert.Equal(1, rewards);
        Assert.Single(
            Calls,
            """playAdEx({"orientation":5,"large":true,"alertTitle":"","closeText":"","continueText":"","incentivized":false})""");
    }

    [Theory]
    [InlineData("'vungle_pos': '1,3', 'builtin_pos': '2,3,4'", true, true, "vbv-")]
    [InlineData("'vungle_pos': '1,x,3', 'builtin_pos': '2'", true, false, "v---")]
    [InlineData("'vungle_pos': '1,2'", false, true, "bb--")]
    [InlineData("", true, true, "vvvv")]
    [InlineData("", false, true, "bbbb")]
    public void VideosFollowTheirPositionsAndFallBackToTheNetworkThatIsPresent(
        string positions, bool vunglePresent, bool builtinHasVideo, string expected)
    {
        var builtin = new StockedVideoNetwork(builtinHasVideo);
        BuiltinVideoAndroidAdvertisement.mInstance = builtin;
        VungleAndroidAdvertisement.mInstance = vunglePresent ? new() : null;
        Configure("video_ctrl", positions);
        Start();

        // Select is lazy, so the videos are played while Concat runs below, one per expected
        // letter.
        var played = expected.Select(_ =>
        {
            builtin.Played = false;
            Mediation.PlayVideo(isReward: true);
            char letter = Showing(AdKind.Video) == Network.vungle ? 'v' : builtin.Played ? 'b' : '-';
            Game.Run(3.2f);
            return letter;
        });

        // Position 3 is in both lists and goes to vungle. The 3 behind an 'x' has no effect. When
        // vungle is absent builtin takes over its positions, and with no positions configured all
        // four calls play.
        Assert.Equal(expected, string.Concat(played));
    }

    // Only one of the two networks has a video, so the answer tells which was asked.
    [Theory]
    [InlineData("'vungle': 0", true)]
    [InlineData("'vungle': 9, 'builtin': 0", false)]
    [InlineData("'vungle': 9, 'builtin': -1", true)]
    [InlineData("'vungle': 9, 'builtin': 'x'", true)]
    [InlineData("'vungle': -1", false)]
    [InlineData("'vungle': 'x'", false)]
    public void TheWeightsDecideWhichNetworkIsAskedForAVideo(string weights, bool available)
    {
        SwitchOnEveryNetwork();
        Configure("video_ctrl", weights);
        Start();

        // A weight of 0 or more brings a network in, while -1 or text leaves it out. With both in,
        // builtin is asked even at 0 against 9.
        Assert.Equal(available, Mediation.CanPlayVideo());
    }

    [Theory]
    [InlineData("on", "a:b:c", "b")]
    [InlineData("on", "a", null)]
    [InlineData("on", "a::b", null)]
    [InlineData("0", "b", null)]
    public void TheIconAdPromotesTheFirstAppThatIsNotInstalled(string exe, string apps, string? promoted)
    {
        Host.Settings.Device.InstalledPackages.Add("a");
        Configure("dev_ctrl", $"'exe': '{exe}', 'dev': '{apps}'");
        Start();

        // App a is installed, so 'a:b:c' yields b. The empty entry in 'a::b' ends the search
        // before b is reached.
        Assert.Equal(promoted is not null, Mediation.HaveDevAdSwitch());
        Assert.Equal(promoted is null ? [] : [$"IconAdClicked({promoted})"], CallsOf(Mediation.IconAdClicked));
    }

    private sealed class StockedVideoNetwork(bool hasVideo) : BuiltinVideoAndroidAdvertisement
    {
        /// <summary>
        /// Playing puts nothing on screen here, so the test reads this flag and resets it before
        /// each play.
        /// </summary>
        public bool Played { get; set; }

        public override bool IsVideoAdAvailable() => hasVideo;

        public override void PlayVideoAd(bool isReward) => Played = true;
    }
}
