namespace Driftpop.Host;

/// <summary>The game together with the desktop host that it talks to.</summary>
public static class DesktopGame
{
    public static void Start(Runtime runtime) => Game.Start(runtime);
}
