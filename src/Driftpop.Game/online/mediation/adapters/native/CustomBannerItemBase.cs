/*
 * Implements the ad item calls on top of a CustomBannerView, which Init builds from the subclass's
 * client and on which all the other methods depend.
 */
namespace ZorvikGame.Advertisement;

/// <summary>The custom banner unit of a network, which has only to say how its client is built.</summary>
public abstract class CustomBannerItemBase : AdsItem
{
    public const string RectKey = "rc";

    private const int DefaultColor = -1;

    protected CustomBannerView m_view = null!;

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        // The native type is read from the configuration once, here; a later change does not
        // affect a view already created.
        m_view = new CustomBannerView(BuildNativeAdClient(), id, (int)UmengOnlineConfig.nativeType, DefaultColor);
    }

    public override void Show(Hashtable args)
    {
        // The caller must put a Rect under "rc", or this throws. The casts drop fractions, so a
        // width of 320.9 is sent as 320.
        var area = (Rect)args[RectKey]!;
        m_view.Show((int)area.Width, (int)area.Height, (int)area.X, (int)area.Y);
    }

    public override void Load() => m_view.LoadAd();

    public override bool IsLoaded() => m_view.IsLoaded();

    public override void Hide() => m_view.Hide();

    public override void Destroy() => m_view.Destroy();

    protected abstract ICustomBannerClient BuildNativeAdClient();
}
