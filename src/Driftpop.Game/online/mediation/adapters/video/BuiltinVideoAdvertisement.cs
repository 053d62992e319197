/*
 * Keeps a video network in the mediation that refuses to start: Init logs a line and returns false
 * whatever manager it is given. GetInstance goes through the Android getter, which creates the
 * adapter on first use and then returns the same one. SetRewardListener only stores the listener
 * in a field that derived classes can reach.
 */
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace ZorvikGame.Advertisement;

/// <summary>A video network that is switched off: it is present, but never starts and never has a video.</summary>
public abstract class BuiltinVideoAdvertisement : Advertisement
{
    public const string PLUGIN_VERSION = "0.0.1";
    public const string rewardedZoneId = "rewardedVideo";

    protected Action? mRewardListener;

    public override Network advertisersName => Network.builtin;

    public static BuiltinVideoAdvertisement GetInstance() => BuiltinVideoAndroidAdvertisement.GetBuiltinVideoInstance();

    public override string GetPluginVersion() => PLUGIN_VERSION;

    public override bool Init(AdvertisementManager? adMsg)
    {
        DebugPrintf("builtin init fail,builtin ads is closed!");
        return false;
    }

    public override void SetRewardListener(Action? rewardListener) => mRewardListener = rewardListener;

    private void DebugPrintf(string line) => Driftpop.Engine.Log.Info($"{advertisersName}:{line}");
}

public class BuiltinVideoAndroidAdvertisement : BuiltinVideoAdvertisement
{
    public const string ANDROID_SDK_VERSION = "0.0.1";

    public static ref BuiltinVideoAndroidAdvertisement? mInstance => ref SingleInstance<BuiltinVideoAndroidAdvertisement>.Value;

    /// <summary>
    /// The property returns a reference, so the assignment writes the new adapter into the shared
    /// slot. Callers therefore never see null here, unlike with the getters of the InMobi and
    /// Vungle adapters.
    /// </summary>
    public static BuiltinVideoAndroidAdvertisement GetBuiltinVideoInstance() => mInstance ??= new();

    public override string GetSdkVersion() => SdkVersionPrefix + ANDROID_SDK_VERSION;
}

public sealed class BuiltinVideoIosAdvertisement : BuiltinVideoAdvertisement;
