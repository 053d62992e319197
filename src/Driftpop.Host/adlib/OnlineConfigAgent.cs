/*
 * Answers configuration requests from the ad library's local texts. A single listener is kept, and
 * both update overloads end in the same deferred call to it.
 */
namespace Driftpop.Host;

/// <summary>The agent of the online configuration. An update hands the local one to the listener in the next frame.</summary>
internal sealed class OnlineConfigAgent(DesktopHost host) : HostObject(host)
{
    private UmengOnlineConfigureListener? _listener;
    private bool _debug;

    public IHostObject getInstance() => this;

    public void setDebugMode(bool debug) => _debug = debug;

    public string getConfigParams(IHostObject context, string key) => Host.AdLibrary.TextOf(key);

    public void setOnlineConfigListener(UmengOnlineConfigureListener listener) => _listener = listener;

    public void removeOnlineConfigListener() => _listener = null;

    public void updateOnlineConfig(IHostObject context, string appKey, string channelId) => updateOnlineConfig(context);

    /// <summary>
    /// The listener and the settings are read when the deferred action runs: a listener set after
    /// the request still gets the answer, and one removed before then gets none.
    /// </summary>
    public void updateOnlineConfig(IHostObject context) => Host.Later(() =>
    {
        if (_debug)
        {
            Log.Info("online configuration updated, online=" + Settings.Online);
        }

        // Offline, the listener is still called, but with null.
        _listener?.onDataReceived(Settings.Online ? new Json(Host, Host.AdLibrary.WholeConfiguration()) : null);
    });

    private sealed class Json(DesktopHost host, string text) : HostObject(host)
    {
        public string toString() => text;
    }
}
