/*
 * Sends the mediation's video calls to one plugin object that the constructor fetches from the
 * host. Whether _plugin is null decides every path: without it, commands are skipped and queries
 * give fixed answers. PlayVideoAd asks the plugin for a video first and then sends its options as
 * one JSON text. Finished ads return by another way, through VideoPluginManager to the handler in
 * the base class.
 */
using System.Text.Json.Nodes;

namespace ZorvikGame.Advertisement;

/// <summary>
/// Drives the host's video plugin; without a host it does nothing. The network is switched off: its getter never creates
/// the adapter, so the mediation finds it absent.
/// </summary>
public sealed class VungleAndroidAdvertisement : VungleAdvertisement
{
    public const string ANDROID_SDK_VERSION = "3.3.3";
    public const string PluginClassName = "com.vungle.VunglePlugin";

    /// <summary>
    /// Assigned only in the constructor, so an adapter made without a host stays inert even if a
    /// host appears later.
    /// </summary>
    private readonly IHostObject? _plugin;

    public VungleAndroidAdvertisement()
    {
        if (HostLink.Host is { } host)
        {
            Log("VungleAndroidAdvertisement =CONSTRUCT====");
            // The receiver node is made ready before the plugin is opened, so it exists by the
            // time the plugin can send a message.
            VideoPluginManager.MakeReady();
            _plugin = host.Open(PluginClassName).Call<IHostObject>("instance");
        }
    }

    public static ref VungleAndroidAdvertisement? mInstance => ref SingleInstance<VungleAndroidAdvertisement>.Value;

    public static VungleAndroidAdvertisement? GetVungleInstance() => mInstance;

    public override string GetSdkVersion() => SdkVersionPrefix + ANDROID_SDK_VERSION;

    public override bool Init(AdvertisementManager? adMsg)
    {
        // The identifier is read at this call, so the online configuration has to be loaded
        // earlier. The result tells only that the plugin exists, not that it accepted the
        // identifier.
        CallLogged("=Init==== AppId=" + GetUnitId(), "init", GetUnitId(), PLUGIN_VERSION);
        return _plugin is not null;
    }

    public override void OnPause() => CallLogged("=OnPause====", "onPause");

    public override void OnResume() => CallLogged("=OnResume====", "onResume");

    /// <summary>
    /// False without a plugin, which also makes PlayVideoAd do nothing.
    /// </summary>
    public override bool IsVideoAdAvailable() => _plugin?.Call<bool>("isVideoAvailable") ?? false;

    public override void PlayVideoAd(bool isReward)
    {
        if (IsVideoAdAvailable())
        {
            PlayAdEx(new JsonObject
            {
                ["orientation"] = 5,
                ["large"] = true,
                ["alertTitle"] = "",
                ["closeText"] = "",
                ["continueText"] = "",
                ["incentivized"] = false,
            });
        }
    }

    /// <summary>
    /// Sound counts as enabled when there is no plugin to ask.
    /// </summary>
    public override bool IsSoundEnabled() => _plugin?.Call<bool>("isSoundEnabled") ?? true;

    public override void SetSoundEnabled(bool isEnabled) => _plugin?.Call("setSoundEnabled", isEnabled);

    public override void SetAdOrientation(int orientation)
    {
        // Only the defined values 0 (AutoRotate) and 1 (MatchVideo) are forwarded; a 2, for
        // example, is ignored without a log line.
        if (Enum.IsDefined((AN_VungleAdOrientation)orientation))
        {
            _plugin?.Call("setAdOrientation", orientation);
        }
    }

    private static string? GetUnitId() => UmengOnlineConfig.VUNGLE_ID;

    private void PlayAd(bool incentivized, string? user) => _plugin?.Call("playAd", incentivized, user ?? "");

    private void PlayAdEx(JsonObject options) => _plugin?.Call("playAdEx", options.ToJsonString());

    private void PlayAdEx(
        bool incentivized, int orientation, bool large, string? user, string? title, string? text, string? close, string? goOn) =>
        _plugin?.Call("playAdEx", incentivized, orientation, large, user ?? "", title ?? "", text ?? "", close ?? "", goOn ?? "");

    /// <summary>
    /// Logs and calls together or not at all, so the log never shows a call that had no plugin to
    /// go to. The arguments are still evaluated by the caller in either case.
    /// </summary>
    private void CallLogged(string line, string methodName, params object?[] args)
    {
        if (_plugin is not null)
        {
            Log("VungleAndroidAdvertisement " + line);
            _plugin.Call(methodName, args);
        }
    }
}
