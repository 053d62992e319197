namespace Driftpop.Desktop;

/// <summary>
/// The runtime's ways in for debuggers and tracing tools. Every program of the player's could attach to the game
/// through them, and a copy that is killed leaves them behind, so a released game takes them away as it starts.
/// </summary>
internal static class DiagnosticsEndpoints
{
    /// <summary>Set for a published build; a build of one's own keeps the endpoints for its developer's tools.</summary>
    public const string RemovalSwitch = "Driftpop.RemovesDiagnosticsEndpoints";

    /// <summary>
    /// The runtime opens them before the program starts and nothing asks it not to from inside, so the files go: without
    /// them nothing can connect, and the runtime minds none that are gone when it ends.
    /// </summary>
    public static void RemoveIfReleased()
    {
        // On Windows they are named pipes, which end with the process.
        if (OperatingSystem.IsWindows() || !AppContext.TryGetSwitch(RemovalSwitch, out bool removes) || !removes)
        {
            return;
        }

        int id = Environment.ProcessId;
        try
        {
            foreach (string pattern in (string[])[$"dotnet-diagnostic-{id}-*-socket", $"clr-debug-pipe-{id}-*"])
            {
                foreach (string endpoint in Directory.EnumerateFiles(Path.GetTempPath(), pattern))
                {
                    File.Delete(endpoint);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A temporary folder that can't be listed holds none of ours.
        }
    }
}
