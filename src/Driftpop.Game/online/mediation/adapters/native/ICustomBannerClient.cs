/*
 * Separates CustomBannerView from the host; CreateCustomBanner comes before the other calls, as
 * the view's constructor ensures.
 */
namespace ZorvikGame.Advertisement;

/// <summary>A network's native view.</summary>
public interface ICustomBannerClient
{
    void CreateCustomBanner(string? adUnitId, int nativeType, int color);

    void LoadAd();

    bool IsLoaded();

    void ShowCustomBanner(int w, int h, int x, int y);

    void HideCustomBanner();

    void DestroyNativeAdView();

    void OnResume();

    void OnPause();
}
