/*
 * Forwards online-configuration calls to the host's agent. getAndroidInstance creates and
 * initialises one shared bridge on first use, and Init fetches the context, the agent and a
 * listener tied to this bridge. Setting a listener stores the callback in OnOnlineConfigChanged
 * and registers that one host listener, so the bridge holds a single callback at a time.
 */
namespace ZorvikGame.Advertisement;

/// <summary>The bridge to the online-configuration agent of an installed host.</summary>
public sealed class OnlineConfigAgentAndroidBridge : IOnlineConfigAgentBridge
{
    public const string AgentClassName = "com.umeng.onlineconfig.OnlineConfigAgent";

    public Action<string>? OnOnlineConfigChanged;

    /// <summary>
    /// These three are set by Init, so a bridge built directly must have Init called before
    /// anything else.
    /// </summary>
    private UmengOnlineConfigureListener _configListener = null!;
    private IHostObject _onlineConfigAgent = null!;
    private IHostObject _context = null!;

    private static ref OnlineConfigAgentAndroidBridge? _instance => ref SingleInstance<OnlineConfigAgentAndroidBridge>.Value;

    public static OnlineConfigAgentAndroidBridge getAndroidInstance()
    {
        if (_instance is null)
        {
            var bridge = new OnlineConfigAgentAndroidBridge();
            bridge.Init();
            // Stored only after Init has succeeded; if it throws, the slot stays null and the next
            // call tries again.
            _instance = bridge;
        }

        return _instance;
    }

    public void Init()
    {
        _context = HostLink.Required.CurrentActivity.Call<IHostObject>("getApplicationContext");
        _onlineConfigAgent = HostLink.Required.Open(AgentClassName).Call<IHostObject>("getInstance");
        _configListener = new UmengOnlineConfigureListener(this);
    }

    public override void UpdateOnlineConfig() => _onlineConfigAgent.Call("updateOnlineConfig", _context);

    public override void UpdateOnlineConfig(string appKey, string channelId) =>
        _onlineConfigAgent.Call("updateOnlineConfig", _context, appKey, channelId);

    public override void SetDebugMode(bool debug) => _onlineConfigAgent.Call("setDebugMode", debug);

    public override string GetConfigParams(string key) => _onlineConfigAgent.Call<string>("getConfigParams", _context, key);

    public override void setOnlineConfigListener(Action<string>? listener)
    {
        // The callback is stored before the host listener is registered, so a change reported at
        // once already finds it. A second call replaces the earlier callback.
        OnOnlineConfigChanged = listener;
        _onlineConfigAgent.Call("setOnlineConfigListener", _configListener);
    }

    public override void removeOnlineConfigListener()
    {
        // Undoes the registration in reverse: the host is told to stop before the callback is
        // cleared.
        _onlineConfigAgent.Call("removeOnlineConfigListener");
        OnOnlineConfigChanged = null;
    }
}
