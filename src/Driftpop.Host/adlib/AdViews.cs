using ZorvikGame.Advertisement.Inmobi;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Host;

/// <summary>What the views of the ad library share. Where a view is created with a list, it is account and placement.</summary>
internal abstract class AdView(DesktopHost host, Network network, AdKind kind) : HostObject(host)
{
    protected AdUnit Unit { get; } = host.AdLibrary.AddUnit(network, kind);

    public void loadAd() => Unit.Load();

    public bool isLoaded() => Unit.IsLoaded;

    public void hide() => Unit.Hide();

    public void destroy() => Unit.Destroy();
}

internal sealed class BannerView(DesktopHost host, Network network) : AdView(host, network, AdKind.Banner)
{
    public void create(string[] ids, int size) => Unit.Id = ids[^1];

    public void show() => Unit.ShowBanner();
}

internal sealed class InterstitialView(DesktopHost host, Network network) : AdView(host, network, AdKind.Interstitial)
{
    public void create(string[] ids, IDismissScreenListener listener)
    {
        Unit.Id = ids[^1];
        Unit.Closed += listener.onDismisscreen;
    }

    public void show() => Unit.ShowInterstitial();
}

/// <summary>A native ad. The card has one layout and one colour, and nothing that would need pausing.</summary>
internal sealed class NativeView(DesktopHost host, Network network) : AdView(host, network, AdKind.Native)
{
    public void create(string id, int layout, int color) => Unit.Id = id;

    public void create(string[] ids, int layout, int color) => Unit.Id = ids[^1];

    public void show(int width, int height, int x, int y) => Unit.Show(cards => cards.ShowNative(width, height, x, y));

    public void onPause()
    {
    }

    public void onResume()
    {
    }
}
