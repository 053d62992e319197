/*
 * Forwards each custom banner operation to a host view by method name, so a network needs to
 * supply only a class name, or to override CreateCustomBanner when its view takes other arguments.
 */
namespace ZorvikGame.Advertisement;

/// <summary>Drives a native view of the host; the networks differ in the view's class.</summary>
public class CustomBannerClient(string viewClassName) : ICustomBannerClient
{
    /// <summary>
    /// Opened while the client is constructed, on the activity current at that moment, so overrides
    /// can use it from their first call.
    /// </summary>
    protected IHostObject nativeAdView { get; } = HostLink.Required.Open(viewClassName, HostLink.Required.CurrentActivity);

    public virtual void CreateCustomBanner(string? adUnitId, int nativeType, int color) =>
        nativeAdView.Call("create", adUnitId, nativeType, color);

    public void LoadAd() => nativeAdView.Call("loadAd");

    public bool IsLoaded() => nativeAdView.Call<bool>("isLoaded");

    public void ShowCustomBanner(int w, int h, int x, int y) => nativeAdView.Call("show", w, h, x, y);

    public void HideCustomBanner() => nativeAdView.Call("hide");

    public void DestroyNativeAdView() => nativeAdView.Call("destroy");

    public void OnResume() => nativeAdView.Call("onResume");

    public void OnPause() => nativeAdView.Call("onPause");
}
