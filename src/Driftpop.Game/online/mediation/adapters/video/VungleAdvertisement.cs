/*
 * Turns the video plugin's finished-ad message into the mediation's reward. The constructor
 * subscribes adFinished to VideoPluginManager.AdFinished, and that handler passes the message on
 * to the public event and then to the reward listener. The public events live in the runtime's
 * state and not in the adapter, so code can subscribe before an adapter exists.
 */
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

/// <summary>The video plugin's network. Every finished ad is rewarded, whether or not it was watched to the end.</summary>
public abstract class VungleAdvertisement : Advertisement
{
    public const string PLUGIN_VERSION = "3.1.3";

    private Action? mRewardListener;

    protected VungleAdvertisement()
    {
        // Each adapter constructed adds its own subscription, so a second instance would handle
        // the same finished video again.
        VideoPluginManager.AdFinished += adFinished;
        Log("VungleAdvertisement =CONSTRUCT====");
    }

    public static ref Action? onAdStartedEvent => ref Runtime.Current.State<Events>().AdStarted;

    public static ref Action<bool>? adPlayableEvent => ref Runtime.Current.State<Events>().AdPlayable;

    public static ref Action<string>? onLogEvent => ref Runtime.Current.State<Events>().Logged;

    public static ref Action<FinishedVideo>? onAdFinishedEvent => ref Runtime.Current.State<Events>().AdFinished;

    public override Network advertisersName => Network.vungle;

    public static VungleAdvertisement? GetInstance() => VungleAndroidAdvertisement.GetVungleInstance();

    public override string GetPluginVersion() => PLUGIN_VERSION;

    public override void SetRewardListener(Action? rewardListener) => mRewardListener = rewardListener;

    private void adFinished(FinishedVideo video)
    {
        // The event comes before the reward, so an exception from one of its subscribers would
        // skip the reward.
        onAdFinishedEvent?.Invoke(video);
        mRewardListener?.Invoke();
    }

    private sealed class Events
    {
        public Action? AdStarted;
        public Action<bool>? AdPlayable;
        public Action<string>? Logged;
        public Action<FinishedVideo>? AdFinished;
    }
}

public sealed class VungleIosAdvertisement : VungleAdvertisement;
