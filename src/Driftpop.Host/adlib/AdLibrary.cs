using ZorvikGame.Advertisement.AudienceNetwork;
using Admob = ZorvikGame.Advertisement.Admob;
using Inmobi = ZorvikGame.Advertisement.Inmobi;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Host;

/// <summary>Local versions of everything that the game's ad mediation calls. Their ads are the host's own cards.</summary>
public sealed class AdLibrary : IAdClient
{
    private readonly DesktopHost _host;
    private readonly List<AdUnit> _units = [];
    private readonly Dictionary<string, IHostObject> _shared = [];

    public AdLibrary(DesktopHost host)
    {
        _host = host;
        Configuration = host.Settings.OnlineConfiguration.ToDictionary(key => key.Key, key => key.Value.GetRawText());
    }

    /// <summary>The online configuration: the JSON text under each key.</summary>
    public Dictionary<string, string> Configuration { get; }

    /// <summary>The networks that have nothing to serve, so that their loads fail.</summary>
    public HashSet<Network> Empty { get; } = [];

    public IReadOnlyList<AdUnit> Units => _units;

    public IClientBanner CreateBanner(string? placementId, int height) =>
        new ClientBanner(AddUnit(Network.facebook, AdKind.Banner, placementId), height);

    public IClientInterstitial CreateInterstitial(string? placementId) =>
        new ClientInterstitial(AddUnit(Network.facebook, AdKind.Interstitial, placementId));

    /// <summary>A new view, or the one object of any other class; null when the class is not one of the library's.</summary>
    internal IHostObject? Open(string className) => className switch
    {
        Admob.CustomBannerItem.ViewClassName => new NativeView(_host, Network.admob),
        CustomBannerItem.ViewClassName => new NativeView(_host, Network.facebook),
        Inmobi.CustomBannerItem.ViewClassName => new NativeView(_host, Network.inmobi),
        Inmobi.BannerItem.ViewClassName => new BannerView(_host, Network.inmobi),
        Inmobi.InterstitialItem.ViewClassName => new InterstitialView(_host, Network.inmobi),
        AdvertisementManager.ADVSDK_CLASS_NAME => Shared(className, () => new AdvSDK(_host)),
        LocalConfiguration.DEV_CLASS_NAME => Shared(className, () => new DevConfigInfo(_host)),
        OnlineConfigAgentAndroidBridge.AgentClassName => Shared(className, () => new OnlineConfigAgent(_host)),
        VungleAndroidAdvertisement.PluginClassName => Shared(className, () => new VideoPlugin(_host)),
        _ => null,
    };

    internal AdUnit AddUnit(Network network, AdKind kind, string? id = null)
    {
        _units.Add(new AdUnit(_host, network, kind) { Id = id });
        return _units[^1];
    }

    internal string TextOf(string key) => Configuration.GetValueOrDefault(key, "");

    internal string WholeConfiguration() => $"{{{string.Join(',', Configuration.Select(key => $"\"{key.Key}\":{key.Value}"))}}}";

    private IHostObject Shared(string className, Func<IHostObject> create) =>
        _shared[className] = _shared.GetValueOrDefault(className) ?? create();
}
