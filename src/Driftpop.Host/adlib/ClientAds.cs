/*
 * Adapts an ad unit to the client interfaces for banners and interstitials. The unit's events
 * become the client's events, and Deliver hands each of them to the registered handler, which
 * decides when to run it.
 */
using ZorvikGame.Advertisement.AudienceNetwork;

namespace Driftpop.Host;

/// <summary>An ad of the banner and interstitial client, which reports through the handler registered with it.</summary>
internal abstract class ClientAd : IClientAd
{
    private AdHandler? _handler;

    protected ClientAd(AdUnit unit)
    {
        Unit = unit;
        // Loaded is read as the load ends, so a subscriber added between then and the handler's
        // run misses it; Failed is read when the handler runs the notification.
        unit.LoadEnded += succeeded => Deliver(succeeded ? Loaded : () => Failed?.Invoke("no ad to serve"));
        unit.Shown += () => Deliver(Impression);
    }

    public event Action? Loaded;

    public event Action<string>? Failed;

    public event Action? Impression;

    // Our own cards lead nowhere, so they are never clicked.
    public event Action? Clicked
    {
        add { }
        remove { }
    }

    protected AdUnit Unit { get; }

    public void Register(AdHandler handler) => _handler = handler;

    public void Load() => Unit.Load();

    public void Dispose() => Unit.Destroy();

    /// <summary>
    /// Before Register the handler is null and the notification is dropped, not queued.
    /// </summary>
    protected void Deliver(Action? notification) => _handler?.Deliver(() => notification?.Invoke());
}

internal sealed class ClientBanner(AdUnit unit, int height) : ClientAd(unit), IClientBanner
{
    public void Show(bool atTop) => Unit.Show(cards => cards.ShowBanner(height, atTop));

    public void Hide() => Unit.Hide();
}

internal sealed class ClientInterstitial : ClientAd, IClientInterstitial
{
    public ClientInterstitial(AdUnit unit)
        : base(unit) => unit.Closed += () => Deliver(Closed);

    public event Action? Closed;

    public void Show() => Unit.ShowInterstitial();
}
