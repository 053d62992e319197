namespace Driftpop.Engine;

/// <summary>Runs actions once a frame, before the updates. What is posted during a run waits for the next.</summary>
public sealed class MainThreadQueue
{
    private List<Action> _waiting = [];
    private List<Action> _running = [];
    private bool _closed;

    /// <summary>Never runs the action inside this call, and drops it once the game is quitting.</summary>
    public static void Post(Action action)
    {
        var queue = Runtime.Current.Queue;
        if (!queue._closed)
        {
            queue._waiting.Add(action);
        }
    }

    internal void Run()
    {
        (_running, _waiting) = (_waiting, _running);
        foreach (var action in _running)
        {
            Log.Guard(action);
        }

        _running.Clear();
    }

    internal void Close() => _closed = true;
}
