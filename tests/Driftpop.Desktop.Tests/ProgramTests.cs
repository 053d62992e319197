using System.Diagnostics;
using System.Runtime.Versioning;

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

    [Fact]
    public void TheLogFileHasEveryLineOfTheConsoleFromTheVersionOnAndKeepsTheRunBefore()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Where no state home is set, the home folder's.
        string logs = Directory.CreateDirectory(Path.Combine(_data.FullName, ".local", "state", "Driftpop")).FullName;
        File.WriteAllText(Path.Combine(logs, "Driftpop.log"), "the run before\n");
        File.WriteAllText(Path.Combine(logs, "Driftpop.previous.log"), "the run before that\n");

        var (_, output) = Run("\"$0\" 2>&1", display: null);

        Assert.StartsWith($"Driftpop {Installation.Version}\nDriftpop needs a display", output);
        Assert.Equal(output, File.ReadAllText(Path.Combine(logs, "Driftpop.log")));
        Assert.Equal("the run before\n", File.ReadAllText(Path.Combine(logs, "Driftpop.previous.log")));
        Assert.Equal(2, Directory.GetFiles(logs).Length);
    }

    [Fact]
    public void ASecondCopyLeavesTheLogOfTheRunningOneWhole()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string logs = Directory.CreateDirectory(Path.Combine(_data.FullName, "state", "Driftpop")).FullName;
        File.WriteAllText(Path.Combine(logs, "Driftpop.log"), "the running copy's lines\n");
        File.WriteAllText(Path.Combine(logs, "Driftpop.previous.log"), "the run before\n");
        using var running = DataFolderLock.Take(Path.Combine(_data.FullName, "Driftpop"));
        Assert.Equal(DataFolderLock.Outcome.Held, running.Result);

        var (exitCode, output) = Run("\"$0\" 2>&1", display: null, state: Path.Combine(_data.FullName, "state"));

        Assert.Equal(1, exitCode);
        Assert.Contains("already running", output);
        Assert.Equal("the running copy's lines\n", File.ReadAllText(Path.Combine(logs, "Driftpop.log")));
        Assert.Equal("the run before\n", File.ReadAllText(Path.Combine(logs, "Driftpop.previous.log")));
    }

    /// <summary>Each leaves the game to go on to its window, says so once, and changes nothing outside.</summary>
    [SkippableTheory]
    [InlineData("a file where its folder goes")]
    [InlineData("a link at its name")]
    [InlineData("a full disk")]
    [InlineData("a folder that the player may not write")]
    [SupportedOSPlatform("linux")]
    public void APlaceWhereNoLogFileCanBeKeptIsSkippedAndSaidOnce(string place)
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        string state = Directory.CreateDirectory(Path.Combine(_data.FullName, "state")).FullName;
        string logs = Path.Combine(state, "Driftpop"), outside = Path.Combine(_data.FullName, "outside");
        File.WriteAllText(outside, "not a log");
        string command = "\"$0\" 2>&1";
        switch (place)
        {
            case "a file where its folder goes":
                File.WriteAllText(logs, "not a folder");
                break;
            case "a link at its name":
                Directory.CreateDirectory(logs);
                File.CreateSymbolicLink(Path.Combine(logs, "Driftpop.log"), outside);
                break;
            case "a full disk":
                // A small file system of its own, filled, which only this command sees.
                command = $"unshare --mount --map-root-user sh -c 'mount -t tmpfs -o size=4k tmpfs {state} || exit 77; "
                    + $"head -c 4096 /dev/zero >{state}/filler 2>/dev/null; exec \"$0\" 2>&1' \"$0\"";
                break;
            case "a folder that the player may not write" when Environment.UserName == "root":
                // A mode doesn't stop root, so the player plays.
                Skip.If(!Exists("id", "player"), "There is no unprivileged user to play as.");
                File.SetUnixFileMode(_data.FullName, (UnixFileMode)0b111_101_101);
                Exists("chown", "player", Directory.CreateDirectory(Path.Combine(_data.FullName, "Driftpop")).FullName);
                command = $"setpriv --reuid=player --regid=player --clear-groups {command}";
                break;
            default:
                File.SetUnixFileMode(state, (UnixFileMode)0b101_101_101);
                break;
        }

        var (exitCode, output) = Run(command, display: null, state);

        Skip.If(exitCode == 77, "No file system can be mounted here.");
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"Driftpop {Installation.Version}", lines[0]);
        Assert.Single(lines, line => line.StartsWith("[Warning] The log goes only to the console", StringComparison.Ordinal));
        Assert.StartsWith("Driftpop needs a display", lines[^1]);
        Assert.Equal("not a log", File.ReadAllText(outside));
    }

    public void Dispose() => _data.Delete(recursive: true);

    private static bool Exists(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private (int ExitCode, string Output) Run(string command, string? display, string? state = null)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Driftpop");
        var start = new ProcessStartInfo("/bin/sh", ["-c", command, program]) { RedirectStandardOutput = true };
        string[] unset = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "XDG_RUNTIME_DIR", "XDG_STATE_HOME"];
        foreach (string variable in unset)
        {
            start.Environment.Remove(variable);
        }

        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        if (state is not null)
        {
            start.Environment["XDG_STATE_HOME"] = state;
        }

        start.Environment["XDG_DATA_HOME"] = _data.FullName;
        start.Environment["HOME"] = _data.FullName;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
