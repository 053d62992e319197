/*
 * Sets up native ads and shows one at a time in the rectangle the caller gives. NativeAdInit
 * checks the delay, the device and the configuration, stores the weights and starts loading;
 * NativeAdShow then draws among the networks that have both a weight and a ready ad. NativeAdHide
 * must come before the next show, because a second show is refused while the flag is set. An admob
 * native ad also hides the current banner.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

// Native ads: custom banners that the host draws in a rectangle which the game gives.
public sealed partial class MediationAdAdapter
{
    private const int NativeMinSystemVersion = 11;
    private const int NativeMinScreenSide = 320;

    private static readonly Network[] NativeSetUpOrder = [Network.admob, Network.facebook, Network.inmobi];
    /// <summary>
    /// The draw adds up the weights in this order, which decides the share of the range that
    /// belongs to each network.
    /// </summary>
    private static readonly Network[] NativeDrawOrder = [Network.facebook, Network.admob, Network.inmobi];

    /// <summary>
    /// Adapters stay here across set-ups. A network that loses its weight keeps its entry but no
    /// longer takes part in the draw.
    /// </summary>
    private readonly Dictionary<Network, Advertisement> _NativeAdList = [];
    private readonly Dictionary<Network, int> _NativeAdWeight = [];
    private Advertisement? _curNativeAd;
    private bool _nativeAdIsShow;

    public void NativeAdInit() => LogNative(SetUpNativeAds() is { } failure ? "Init Failed: " + failure : "Init Success!!");

    /// <summary>Whether any network has a native ad ready, whatever its weight.</summary>
    public bool GetIsShowNativeAd()
    {
        // The question also clears the admob mark, which GetNativeWithBanner reads, until the next
        // successful admob draw sets it again.
        isNativeAdAdmob = false;
        var ready = Array.FindAll(NativeDrawOrder, IsNativeReady);
        LogNative("load native ad already ready  is " + DescribeReady(ready));
        return ready.Length > 0;
    }

    public void NativeAdShow(int width, int height, int x, int y)
    {
        if (_nativeAdIsShow)
        {
            LogNative("Show Failed: It's already show now !!!");
            return;
        }

        var winner = DrawNativeNetwork();
        // The flag stays false when nothing was drawn, so the next call may try again.
        _nativeAdIsShow = winner != Network.None;
        isNativeAdAdmob = winner == Network.admob;
        LogNative(winner switch
        {
            Network.facebook => "Show: FB",
            Network.admob => "Native Show: AM,auto Hide Banner",
            Network.inmobi => "Native Show: Im",
            _ => "Show Failed: No ad available !!",
        });
        if (isNativeAdAdmob)
        {
            HideCurrentBanner();
        }

        if (_nativeAdIsShow)
        {
            _curNativeAd = _NativeAdList[winner];
            _curNativeAd.ShowGameNativeAd(width, height, x, y);
        }
    }

    public void NativeAdHide()
    {
        LogNative("native ad hide");
        _nativeAdIsShow = false;
        if (_curNativeAd is null)
        {
            LogNative("native ad hide fail,not exist native instance.");
        }

        // The adapter is kept after hiding, so hiding twice calls it twice; it is null only before
        // the first successful show.
        _curNativeAd?.HideAd(AdsType.CustomBanner);
    }

    /// <summary>
    /// An admob native ad rules out a banner beside it, in line with NativeAdShow, which hides the
    /// banner for admob.
    /// </summary>
    public bool GetNativeWithBanner() => isNativeWithBanner > 0 && Utils.IsNativeScreenWithBanner() && !isNativeAdAdmob;

    public bool GetNativeWithNgs() => isNativeWithNgs > 0;

    private static void LogNative(string line) => AdCtrDebug.Log(line, AdCtrDebug.NATIVE_DEBUG);

    private static string DescribeReady(Network[] ready) =>
        $"admobIsReady={ready.Contains(Network.admob)} fbIsReady={ready.Contains(Network.facebook)}"
        + $" imIsReady={ready.Contains(Network.inmobi)}";

    private static bool HasNativeId(Network name) => name switch
    {
        Network.admob => !string.IsNullOrEmpty(ID_ADMOB_NATIVE),
        Network.facebook => !string.IsNullOrEmpty(ID_FB_NATIVE),
        _ => ID_INMOBIS.Length >= 4,
    };

    /// <summary>Returns why native ads cannot be served, or null when they can.</summary>
    private string? SetUpNativeAds()
    {
        if (!Utils.IsOverAdDelayTime())
        {
            return $"Ad should delay for :{ad_delay}!!!";
        }

        // A refusal for the delay above leaves earlier weights in force. The refusals that follow
        // leave the table empty, so that no network can be drawn.
        _NativeAdWeight.Clear();
        if (LocalConfiguration.GetClientDeviceSDKVersion() is var version and < NativeMinSystemVersion)
        {
            return $"Client Device SDK Version is :{version}!!!";
        }

        // The shorter side counts in either orientation: 320 by 480 passes, 240 by 400 does not.
        if (Math.Min(Screen.Width, Screen.Height) < NativeMinScreenSide)
        {
            return "Small Screen !!";
        }

        var table = UmengJsonParser.getMainParamsByKey("native_ctrl");
        if (table.Text("exe") is null)
        {
            return "Server lost information about native_ctrl !!";
        }

        if (!table.IsOnOrPositive("exe"))
        {
            return "Server have close the native AD !!";
        }

        isNativeWithBanner = table.Integer("withBanner") ?? 0;
        isNativeWithNgs = table.Integer("withNgs") ?? 0;
        LogNative($"Init CustomBanner: nativeWithBanner{isNativeWithBanner} NativeWithNgs={isNativeWithNgs}");
        foreach (var name in NativeSetUpOrder)
        {
            // A network without an entry is stored as LeftOut, the same value HasNativeWeight
            // assumes for a missing key.
            _NativeAdWeight[name] = table.Integer(AdvertisersPlatform.TypeToName(name)) ?? LeftOut;
        }

        if (!NativeSetUpOrder.Any(HasNativeWeight))
        {
            return "Weight is all close !!";
        }

        foreach (var name in NativeSetUpOrder)
        {
            // Weight, identifier and a usable adapter are all needed before anything is loaded.
            if (HasNativeWeight(name) && HasNativeId(name) && Present(name) is { } adapter)
            {
                _NativeAdList[name] = adapter;
                adapter.LoadAd(AdsType.CustomBanner);
            }
        }

        return _NativeAdList.Count > 0 ? null : "Weight or ID is all close !!";
    }

    private Network DrawNativeNetwork()
    {
        var ready = Array.FindAll(NativeDrawOrder, name => HasNativeWeight(name) && IsNativeReady(name));
        LogNative("show native ad already ready  is " + DescribeReady(ready));
        // With facebook at 30, admob at 70 and a random value of 0.5 the draw is 50: the total
        // reaches 30, then 100, so admob wins. At 0.2 the draw is 20 and facebook wins. Summing as
        // double keeps large weights from overflowing.
        double draw = ready.Sum(name => (double)_NativeAdWeight[name]) * Runtime.Current.Random.Value();
        double total = 0;
        foreach (var name in ready)
        {
            total += _NativeAdWeight[name];
            if (total >= draw)
            {
                return name;
            }
        }

        // With no network ready the loop does not run and the caller reports that no ad is
        // available.
        return Network.None;
    }

    private bool HasNativeWeight(Network name) => _NativeAdWeight.GetValueOrDefault(name, LeftOut) != LeftOut;

    private bool IsNativeReady(Network name) => IsReady(_NativeAdList, name, AdsType.CustomBanner);
}
