/*
 * Adds a log line to the main calls of the shared native-ad item and names the host view class it
 * uses. The loading and showing themselves stay in CustomBannerItemBase.
 */
using static ZorvikGame.Advertisement.AudienceNetwork.ItemLog;

namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>The network's native ad, which logs each call.</summary>
public sealed class CustomBannerItem : CustomBannerItemBase
{
    public const string ViewClassName = Utils.ADLIB_PKG_NAME + ".banner.FbNative";

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        LogItem("CustomBannerItem ad init id is=" + id);
        base.Init(t, id, ad);
    }

    /// <summary>
    /// The arguments must reach the base unchanged, since they carry the rectangle that
    /// ShowGameNativeAd packs.
    /// </summary>
    public override void Show(Hashtable args)
    {
        LogItem("CustomBannerItem Show called");
        base.Show(args);
    }

    public override void Load()
    {
        LogItem("CustomBannerItem Load called");
        base.Load();
    }

    public override bool IsLoaded()
    {
        // Asked once and kept, so the logged value and the returned one cannot differ.
        bool loaded = base.IsLoaded();
        LogItem("CustomBannerItem Load is loaded=" + loaded);
        return loaded;
    }

    public override void Hide()
    {
        LogItem("CustomBannerItem Hide");
        base.Hide();
    }

    protected override ICustomBannerClient BuildNativeAdClient() => new CustomBannerClient(ViewClassName);
}
