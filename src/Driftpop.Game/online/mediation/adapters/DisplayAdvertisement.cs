namespace ZorvikGame.Advertisement;

/// <summary>What the networks with a banner, an interstitial and a custom banner share: one item for each kind.</summary>
public abstract class DisplayAdvertisement : Advertisement
{
    private readonly Dictionary<AdsType, AdsItem> _items = [];

    public override bool IsReady(AdsType type) => ItemOf(type)?.IsLoaded() == true;

    public override void LoadAd(AdsType type) => ItemOf(type)?.Load();

    public override void ShowBanner() => ItemOf(AdsType.Banner)?.Show([]);

    public override void ShowGameAd() => ItemOf(AdsType.Interstitial)?.Show([]);

    public override void ShowGameNativeAd(int w, int h, int x, int y) =>
        ItemOf(AdsType.CustomBanner)?.Show(new Hashtable { [CustomBannerItemBase.RectKey] = new Rect(x, y, w, h) });

    public override void HideAd(AdsType type)
    {
        if (type != AdsType.Interstitial)
        {
            ItemOf(type)?.Hide();
        }
    }

    /// <summary>The identifier at the list's index, or else the single one, which is null when none is configured.</summary>
    protected static string? SelectId(ref int index, string[] ids, string? singleId)
    {
        if (index == UmengOnlineConfig.NoList)
        {
            return string.IsNullOrEmpty(singleId) ? null : singleId;
        }

        if (ids.Length > 0)
        {
            return Utils.EntryOrLast(ids, index);
        }

        // A weight list without identifiers: the single one stands in, even when it is empty.
        index = UmengOnlineConfig.NoList;
        return singleId ?? "";
    }

    protected static string DefaultId(string setting, string failureLine, string tag)
    {
        AdCtrDebug.Log(failureLine, tag);
        return HostLink.GetSetting(setting);
    }

    protected AdsItem? ItemOf(AdsType type) => _items.GetValueOrDefault(type);

    protected void AddItem(AdsType type, AdsItem item, string id)
    {
        item.Init(type, id, this);
        _items[type] = item;
    }

    /// <summary>Destroys these items, in this order, and forgets them.</summary>
    protected void DropItems(params ReadOnlySpan<AdsType> types)
    {
        foreach (var type in types)
        {
            _items.Remove(type, out var item);
            item?.Destroy();
        }
    }

    protected void OnInterstitialClosed()
    {
        DebugPrintf("interstitial closed");
        if (mOnDismissScreen is not null)
        {
            DebugPrintf("running the dismiss action");
            mOnDismissScreen();
        }
    }

    protected void DebugPrintf(string line) => AdCtrDebug.LogPlain($"{advertisersName}:{line}");
}
