namespace ZorvikGame.Advertisement.Admob;

/// <summary>An inert unit: it never loads.</summary>
public sealed class BannerItem : AdsItem;

/// <summary>An inert unit: it never loads.</summary>
public sealed class InterstitialItem : AdsItem;

/// <summary>The network's native ad.</summary>
public sealed class CustomBannerItem : CustomBannerItemBase
{
    public const string ViewClassName = Utils.ADLIB_PKG_NAME + ".nativead.AdmNative";

    protected override ICustomBannerClient BuildNativeAdClient() => new CustomBannerClient(ViewClassName);
}
