namespace Driftpop.Host;

/// <summary>The game together with the desktop host that it talks to.</summary>
public static class DesktopGame
{
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        HostLink.Host = new DesktopHost(HostSettings.Load(runtime.Assets));
        Game.Start(runtime);
    }
}
