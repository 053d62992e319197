/*
 * Loads interstitials and shows one on request. ShowGameAd counts the request, lets a configured
 * video take its place, and otherwise draws a network by weight; if that one is not ready,
 * HandleBackAd tries the other rows from the heaviest down. CacheGameAd fills the adapter list and
 * runs again when an ad is dismissed, so that a next one is loading. The draw and the fallback
 * share staticGameAdList.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

// Interstitials, which the configuration calls "Ngs".
public sealed partial class MediationAdAdapter
{
    private readonly Dictionary<Network, Advertisement> _AdvList = [];
    private Network _GameAdAction = Network.None;

    public static List<AdItem>? GetGameAdList()
    {
        if (!Utils.IsOverAdDelayTime())
        {
            LogInterstitial("get game ad list fail,check over time invaild!");
            return null;
        }

        var rows = KeepReady(GetGameAdItems(GetGameAdParams()), Utils.GetReadyForNgs);
        ApplyWeightList(rows, ADMOB, INDEX_Ngs_AM, WG_Ngs_AM);
        ApplyWeightList(rows, FACEBOOK, INDEX_Ngs_FB, WG_Ngs_FB);
        return rows;
    }

    public void CacheGameAd() => LoadRows(GetGameAdList(), AdsType.Interstitial, _AdvList, InitGameAdByName);

    /// <summary>Counts the request and shows an interstitial, or the video that is configured in its place.</summary>
    public void ShowGameAd()
    {
        // The count rises before the lookup in videoMap and also when nothing can be shown, so the
        // map's keys are request numbers.
        LogInterstitial("Ngs Show Times=" + ++ngsTimes);
        if (PlayVideoSlot())
        {
            return;
        }

        // The list is kept because GetBackAd takes its weights from the same rows that the draw
        // used.
        staticGameAdList = GetGameAdList();
        _GameAdAction = GetSelectedAdName(staticGameAdList);
        LogInterstitial("CurrentGameAd=" + _GameAdAction);
        if (_GameAdAction == Network.self)
        {
            ShowSelfGameAd();
        }
        else if (IsReady(_AdvList, _GameAdAction, AdsType.Interstitial))
        {
            _AdvList[_GameAdAction].ShowGameAd();
        }
        else if (_GameAdAction != Network.None)
        {
            HandleBackAd([.. staticGameAdList!.Select(NetworkOf).Where(name => name != _GameAdAction)]);
        }
    }

    /// <summary>The heaviest candidate, the earlier on equal weights, and our own ads when none has any weight.</summary>
    private static Network GetBackAd(List<Network> adNameList)
    {
        if (adNameList.Count == 0)
        {
            return Network.None;
        }

        // For admob 30, facebook 50 and inmobi 0 the order is facebook, then admob; with only
        // inmobi left no row has weight, and our own ads are the answer.
        var best = staticGameAdList?.Where(row => row.weight > 0 && adNameList.Contains(NetworkOf(row))).MaxBy(row => row.weight);
        return best is null ? Network.self : NetworkOf(best);
    }

    private static void LogInterstitial(string line) => AdCtrDebug.Log(line, AdCtrDebug.AD_DEBUG);

    private void InitGameAdByName(Network name)
    {
        if (!Utils.GetReadyForNgs(name) || _AdvList.ContainsKey(name))
        {
            return;
        }

        var adapter = _AdvList[name] = Advertisement.Instance(name)!;
        // Closing the ad reloads the networks that are not ready, this one included if its row is
        // still listed.
        adapter.mOnDismissScreen = () =>
        {
            LogInterstitial($"Call from name is{name} call Cach Game ad!");
            CacheGameAd();
        };
        adapter.LoadAd(AdsType.Interstitial);
    }

    private bool PlayVideoSlot()
    {
        if (!videoMap.TryGetValue(ngsTimes, out string? keyWord))
        {
            return Fail("no video slot");
        }

        // CanPlayVideo is asked first because PlayVideo raises the play count even when it returns
        // false. Any false here lets ShowGameAd go on to an interstitial.
        return keyWord == VUNGLE && CanPlayVideo() && (PlayVideo(isReward: false) || Fail("no video position"));

        static bool Fail(string reason)
        {
            LogInterstitial($"show game vungle Video fail! video map key not found key = {ngsTimes} ex={reason}");
            return false;
        }
    }

    private void ShowSelfGameAd()
    {
        var own = Advertisement.Instance(Network.self)!;
        LoadUnlessReady(own, AdsType.Interstitial);
        // Only an ad that is ready right after the load request is shown; there is no waiting.
        if (own.IsReady(AdsType.Interstitial))
        {
            own.ShowGameAd();
        }

        CacheGameAd();
    }

    private void HandleBackAd(List<Network> adNameList)
    {
        var name = GetBackAd(adNameList);
        LogInterstitial("try adName=" + name);
        while (name != Network.None)
        {
            // A network that was never set up counts as not ready and is struck from the
            // candidates, so the loop shortens the list until it ends.
            if (IsReady(_AdvList, name, AdsType.Interstitial))
            {
                _AdvList[name].ShowGameAd();
                return;
            }

            // Our own ads are the last resort even when they are no candidate; asking again would give them again.
            if (!adNameList.Remove(name))
            {
                return;
            }

            name = GetBackAd(adNameList);
            LogInterstitial("try adName in loop=" + name);
        }
    }
}
