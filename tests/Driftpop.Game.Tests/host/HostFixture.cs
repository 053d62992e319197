using Driftpop.Host;

namespace Driftpop.Game.Tests;

/// <summary>The game with its kernel loaded and no scene running, so that only the test talks to the host.</summary>
public abstract class HostFixture : IDisposable
{
    private readonly GameDriver _first = new();

    protected HostFixture()
    {
        game = _first;
        Host.Settings.Online = true;
        Host.Called += call => Calls.Add(call.ToString());
    }

    protected GameDriver game { get; private set; }

    protected DesktopHost Host => game.Host;

    /// <summary>The calls that have reached the first launch's host.</summary>
    protected List<string> Calls { get; } = [];

    protected IEnumerable<string> OpenCards => Host.Cards.Open.Select(card => card.Node.Name);

    public void Dispose()
    {
        _first.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Boot()
    {
        game.LoadKernel();
        MenuScene.Instance!.Node.SetActive(false);
        game.Step();
    }

    /// <summary>Starts the game again after some time away; its kernel is not loaded yet.</summary>
    protected void Relaunch(TimeSpan away = default, bool quitCleanly = true)
    {
        game = game.Restart(quitCleanly);
        game.WallClock.Now += away;
    }

    /// <summary>The calls that the action makes, posted ones included, without the countdown poll's.</summary>
    protected List<string> CallsOf(Action action)
    {
        Calls.Clear();
        action();
        game.Step();
        return Calls.FindAll(call => !call.StartsWith("GetRecordTime"));
    }

    protected bool Logged(string text) => game.Log.Lines.Any(line => line.Contains(text));
}
