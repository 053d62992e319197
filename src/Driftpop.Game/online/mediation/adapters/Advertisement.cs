/*
 * Defines the calls the mediation can make on any ad network and finds the adapter that answers
 * them. Instance maps a network name to its adapter, and the caller then runs Init before it
 * loads, checks or shows ads. Adapters override just what their network supports, because the
 * defaults here are harmless to call. The close action set through SetAdListener is kept on the
 * adapter, for a derived class to run.
 */
using ZorvikGame.Advertisement.Admob;
using ZorvikGame.Advertisement.AudienceNetwork;
using ZorvikGame.Advertisement.Inmobi;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

/// <summary>The mediation's view of one ad network. Whatever a network does not offer does nothing or answers false.</summary>
public abstract class Advertisement
{
    public const string TAG = "Advertisement";

    /// <summary>Runs when the network reports that its interstitial was closed.</summary>
    public Action? mOnDismissScreen;

    protected const string SdkVersionPrefix = "builtin-/android-";

    public virtual Network advertisersName => Network.None;

    /// <summary>The one adapter of the network, or null when it has none.</summary>
    public static Advertisement? Instance(Network name)
    {
        // A new adapter needs its own case here. Without one, Utils.IsPlatformSdkIn finds no
        // adapter and treats the network as absent.
        switch (name)
        {
            case Network.admob:
                return AdmobAdvertisement.GetInstance();
            case Network.inmobi:
                return InmobiAdvertisement.GetInstance();
            case Network.vungle:
                return VungleAdvertisement.GetInstance();
            case Network.builtin:
                return BuiltinVideoAdvertisement.GetInstance();
            case Network.facebook:
                return FacebookAdvertisement.GetInstance();
            case Network.self:
                return SelfAdvertisement.GetInstance();
            default:
                // The logger needs its full name because a bare Log means this class's own method.
                Driftpop.Engine.Log.Warning("Advertisement name unkown " + name);
                return null;
        }
    }

    public static void Log(string msg) => AdCtrDebug.LogPlain(TAG + ":=>" + msg);

    /// <summary>
    /// Replaces the earlier action instead of adding to it, and null clears it.
    /// </summary>
    public void SetAdListener(Action? onDismissScreen) => mOnDismissScreen = onDismissScreen;

    /// <summary>Starts the network; false when it cannot start.</summary>
    public virtual bool Init(AdvertisementManager? adMsg) => false;

    public virtual string GetPluginVersion() => "";

    public virtual string GetSdkVersion() => "";

    public virtual bool IsReady(AdsType type) => false;

    public virtual bool IsVideoAdAvailable() => false;

    public virtual bool IsSoundEnabled() => false;

    public virtual bool CanShowMoreGame() => false;

    public virtual void LoadAd(AdsType type)
    {
    }

    public virtual void HideAd(AdsType type)
    {
    }

    public virtual void ShowBanner()
    {
    }

    public virtual void ShowGameAd()
    {
    }

    public virtual void ShowGameNativeAd(int w, int h, int x, int y)
    {
    }

    public virtual void PlayVideoAd(bool isReward)
    {
    }

    /// <summary>
    /// The base drops the listener, so a network with rewarded videos must override this to keep
    /// it.
    /// </summary>
    public virtual void SetRewardListener(Action? rewardListener)
    {
    }

    public virtual void SetSoundEnabled(bool isEnabled)
    {
    }

    public virtual void SetAdOrientation(int orientation)
    {
    }

    public virtual void SetLogLevel(int level)
    {
    }

    public virtual void LoopEvent()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
