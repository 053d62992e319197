using System.Diagnostics;

namespace Driftpop.Desktop.Tests;

/// <summary>The program itself, started as a player's shell would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("driftpop-program-");

    /// <param name="redirection">Given to the shell that starts the program.</param>
    [Theory]
    [InlineData("--version", ">/dev/full", 0)]
    [InlineData("--version", ">&-", 0)]
    [InlineData("--version", ">&- 2>&-", 0)]
    [InlineData("", ">/dev/full", 1)]
    [InlineData("", "2>/dev/full", 1)]
    [InlineData("", ">/dev/full 2>/dev/full", 1)]
    [InlineData("", ">&- 2>&-", 1)]
    public void AConsoleThatCantBeWrittenToChangesNothingButTheLinesLost(string argument, string redirection, int status)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Without a display the start fails, which is the one answer besides the version that needs no window.
        var (exitCode, _) = Run($"\"$0\" {argument} {redirection}", display: null);
        Assert.Equal(status, exitCode);
    }

    [Fact]
    public void ADisplayThatTurnsTheGameAwayIsTriedAgainAndSDLsReasonGiven()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var watch = Stopwatch.StartNew();
        var (exitCode, output) = Run("\"$0\" 2>&1", display: ":9999");
        Assert.Equal(1, exitCode);
        string line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        Assert.Matches("^Driftpop needs a display to open its window on, and found none: [^ ].{3,}$", line);
        Assert.InRange(watch.Elapsed.TotalSeconds, 1, 30);
    }

    public void Dispose() => _data.Delete(recursive: true);

    private (int ExitCode, string Output) Run(string command, string? display)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Driftpop");
        var start = new ProcessStartInfo("/bin/sh", ["-c", command, program]) { RedirectStandardOutput = true };
        foreach (string variable in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "XDG_RUNTIME_DIR"])
        {
            start.Environment.Remove(variable);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        start.Environment["XDG_DATA_HOME"] = _data.FullName;
        start.Environment["HOME"] = _data.FullName;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
