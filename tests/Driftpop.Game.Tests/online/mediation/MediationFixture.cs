using Driftpop.Host;
using ZorvikGame.Advertisement.Inmobi;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Game.Tests;

/// <summary>A game installed long ago, whose configuration has identifiers for every network.</summary>
public abstract class MediationFixture : HostFixture
{
    protected MediationFixture()
    {
        Boot();
        LocalConfiguration.SetupInstallTimestamp();
        Game.WallClock.Now += TimeSpan.FromDays(1);
        Configure("facebook", "'check': 0");
        Configure(
            "ad_ids",
            "'admob': 'ab', 'admob_full': 'af', 'admob_n': 'an', 'fb': 'fb', 'fb_f': 'ff', 'fb_n': 'fn', 'inmobis': 'me,1,2,3'");
    }

    protected MediationAdAdapter Mediation => Game.Service<AdvertisementManager>().mAdAdapter;

    /// <summary>The network whose ad of that kind is on screen; fails when there are two.</summary>
    protected Network Showing(AdKind kind) =>
        Host.AdLibrary.Units.SingleOrDefault(unit => unit.Kind == kind && unit.IsShowing)?.Network ?? Network.None;

    /// <summary>Sets the members of a key, written with single quotes.</summary>
    protected void Configure(string key, string members) =>
        Host.AdLibrary.Configuration[key] = $"{{{members.Replace('\'', '"')}}}";

    /// <summary>Supplies the two adapters that their getters never create, so that there is a choice.</summary>
    protected static void SwitchOnEveryNetwork()
    {
        InmobiAndroidAdvertisement.mInstance = new();
        VungleAndroidAdvertisement.mInstance = new();
    }

    /// <summary>Starts the mediation as the host would, and gives its first loads time to end.</summary>
    protected void Start()
    {
        UmengOnlineConfig.InitUmengData();
        Host.Send("InitAdv");
        Host.Send("AdStart");
        Game.Step(3);
    }

    /// <summary>How many of 400 draws each network won.</summary>
    protected static Dictionary<Network, int> Tally(Func<Network> draw) =>
        Enumerable.Range(0, 400).Select(_ => draw()).CountBy(network => network).ToDictionary();
}
