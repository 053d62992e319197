/*
 * Presents the client's full-screen ad and remembers that one has loaded. Init must run before
 * Load, Show or Destroy, as it creates the view and subscribes to its events. Closing is not
 * handled here: the adapter listens to the view's Closed event.
 */
using static ZorvikGame.Advertisement.AudienceNetwork.ItemLog;

namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>The client's interstitial. Once it has loaded it reports loaded for good.</summary>
public sealed class InterstitialItem : AdsItem
{
    public IClientInterstitial m_view { get; private set; } = null!;

    public override void Init(AdsType t, string? id, Advertisement ad)
    {
        base.Init(t, id, ad);
        m_view = HostLink.Required.AdClient.CreateInterstitial(id);
        m_view.Register(((FacebookAdvertisement)ad).GetAdHander());
        m_view.Loaded += () =>
        {
            LogItem("Interstitial ad loaded.");
            // No code in this class clears this after Show or a failure; only a new Init does.
            _isLoaded = true;
            LogItem("Ad loaded. Click show to present!");
        };
        m_view.Failed += error =>
        {
            LogItem("Interstitial ad failed to load with error: " + error);
            DebugPrintf("Interstitial ad failed to load. Check console for details.");
        };
        m_view.Impression += () => LogItem("Interstitial ad logged impression.");
        m_view.Clicked += () => LogItem("Interstitial ad clicked.");
    }

    public override void Show(Hashtable args)
    {
        LogItem("InterstitialItem Show called");
        m_view.Show();
    }

    public override void Load()
    {
        LogItem("InterstitialItem Load called");
        m_view.Load();
    }

    public override void Hide()
    {
        LogItem("InterstitialItem Hide called");
        // Throws because the client's interstitial has no hide call. Code that hides ads by kind
        // must leave this one out, as DisplayAdvertisement.HideAd does.
        throw new NotSupportedException("Only the player can close an interstitial.");
    }

    public override void Destroy() => m_view.Dispose();
}
