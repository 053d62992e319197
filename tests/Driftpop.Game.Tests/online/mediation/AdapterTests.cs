/*
 * Checks the adapters of the single ad networks below the mediation: which unit identifiers they
 * take, when they count as ready, and that they survive calls before their start and after
 * OnDestroy. Configuration has to be set before Start, which reads it. The results are read from
 * the units in Host.AdLibrary, the adapters themselves and the open cards.
 */
using Driftpop.Host;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Game.Tests;

public sealed class AdapterTests : MediationFixture
{
    [Fact]
    public void UnitsWithoutAConfiguredIdentifierTakeTheOneFromTheSettings()
    {
        SwitchOnEveryNetwork();
        Configure("cn_ad_ids", "'fb': 'loses', 'fb_n': 'china'");
        // Configure replaces the whole key, so the identifiers of the fixture are gone. For 'fb'
        // this value beats the one in 'cn_ad_ids', whose 'fb_n' still counts because it is missing
        // here. In 'me,11' the first part goes to create and the second is the banner's, leaving
        // the rest to the settings.
        Configure("ad_ids", "'fb': 'wins', 'inmobis': 'me,11'");

        Start();

        Assert.Equal(
            [
                "admob Native ca-app-pub-8316240957731482/1209458361",
                "inmobi Banner 11",
                "inmobi Interstitial 3072915568234",
                "inmobi Native 3072919036672",
                "facebook Native china",
                "facebook Banner wins",
                "facebook Interstitial 517204863391027_517206239481175",
            ],
            Host.AdLibrary.Units.Where(unit => unit.Id is not null).Select(unit => $"{unit.Network} {unit.Kind} {unit.Id}"));
        Assert.Contains("create(me+11, 1)", Calls);
    }

    [Theory]
    [InlineData(0, "one,two", "one", 0)]
    [InlineData(5, "one,two", "two", 5)]
    [InlineData(0, "", "fb", -1)]
    [InlineData(-1, "one,two", "fb", -1)]
    public void AnIdentifierListIsUsedAtItsIndex(int index, string list, string expected, int indexAfter)
    {
        Configure("banner_ids", $"'fb': '{list}'");
        UmengOnlineConfig.INDEX_Banner_FB = index;

        Start();

        var banner = Host.AdLibrary.Units.Single(unit => unit is { Network: Network.facebook, Kind: AdKind.Banner });
        // Index 5 of two entries uses the last one and stays 5. An empty list or an index of -1
        // falls back to the 'fb' that the fixture puts in 'ad_ids', and the index ends at -1.
        Assert.Equal(expected, banner.Id);
        Assert.Equal(indexAfter, UmengOnlineConfig.INDEX_Banner_FB);
    }

    [Fact]
    public void AFailedReloadClearsTheBannersFlagButNotTheInterstitials()
    {
        Start();
        var adapter = Advertisement.Instance(Network.facebook)!;
        int dismissals = 0;
        adapter.SetAdListener(() => dismissals++);
        LoadBoth();
        Assert.True(adapter.IsReady(AdsType.Banner));

        adapter.ShowGameAd();
        adapter.HideAd(AdsType.Interstitial);
        // HideAd leaves the interstitial open, or this tap would find no button.
        Game.Tap("Interstitial/Continue");
        // From here the network has no ads, so the second load fails for both kinds.
        Host.AdLibrary.Empty.Add(Network.facebook);
        LoadBoth();

        Assert.Equal((1, false, true), (dismissals, adapter.IsReady(AdsType.Banner), adapter.IsReady(AdsType.Interstitial)));

        void LoadBoth()
        {
            adapter.LoadAd(AdsType.Banner);
            adapter.LoadAd(AdsType.Interstitial);
            Game.Step(3);
        }
    }

    [Fact]
    public void EveryAdapterIsHarmlessBeforeItStartsAndLeavesNothingOnScreenWhenDestroyed()
    {
        SwitchOnEveryNetwork();
        Network[] networks = [Network.admob, Network.facebook, Network.inmobi, Network.vungle, Network.builtin, Network.self];
        var adapters = Array.ConvertAll(networks, network => Advertisement.Instance(network)!);
        Array.ForEach(adapters, Exercise);
        Assert.Empty(OpenCards);

        Start();
        // The first three are admob, facebook and inmobi, so the order of the array above matters.
        foreach (var adapter in adapters[..3])
        {
            Exercise(adapter);
            Assert.Contains("Native", OpenCards);
            adapter.OnDestroy();
            Exercise(adapter);
            Assert.Empty(OpenCards);
        }

        void Exercise(Advertisement adapter)
        {
            Array.ForEach(Enum.GetValues<AdsType>(), adapter.LoadAd);
            Game.Step(3);
            adapter.OnPause();
            adapter.OnResume();
            adapter.SetAdOrientation(1);
            adapter.SetSoundEnabled(!adapter.IsSoundEnabled());
            adapter.ShowBanner();
            adapter.ShowGameNativeAd(300, 250, 10, 20);
            adapter.PlayVideoAd(isReward: true);
        }
    }
}
