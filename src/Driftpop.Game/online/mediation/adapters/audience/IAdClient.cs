namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>The client that serves the network's banners and interstitials; the host supplies it.</summary>
public interface IAdClient
{
    IClientBanner CreateBanner(string? placementId, int height);

    IClientInterstitial CreateInterstitial(string? placementId);
}

/// <summary>An ad of the client. Its notifications arrive through the handler that was registered with it.</summary>
public interface IClientAd : IDisposable
{
    event Action? Loaded;

    event Action<string>? Failed;

    event Action? Impression;

    event Action? Clicked;

    void Register(AdHandler handler);

    void Load();
}

public interface IClientBanner : IClientAd
{
    void Show(bool atTop);

    void Hide();
}

public interface IClientInterstitial : IClientAd
{
    event Action? Closed;

    void Show();
}
