using static ZorvikGame.Advertisement.UmengOnlineConfig;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

/// <summary>
/// Decides, ad by ad, which network serves: it draws one by the configured weights and falls back when that one has
/// nothing ready. This file holds the draw; each kind of ad has a file of its own.
/// </summary>
public sealed partial class MediationAdAdapter
{
    /// <summary>Draws a row by weight. A total that equals the draw wins, which favours the first row by one.</summary>
    public static Network GetSelectedAdName(IReadOnlyList<AdItem?>? reallyItem)
    {
        if (reallyItem is null or [])
        {
            return Network.None;
        }

        if (reallyItem.Contains(null))
        {
            Log.Error("get selected ad name item is null!");
            return Network.None;
        }

        int draw = Utils.DrawBelow(reallyItem.Sum(row => (long)row!.weight));
        long total = 0;
        foreach (var row in reallyItem)
        {
            total += row!.weight;
            if (total >= draw)
            {
                return AdvertisersPlatform.NameToType(row.name);
            }
        }

        return Network.None;
    }

    private static Network NetworkOf(AdItem row) => AdvertisersPlatform.NameToType(row.name?.ToLowerInvariant());

    private static bool IsReady(Dictionary<Network, Advertisement> adapters, Network name, AdsType type) =>
        adapters.TryGetValue(name, out var adapter) && adapter.IsReady(type);

    private static List<AdItem>? KeepReady(List<AdItem>? rows, Func<Network, bool> isReady) =>
        rows is null or [] ? null : rows.FindAll(row => isReady(NetworkOf(row)));

    /// <summary>A weight list overrides its network's weight, and gives the network a row when it has none.</summary>
    private static void ApplyWeightList(List<AdItem>? rows, string keyWord, int index, string[] weights)
    {
        if (rows is null || index == NoList)
        {
            return;
        }

        int weight = int.TryParse(Utils.EntryOrLast(weights, index), out int listed) ? listed : 0;
        var own = rows.FindAll(row => row.name?.ToLowerInvariant() == keyWord);
        own.ForEach(row => row.weight = weight);
        if (own.Count == 0)
        {
            rows.Add(new AdItem { name = keyWord, weight = weight });
        }
    }

    /// <summary>Sets up the networks of the rows that are new, and reloads the others when they are not ready.</summary>
    private static void LoadRows(
        List<AdItem>? rows, AdsType type, Dictionary<Network, Advertisement> adapters, Action<Network> setUp)
    {
        foreach (var name in rows?.Select(NetworkOf) ?? [])
        {
            if (name == Network.None)
            {
                AdCtrDebug.Log("ad item name invaild !", AdCtrDebug.AD_DEBUG);
            }
            else if (adapters.TryGetValue(name, out var adapter))
            {
                LoadUnlessReady(adapter, type);
            }
            else
            {
                setUp(name);
            }
        }
    }

    private static void LoadUnlessReady(Advertisement adapter, AdsType type)
    {
        if (!adapter.IsReady(type))
        {
            adapter.LoadAd(type);
        }
    }

    /// <summary>The network's adapter, or null when the network may not be used.</summary>
    private static Advertisement? Present(Network name) => Utils.IsPlatformSdkIn(name) ? Advertisement.Instance(name) : null;
}
