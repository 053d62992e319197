/*
 * Relays an item's calls to one client, which it keeps for life, and creates the native view in
 * its constructor so that nobody can load or show it before creation.
 */
namespace ZorvikGame.Advertisement;

/// <summary>A custom banner, created on its client as soon as it is made.</summary>
public sealed class CustomBannerView
{
    private readonly ICustomBannerClient client;

    public CustomBannerView(ICustomBannerClient client, string? adUnitId, int nativeType, int color)
    {
        this.client = client;
        // If creation throws, the caller gets no view object at all.
        client.CreateCustomBanner(adUnitId, nativeType, color);
    }

    public void LoadAd() => client.LoadAd();

    public bool IsLoaded() => client.IsLoaded();

    public void Show(int w, int h, int x, int y) => client.ShowCustomBanner(w, h, x, y);

    public void Hide() => client.HideCustomBanner();

    public void Destroy() => client.DestroyNativeAdView();

    public void OnResume() => client.OnResume();

    public void OnPause() => client.OnPause();
}
