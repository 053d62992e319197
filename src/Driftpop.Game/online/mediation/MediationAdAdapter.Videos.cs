/*
 * Chooses the network that plays a video. PlayVideo raises the play count and looks it up among
 * the positions read from the configuration; with no configuration it picks by availability and
 * weight. CanPlayVideo answers beforehand without touching the count, and SetRewardListener
 * registers with the networks present.
 */
using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

// Videos: the configuration names the network for each play count.
public sealed partial class MediationAdAdapter
{
    private const string VideoKey = "video_ctrl";

    /// <summary>
    /// Maps a play count to its network. Entries stay for the life of the object, so positions read
    /// by an earlier call remain in force.
    /// </summary>
    private readonly Dictionary<int, Network> _VedioPos = new(2);
    private int _PlayCount;

    /// <summary>Asks for the next video. Returns false when videos are configured but this count has no position.</summary>
    public bool PlayVideo(bool isReward)
    {
        AdCtrDebug.Log("vedio count=" + ++_PlayCount, "VEDIO ADS");
        var table = UmengJsonParser.getMainParamsByKey(VideoKey);
        var vungle = Present(Network.vungle);
        var builtin = Present(Network.builtin);
        if (table.Count == 0)
        {
            // True is returned even when no network has a video; false is kept for a count without
            // a position.
            ChooseVideoNetwork(vungle, builtin, table)?.PlayVideoAd(isReward);
            return true;
        }

        // Vungle is read first and so keeps a shared count. With 1, 3 for vungle and 2, 3, 4 for
        // builtin, the second list stops at 3 and 4 gets no position.
        AddVideoPositions(table.List("vungle_pos"), Network.vungle);
        AddVideoPositions(table.List("builtin_pos"), Network.builtin);
        if (!_VedioPos.TryGetValue(_PlayCount, out var position))
        {
            return false;
        }

        // The other network steps in only when the chosen one is not present, not when it merely
        // lacks a video.
        IfAvailable(position == Network.vungle ? vungle ?? builtin : builtin ?? vungle)?.PlayVideoAd(isReward);
        return true;
    }

    public bool CanPlayVideo()
    {
        var table = UmengJsonParser.getMainParamsByKey(VideoKey);
        if (table.Count == 0)
        {
            AdCtrDebug.Log("can't play video ,it not exist params!", AdCtrDebug.AD_DEBUG);
            return false;
        }

        if (!table.HasIntegers(VUNGLE))
        {
            return false;
        }

        return IfAvailable(Weighted(BUILTIN, Network.builtin) ?? Weighted(VUNGLE, Network.vungle)) is not null;

        // A missing weight compares as false, so missing and negative weights both leave the
        // network out, while 0 keeps it in.
        Advertisement? Weighted(string key, Network name) => table.Integer(key) >= 0 ? Present(name) : null;
    }

    public void SetRewardListener(Action? rewardListener)
    {
        // Both get the listener because the network is chosen only when a video is played.
        Present(Network.builtin)?.SetRewardListener(rewardListener);
        Present(Network.vungle)?.SetRewardListener(rewardListener);
    }

    private static Advertisement? IfAvailable(Advertisement? adapter) => adapter?.IsVideoAdAvailable() == true ? adapter : null;

    private static Advertisement? ChooseVideoNetwork(Advertisement? vungle, Advertisement? builtin, ParameterTable table)
    {
        if (vungle is null || builtin is null)
        {
            return IfAvailable(vungle ?? builtin);
        }

        bool vungleHasVideo = vungle.IsVideoAdAvailable();
        // When just one of the two has a video it wins, whatever the weights.
        if (vungleHasVideo != builtin.IsVideoAdAvailable())
        {
            return vungleHasVideo ? vungle : builtin;
        }

        if (!int.TryParse(table.GetValueOrDefault(VUNGLE, "0"), out int vungleWeight)
            || !int.TryParse(table.GetValueOrDefault(BUILTIN, "0"), out int builtinWeight))
        {
            return builtin;
        }

        // With weights 30 and 70 a draw of 30 gives vungle and 31 gives builtin. The sum is made
        // as long so that it cannot overflow.
        return Utils.DrawBelow((long)vungleWeight + builtinWeight) > vungleWeight ? builtin : vungle;
    }

    /// <summary>An entry that is no number, or a count that is taken, ends the list.</summary>
    private void AddVideoPositions(string[]? counts, Network name)
    {
        foreach (string entry in counts ?? [])
        {
            if (!int.TryParse(entry, out int count) || !_VedioPos.TryAdd(count, name))
            {
                return;
            }
        }
    }
}
