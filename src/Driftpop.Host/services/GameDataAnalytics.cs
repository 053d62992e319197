namespace Driftpop.Host;

/// <summary>The host class for analytics. Every call is an event; the latest are kept in memory, and none is sent.</summary>
public sealed class GameDataAnalytics(DesktopHost host) : IHostObject
{
    private readonly Queue<HostCall> _events = new();
    private bool _logsEvents;

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<HostCall> Events => _events;

    public void Call(string methodName, params object?[] args)
    {
        var call = new HostCall(methodName, args);
        host.Announce(call);
        if (call is ("SetLogEnabled", [bool enabled]))
        {
            _logsEvents = enabled;
            return;
        }

        if (_logsEvents)
        {
            Log.Info("analytics: " + call);
        }

        _events.Enqueue(call);
        if (_events.Count > host.Settings.AnalyticsCapacity)
        {
            _events.Dequeue();
        }
    }

    public T Call<T>(string methodName, params object?[] args) =>
        throw new MissingMethodException(nameof(GameDataAnalytics), methodName);
}
