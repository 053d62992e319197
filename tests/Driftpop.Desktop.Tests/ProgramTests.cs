/*
 * Starts the built Driftpop program through bash and judges it by its exit status, its printed
 * lines and the files it leaves. Run is the common path: it puts an optional wrapper command
 * before the shell, points HOME and the data home at a temporary folder, reads the output to its
 * end and returns it with the status. No test needs a window: without a usable display the program
 * ends with status 1 and a line that says so, which shows that it got as far as opening one. Where
 * Linux or a needed right is missing, tests return or skip.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Driftpop.Desktop.Tests;

/// <summary>The program itself, started as a player's shell would start it.</summary>
public sealed class ProgramTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share this folder, and Dispose
    /// removes it with whatever the program wrote there.
    /// </summary>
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
        // A plain return counts as a pass on other systems, not as a skip. The cases need
        // /dev/full, where each write fails for lack of space, and the shell's >&-, which closes
        // the stream before the program starts.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Without a display the start fails, which is the one answer besides the version that needs no window.
        var (exitCode, _) = Run($"\"$0\" {argument} {redirection}", display: null);
        // A lost line must not alter the status: --version still ends with 0, and a start without
        // a display still ends with 1, even with both streams closed.
        Assert.Equal(status, exitCode);
    }

    [Fact]
    public void ADisplayThatTurnsTheGameAwayIsTriedAgainAndSDLsReasonGiven()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Times the whole run, since the retries show only in how long the program takes to give
        // up.
        var watch = Stopwatch.StartNew();
        // Run captures standard output alone, so the command itself has to join the error stream
        // to it.
        var (exitCode, output) = Run("\"$0\" 2>&1", display: ":9999");
        Assert.Equal(1, exitCode);
        // Other lines may come before it, so only the last one is taken as the reason for ending.
        string line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        // At least four characters must follow "none: ", the first not a space, so a message with
        // an empty reason fails.
        Assert.Matches("^Driftpop needs a display to open its window on, and found none: [^ ].{3,}$", line);
        // The lower bound is what proves the retrying: a single refused attempt would be over in
        // less than a second. The upper one keeps a player from waiting without end.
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
        // The two files get different texts, so that the checks below can tell which of them was
        // moved and which was dropped.
        File.WriteAllText(Path.Combine(logs, "Driftpop.log"), "the run before\n");
        File.WriteAllText(Path.Combine(logs, "Driftpop.previous.log"), "the run before that\n");

        // No state home is passed, so Run leaves XDG_STATE_HOME unset and the program has to find
        // the folder by way of HOME.
        var (_, output) = Run("\"$0\" 2>&1", display: null);

        Assert.StartsWith($"Driftpop {Installation.Version}\nDriftpop needs a display", output);
        // The console text is compared whole, so a line missing from the log, or one written only
        // there, fails.
        Assert.Equal(output, File.ReadAllText(Path.Combine(logs, "Driftpop.log")));
        Assert.Equal("the run before\n", File.ReadAllText(Path.Combine(logs, "Driftpop.previous.log")));
        // With two files left, the oldest log was replaced and not moved on to a third name.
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
        // The program is given the same data home, so it meets this lock on its own folder. The
        // lock has to be held until the method ends, hence the using.
        using var running = DataFolderLock.Take(Path.Combine(_data.FullName, "Driftpop"));
        Assert.Equal(DataFolderLock.Outcome.Held, running.Result);

        // Without a display the status would be 1 even if the lock were overlooked, so the message
        // checked below is what tells the two endings apart.
        var (exitCode, output) = Run("\"$0\" 2>&1", display: null, state: Path.Combine(_data.FullName, "state"));

        Assert.Equal(1, exitCode);
        Assert.Contains("already running", output);
        // Had the second copy moved the logs before asking for the lock, the running copy's lines
        // would now be under the previous name.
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
        // Stands for a file that is none of the program's business. It is the target of the link
        // in one case and is compared at the end of each.
        File.WriteAllText(outside, "not a log");
        string command = "\"$0\" 2>&1";
        switch (place)
        {
            case "a file where its folder goes":
                File.WriteAllText(logs, "not a folder");
                break;
            case "a link at its name":
                Directory.CreateDirectory(logs);
                // A program that opened its log by name and followed the link would overwrite the
                // file outside.
                File.CreateSymbolicLink(Path.Combine(logs, "Driftpop.log"), outside);
                break;
            // The inner sh gets the program as its own $0 from the last word of the command, and
            // exec lets the program's status come through. Status 77 is kept for a refused mount,
            // which the skip after the run looks for. The filler takes 4096 bytes, the whole size
            // of the file system.
            case "a full disk":
                // A small file system of its own, filled, which only this command sees.
                command = $"unshare --mount --map-root-user sh -c 'mount -t tmpfs -o size=4k tmpfs {state} || exit 77; "
                    + $"head -c 4096 /dev/zero >{state}/filler 2>/dev/null; exec \"$0\" 2>&1' \"$0\"";
                break;
            // The guard sends only root here; any other user falls to the default case with the
            // same place.
            case "a folder that the player may not write" when Environment.UserName == "root":
                // A mode doesn't stop root, so the player plays.
                Skip.If(!Exists("id", "player"), "There is no unprivileged user to play as.");
                // Mode 755: the temporary folder is made for its owner alone, and the player must
                // be able to pass through it.
                File.SetUnixFileMode(_data.FullName, (UnixFileMode)0b111_101_101);
                // Called for its effect, with the result left aside. The player gets the data
                // folder, while the state folder stays root's, so only the log is refused.
                Exists("chown", "player", Directory.CreateDirectory(Path.Combine(_data.FullName, "Driftpop")).FullName);
                command = $"setpriv --reuid=player --regid=player --clear-groups {command}";
                break;
            default:
                // Mode 555 lets the folder be listed and entered, but nothing be created in it.
                File.SetUnixFileMode(state, (UnixFileMode)0b101_101_101);
                break;
        }

        var (exitCode, output) = Run(command, display: null, state: state);

        Skip.If(exitCode == 77, "No file system can be mounted here.");
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"Driftpop {Installation.Version}", lines[0]);
        // Exactly one warning: none would leave the player unaware, and one for each line would
        // flood the console.
        Assert.Single(lines, line => line.StartsWith("[Warning] The log goes only to the console", StringComparison.Ordinal));
        // The last line is about the display, so the missing log did not stop the program earlier.
        Assert.StartsWith("Driftpop needs a display", lines[^1]);
        Assert.Equal("not a log", File.ReadAllText(outside));
    }

    /// <summary>
    /// Two copies started together on one folder, from one shell, while another process holds thousands of locks and
    /// whatever lies at the name of the lock that earlier versions made: in every round one copy runs, and the other
    /// says that the game is already running and ends.
    /// </summary>
    [SkippableTheory]
    [InlineData("nothing")]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("another owner's file")]
    [UnsupportedOSPlatform("windows")]
    public void OfTwoCopiesStartedTogetherOneRunsWhateverLiesInTheFolder(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The copies are started by a shell.");
        // Left empty, this adds no wrapper, because the pattern in Run needs at least one element.
        string[] runAs = [];
        if (kind == "another owner's file")
        {
            Skip.IfNot(Environment.IsPrivilegedProcess, "Only an administrator can give a file to another owner.");
            var user = UnprivilegedUser();
            Skip.If(user is null, "There is no account \"player\" or \"nobody\" to start the copies as.");
            // Chown reads the user from the second element and the group from the third, so their
            // order has to stay.
            runAs = ["setpriv", $"--reuid={user.Value.Id}", $"--regid={user.Value.Group}", "--clear-groups"];
            File.SetUnixFileMode(_data.FullName, (UnixFileMode)0b111_101_101);
            // Tries the program's path as the other account, since a build folder in a private
            // home would fail each round for a reason that has nothing to do with locks.
            Skip.If(Run("test -x \"$0\"", display: null, runAs).ExitCode != 0, "The account can't reach the program.");
        }

        // The locks lie in a folder of their own, out of the listing taken after each round, and
        // are held until the test ends.
        using var locks = new HeldLocks(Directory.CreateDirectory(Path.Combine(_data.FullName, "locks")).FullName, 3000);
        List<string> outcomes = [];
        // Which copy comes first depends on timing, so the start is repeated. The outcomes are
        // judged only after the last round, so that the output shows them together.
        for (int round = 0; round < 20; round++)
        {
            // A new home for each round keeps what one round left behind from deciding the next.
            string home = Path.Combine(_data.FullName, $"round {round}"), folder = Path.Combine(home, "Driftpop");
            string old = Path.Combine(Directory.CreateDirectory(folder).FullName, "Running.lock");
            switch (kind)
            {
                case "folder":
                    // The folder inside keeps the one at the lock's name from being empty, so a
                    // plain removal of an empty folder can't clear it away.
                    Directory.CreateDirectory(Path.Combine(old, "inside"));
                    break;
                case "dangling link":
                    File.CreateSymbolicLink(old, Path.Combine(home, "gone"));
                    break;
                case "another owner's file":
                    File.WriteAllText(old, "");
                    // Readable and writable by its owner alone, so the account that runs the
                    // copies can't open it.
                    File.SetUnixFileMode(old, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                    // The shell runs as the other account too and has to create the files "first"
                    // and "second" here.
                    File.SetUnixFileMode(home, (UnixFileMode)0b111_111_111);
                    // Only the folder changes hands, not the file in it: the copies may add or
                    // rename entries there, but still don't own the old lock.
                    Chown(runAs, folder);
                    break;
            }

            // The second copy starts as soon as the shell has forked the first; the shell tells how soon that was.
            var (_, gap) = Run(
                """s=$EPOCHREALTIME; "$0" >"$1/first" 2>&1 & t=$EPOCHREALTIME; "$0" >"$1/second" 2>&1 & wait; echo $s $t""",
                display: ":9999", runAs, home, arguments: [home]);
            // The shell waits for both copies before it ends, so both files are complete by now.
            string[] said = [File.ReadAllText(Path.Combine(home, "first")), File.ReadAllText(Path.Combine(home, "second"))];
            // A copy counts as refused or as having run by what it said. One that crashed silently
            // counts as neither, and the sums then miss the expected line.
            int refused = said.Count(text => text.Contains("Driftpop is already running", StringComparison.Ordinal));
            int ran = said.Count(text => text.Contains("needs a display", StringComparison.Ordinal));
            double[] times = [.. gap.Split(' ').Select(double.Parse)];
            string[] left = [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName)!];
            // The shell gives seconds with a fraction, so 0.0012 between the two readings becomes
            // 1.2 ms.
            double apart = (times[1] - times[0]) * 1000;
            outcomes.Add($"{ran} ran, {refused} refused, {apart:0.0} ms apart, left {string.Join(' ', left)}");
        }

        output.WriteLine($"{kind}:\n{string.Join('\n', outcomes)}");
        string expected = kind == "nothing" ? "" : "Running.lock";
        // A passing line reads like "1 ran, 1 refused, 1.2 ms apart, left Running.lock". The names
        // end the pattern, so a stray file in the folder fails the round as well.
        Assert.All(outcomes, outcome => Assert.Matches($"^1 ran, 1 refused, .* ms apart, left {expected}$", outcome));
    }

    /// <summary>Where the system gives no lock, the game says so and plays on, and moves nothing in its folder.</summary>
    [SkippableFact]
    public void WhereTheSystemGivesNoLockTheGameSaysSoAndMovesNothing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The system's answer is changed by strace.");
        // Tracing may be forbidden, as in some containers, or strace absent; either gives a status
        // other than 0.
        Skip.If(Run("strace -qq -o /dev/null true", display: null).ExitCode != 0, "strace can't trace here.");
        string folder = Directory.CreateDirectory(Path.Combine(_data.FullName, "Driftpop")).FullName;
        // Each file holds its own name as text, so the checks at the end notice a rename or a swap
        // as well as a deletion.
        string[] leftovers = ["Running.lock", "Running.lock.damaged", "Saves.journal.damaged"];
        Array.ForEach(leftovers, name => File.WriteAllText(Path.Combine(folder, name), name));

        var (exitCode, said) = Run(
            """strace -f -qq -o /dev/null -e trace=flock -e inject=flock:error=ENOLCK "$0" 2>&1""", display: ":9999");

        // The status comes from the missing display, after the program went on without its lock.
        Assert.Equal(1, exitCode);
        Assert.Contains("Driftpop can't keep a second copy off its saved game, and plays on: ", said);
        Assert.Contains("No locks available", said);
        // Both sides are sorted because a folder is listed in no fixed order.
        Assert.Equal(leftovers.Order(), Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
        Assert.All(leftovers, name => Assert.Equal(name, File.ReadAllText(Path.Combine(folder, name))));
    }

    /// <summary>A disk without space or without a free inode has room for the lock all the same.</summary>
    [SkippableTheory]
    [InlineData("space")]
    [InlineData("inode")]
    public void OnAFullDiskOfTwoCopiesStartedTogetherOneRuns(string without)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The disk is a small tmpfs in a namespace of its own.");
        string disk = Directory.CreateDirectory(Path.Combine(_data.FullName, "disk")).FullName;
        string said = Directory.CreateDirectory(Path.Combine(_data.FullName, "said")).FullName;
        // Both commands fill the disk until a write fails, then try one more in the program's
        // folder. The "!" turns that failure into success, so the group succeeds only on a disk
        // that is really full.
        string fill = without == "space"
            ? """cat /dev/zero >"$1/fill" 2>/dev/null; ! head -c 4096 /dev/zero >"$1/Driftpop/probe" 2>/dev/null"""
            : """i=0; while : >"$1/f$i" 2>/dev/null; do i=$((i + 1)); done; ! : >"$1/Driftpop/probe" 2>/dev/null""";
        // An ordinary user may mount only as root of a user namespace, hence the mapping. Private
        // propagation keeps the mount from showing outside.
        string[] inNamespace = Environment.IsPrivilegedProcess
            ? ["unshare", "--mount", "--propagation", "private"]
            : ["unshare", "--map-root-user", "--mount", "--propagation", "private"];
        Skip.If(Run("true", display: null, inNamespace).ExitCode != 0, "No namespace of its own can be made here.");

        // The program's folder is made before the filling, as it needs an inode itself. What the
        // copies say goes to a folder outside the small disk, where there is room. The final wait
        // gives 0 whatever the copies return, so 77 and 78 can only mean that the preparation
        // failed.
        var (exitCode, output) = Run(
            $$"""
            mount -t tmpfs -o size=256k,nr_inodes=64 none "$1" || exit 77
            mkdir "$1/Driftpop" && { {{fill}}; } || exit 78
            "$0" >"$2/first" 2>&1 & "$0" >"$2/second" 2>&1 & wait
            """,
            display: ":9999", inNamespace, disk, arguments: [disk, said]);

        Skip.If(exitCode == 77, "No tmpfs can be mounted here.");
        Assert.True(exitCode == 0, $"The disk could not be filled: {output}");
        string[] both = [File.ReadAllText(Path.Combine(said, "first")), File.ReadAllText(Path.Combine(said, "second"))];
        Assert.Single(both, text => text.Contains("Driftpop is already running", StringComparison.Ordinal));
    }

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// Tells whether a command ended with status 0. Its output is captured but not read, so it
    /// suits only commands that print little: a full pipe would block them and the wait.
    /// </summary>
    private static bool Exists(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>An account to start the program as that is no administrator's: CI makes "player".</summary>
    private static (string Id, string Group)? UnprivilegedUser()
    {
        // The order is a preference: "nobody" is asked for only where there is no "player".
        foreach (string name in (string[])["player", "nobody"])
        {
            using var id = Process.Start(new ProcessStartInfo("id", ["-u", name]) { RedirectStandardOutput = true })!;
            using var group = Process.Start(new ProcessStartInfo("id", ["-g", name]) { RedirectStandardOutput = true })!;
            var (user, itsGroup) = (id.StandardOutput.ReadToEnd().Trim(), group.StandardOutput.ReadToEnd().Trim());
            id.WaitForExit();
            if (id.ExitCode == 0)
            {
                return (user, itsGroup);
            }
        }

        return null;
    }

    /// <summary>
    /// Takes the ids back out of the setpriv arguments, so "--reuid=1000" gives "1000". It does not
    /// go into the folder's contents.
    /// </summary>
    private static void Chown(string[] runAs, string path)
    {
        string user = runAs[1]["--reuid=".Length..], group = runAs[2]["--regid=".Length..];
        using var chown = Process.Start("chown", [$"{user}:{group}", path]);
        chown.WaitForExit();
    }

    /// <param name="command">Run by bash, with the program as <c>$0</c> and then <paramref name="arguments"/>.</param>
    /// <param name="wrapper">A command that runs the shell, such as one that changes the user.</param>
    /// <param name="home">The data home; the test's own folder without one.</param>
    /// <param name="state">The state home, where the log is kept; unset without one.</param>
    private (int ExitCode, string Output) Run(string command, string? display, string[]? wrapper = null,
        string? home = null, string? state = null, params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Driftpop");
        // Bash takes the first word after the command as $0 and the next ones as $1, $2 and so on,
        // so paths arrive without being quoted into the command.
        string[] shell = ["/bin/bash", "-c", command, program, .. arguments];
        // A null or empty wrapper starts bash directly; otherwise its first element is the program
        // to start, and the shell's words follow the rest.
        var start = wrapper is [var first, .. var rest]
            ? new ProcessStartInfo(first, [.. rest, .. shell]) { RedirectStandardOutput = true }
            : new ProcessStartInfo(shell[0], shell[1..]) { RedirectStandardOutput = true };
        // Inherited values would let the program open a window in the session of whoever runs the
        // tests, or write to their own log.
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

        // Set on each run, so that saves and logs go to the test's folder and not to the real
        // home.
        start.Environment["XDG_DATA_HOME"] = home ?? _data.FullName;
        start.Environment["HOME"] = home ?? _data.FullName;
        using var process = Process.Start(start)!;
        // Read before waiting: a program that fills the pipe stops until someone reads it, and
        // waiting first would then never end.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>Locks on many files, as another program may hold them, for as long as it lives.</summary>
    private sealed class HeldLocks(string folder, int count) : IDisposable
    {
        // A file opened without sharing is locked with flock, as the program locks its folder.
        private readonly FileStream[] _files = [.. Enumerable.Range(0, count).Select(number =>
            new FileStream(Path.Combine(folder, $"{number}"), FileMode.Create, FileAccess.ReadWrite, FileShare.None))];

        /// <summary>
        /// Closing a stream gives up its lock.
        /// </summary>
        public void Dispose() => Array.ForEach(_files, file => file.Dispose());
    }
}
