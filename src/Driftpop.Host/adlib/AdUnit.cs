using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Host;

public enum AdKind
{
    Banner,
    Interstitial,
    Native,
    Video,
}

/// <summary>One ad of one network. It loads or fails in the next frame, and a full-screen ad is used up by being shown.</summary>
public sealed class AdUnit(DesktopHost host, Network network, AdKind kind)
{
    private Card? _card;
    private bool _isDestroyed;

    /// <summary>Raised with whether the load succeeded.</summary>
    internal event Action<bool>? LoadEnded;

    internal event Action? Shown;

    internal event Action? Closed;

    public Network Network => network;

    public AdKind Kind => kind;

    public string? Id { get; internal set; }

    public bool IsLoaded { get; private set; }

    public bool IsShowing => _card.Exists();

    internal void Load() => host.Later(() =>
    {
        if (!_isDestroyed)
        {
            IsLoaded = !host.AdLibrary.Empty.Contains(network);
            LoadEnded?.Invoke(IsLoaded);
        }
    });

    /// <summary>Does nothing unless the ad is loaded and not already on screen.</summary>
    internal void Show(Func<HostCards, Card> showCard)
    {
        if (!IsLoaded || IsShowing)
        {
            return;
        }

        IsLoaded = kind is AdKind.Banner or AdKind.Native;
        _card = showCard(host.Cards);
        _card.Closed += () => Closed?.Invoke();
        Shown?.Invoke();
    }

    internal void ShowBanner() => Show(cards => cards.ShowBanner(AdCards.BannerHeight));

    internal void ShowInterstitial() => Show(cards => cards.ShowInterstitial());

    internal void Hide() => _card?.Close();

    internal void Destroy()
    {
        _isDestroyed = true;
        IsLoaded = false;
        Closed = null;
        Hide();
    }
}
