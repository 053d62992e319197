/*
 * Shows the client's banner and tracks whether one is loaded. Init creates the view and hooks its
 * events, Load asks for an ad, and the events set or clear the flag that the mediation reads
 * through IsLoaded. Destroy disposes the view, so a new Init is needed before further use.
 */
using static ZorvikGame.Advertisement.AudienceNetwork.ItemLog;

namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>The client's banner, at the bottom of the screen.</summary>
public sealed class BannerItem : AdsItem
{
    private const int StandardHeight = 50;

    private IClientBanner m_view = null!;

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        LogItem("BannerItem init id is=" + id);
        m_view = HostLink.Required.AdClient.CreateBanner(id, StandardHeight);
        // Fetching the handler uses the manager stored by the adapter's Init, so that Init must
        // have stored it before this item is added.
        m_view.Register(((FacebookAdvertisement)ad).GetAdHander());
        m_view.Loaded += () =>
        {
            LogItem("Ad view loaded.");
            _isLoaded = true;
        };
        m_view.Failed += error =>
        {
            LogItem("Ad view failed to load with error: " + error);
            // After a failed refresh the mediation sees this banner as not ready until the next
            // Loaded event.
            _isLoaded = false;
        };
        m_view.Impression += () => LogItem("Ad view logged impression.");
        m_view.Clicked += () => LogItem("Ad view clicked.");
    }

    public override void Show(Hashtable args)
    {
        LogItem("BannerItem Show called");
        m_view.Show(atTop: false);
    }

    public override void Load()
    {
        LogItem("BannerItem Load called");
        m_view.Load();
    }

    public override void Hide()
    {
        LogItem("BannerItem Hide called");
        m_view.Hide();
    }

    public override void Destroy() => m_view.Dispose();
}
