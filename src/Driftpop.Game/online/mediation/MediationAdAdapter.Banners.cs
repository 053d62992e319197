/*
 * Loads banners for the configured networks and keeps one of them on screen. InitBannerAd fills
 * the adapter list, ReSelectedBanner draws a network by weight, and a drawn network that is not
 * ready gives way to a fixed fallback order and then to our own banner. Switches go through
 * SwitchBanner, which relies on the remembered current network to know what to hide. HideAllBanner
 * blocks new draws until ShowBannerAd lifts the block.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

// Banners: one network's banner shows at a time.
public sealed partial class MediationAdAdapter
{
    private static readonly Network[] BannerFallbackOrder = [Network.admob, Network.facebook, Network.inmobi, Network.start];

    private readonly Dictionary<Network, Advertisement> _AdBannerList = [];
    private Network _CurrentBannerAdName = Network.None;
    private bool _HideAllBanner;

    public static List<AdItem>? GetBannerList()
    {
        if (!Utils.IsOverAdDelayTime())
        {
            return null;
        }

        var rows = KeepReady(GetBannerItems(GetBannerParams()), Utils.GetReadyForBanner);
        // The weight lists come after the filter, so a list in use can add a row for a network
        // that the filter dropped.
        ApplyWeightList(rows, ADMOB, INDEX_Banner_AM, WG_Banner_AM);
        ApplyWeightList(rows, FACEBOOK, INDEX_Banner_FB, WG_Banner_FB);
        return rows;
    }

    /// <summary>The network whose banner is shown, or was shown last.</summary>
    public Network GetCurrentBannerAdName() => _CurrentBannerAdName;

    public void InitBannerAd() => LoadRows(GetBannerList(), AdsType.Banner, _AdBannerList, InitGameBannerAdByName);

    public void ReSelectedBanner()
    {
        if (_HideAllBanner)
        {
            LogBanner("reselect banner fail,it entry hid all banner mode.");
            return;
        }

        var name = GetSelectedAdName(GetBannerList());
        LogBanner("current show selected banner pd = " + name);
        if (name != Network.None)
        {
            ShowBanner(name);
        }
    }

    public void HideAllBanner()
    {
        LogBanner("Start entry hide all banner mode.");
        // Set before hiding, the flag makes ReSelectedBanner return early, so a timed draw cannot
        // bring a banner back.
        _HideAllBanner = true;
        HideCurrentBanner();
    }

    /// <summary>Brings back the banner that was hidden when it is still ready, and otherwise draws one.</summary>
    public void ShowBannerAd()
    {
        LogBanner("Start leave hide all banner mode.");
        // The name survives hiding, which is how the hidden banner is found again. Without an
        // earlier HideAllBanner this is null and a new draw follows.
        var hidden = _HideAllBanner ? Present(_CurrentBannerAdName) : null;
        _HideAllBanner = false;
        if (hidden?.IsReady(AdsType.Banner) == true)
        {
            // The adapter is called directly because ShowBanner(name) does nothing for the network
            // that is already current.
            hidden.ShowBanner();
        }
        else
        {
            ReSelectedBanner();
        }
    }

    private static void LogBanner(string line) => AdCtrDebug.Log(line, AdCtrDebug.BANNER_DEBUG);

    private void InitGameBannerAdByName(Network name)
    {
        // A network serves banners only when it could serve interstitials too.
        if (Utils.GetReadyForNgs(name) && _AdBannerList.TryAdd(name, Advertisement.Instance(name)!))
        {
            // Only the first set-up loads here; for a network already in the list, LoadRows
            // reloads when needed.
            _AdBannerList[name].LoadAd(AdsType.Banner);
        }
    }

    private void ShowBanner(Network name)
    {
        if (!IsReady(_AdBannerList, name, AdsType.Banner))
        {
            ShowDefaultBanner();
        }
        else if (name != _CurrentBannerAdName)
        {
            // Drawing the current network again leaves its banner alone instead of hiding and
            // showing it.
            SwitchBanner(name, _AdBannerList[name]);
        }
    }

    private void ShowDefaultBanner()
    {
        var setUp = Array.FindAll(BannerFallbackOrder, _AdBannerList.ContainsKey);
        foreach (var name in setUp)
        {
            // Weights play no part here: with facebook and inmobi ready and admob not, facebook is
            // shown.
            if (IsReady(_AdBannerList, name, AdsType.Banner))
            {
                SwitchBanner(name, _AdBannerList[name]);
                return;
            }
        }

        AdCtrDebug.Log("AD: All platform is not ready,try to show self now !!", "BannerAD");
        if (isSelfBannerOpen && Present(Network.self) is { } own)
        {
            LoadUnlessReady(own, AdsType.Banner);
            if (own.IsReady(AdsType.Banner))
            {
                SwitchBanner(Network.self, own);
            }

            _CurrentBannerAdName = Network.self;
        }

        // Reached only when no fallback network was ready, so they are asked to load again for a
        // later draw.
        foreach (var name in setUp)
        {
            LoadUnlessReady(_AdBannerList[name], AdsType.Banner);
        }
    }

    private void SwitchBanner(Network name, Advertisement adapter)
    {
        // Hiding comes first because it reads _CurrentBannerAdName, which still names the old
        // network until the last line.
        HideCurrentBanner();
        adapter.ShowBanner();
        _CurrentBannerAdName = name;
    }

    private void HideCurrentBanner()
    {
        if (Present(_CurrentBannerAdName) is { } current)
        {
            current.HideAd(AdsType.Banner);
        }
        else
        {
            LogBanner("current selected banner ad name is none ,hide fail!");
        }
    }
}
