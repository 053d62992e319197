using System.Diagnostics;
using System.Runtime.Versioning;
using Xunit.Abstractions;

namespace Driftpop.Game.Tests;

/// <summary>
/// Whatever a crash, a sync tool, a start under another user or a curious person leaves in the data folder in the place
/// of a file, with what was set aside before still beside it.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class OddFileTests(ITestOutputHelper output) : MapFixture
{
    /// <summary>Kinds that only stop someone who is no administrator, so that as root they are played by another user.</summary>
    private const string ModeZero = "mode 000", OtherOwners = "another owner's";

    private static readonly string[] Saves =
        [PreferenceStore.FileName, LevelManagerService.LEVEL_USER_INFO_FILE, "CombatInfo.bin"];

    private static readonly string[] Names =
    [
        DataFolderLock.FileName, SaveGroup.JournalName,
        .. Saves.SelectMany(name => new[] { name, name + ".tmp", name + ".bak" }),
    ];

    private static readonly string[] Kinds =
        ["pipe", "folder", "link to itself", "dangling link", "link to a device", "device", ModeZero, OtherOwners];

    /// <summary>The unprivileged cases, played once by the player for every test that asks, as a root's test run.</summary>
    private static readonly Lazy<string> s_playersRun = new(PlayAsThePlayer);

    /// <summary>The name of the folder among those handed over that only root may enter.</summary>
    private const string RootsFolder = "root's folder";

    private readonly string _outside = Directory.CreateTempSubdirectory("outside-").FullName;

    private static string UnprivilegedFilter => $"DisplayName~kind: \"{ModeZero}\"|DisplayName~kind: \"{OtherOwners}\"";

    /// <summary>Where a root's run leaves the files of another owner for the player's run to move in.</summary>
    private static string? HandedOver => Environment.GetEnvironmentVariable("DRIFTPOP_HANDED_OVER");

    /// <summary>The names at which another user's save is no damage but a version of someone else's.</summary>
    private static readonly string[] OthersSaves = [.. Saves.SelectMany(name => new[] { name, name + ".tmp" })];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string kind in Kinds)
        {
            foreach (string name in Names.Where(name => kind != OtherOwners || !OthersSaves.Contains(name)))
            {
                cases.Add(kind, name);
            }
        }

        return cases;
    }

    public static TheoryData<string, string> OthersSaveCases()
    {
        var cases = new TheoryData<string, string>();
        Array.ForEach(OthersSaves, name => cases.Add(OtherOwners, name));
        return cases;
    }

    public override void Dispose()
    {
        Directory.Delete(_outside, recursive: true);
        base.Dispose();
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public async Task TheGameStartsAsUsualHoldsItsFolderAndSavesOnlyThere(string kind, string name)
    {
        if (kind is ModeZero or OtherOwners && Environment.IsPrivilegedProcess)
        {
            ReportThePlayersRun($"{nameof(OddFileTests)}.{nameof(TheGameStartsAsUsualHoldsItsFolderAndSavesOnlyThere)}"
                + $"(kind: \"{kind}\", name: \"{name}\")");
            return;
        }

        Resume(levelsWon: 1);
        int usualFrames = Time.Frame;
        string path = Path.Combine(Game.DataFolder, name);
        Plant(kind, path);
        var older = PlantOlderDamage(path, Array.IndexOf(Names, name));

        // What lies at the name of the lock that earlier versions made is only a leftover, and stays as it is.
        var leftover = name == DataFolderLock.FileName ? KindsOf([path]) : [];

        // The program takes the lock before the game starts. Nothing may wait on a pipe; should something do so, the
        // test ends all the same.
        var watch = Stopwatch.StartNew();
        var starting = Task.Run(() =>
        {
            var held = DataFolderLock.Take(Game.DataFolder);
            Restart();
            return held;
        });
        using var hold = await starting.WaitAsync(TimeSpan.FromSeconds(20));
        Game.MakeCurrent();
        var took = (watch.Elapsed, Frames: Time.Frame);
        output.WriteLine($"{kind} at {name}: {took.Elapsed.TotalSeconds:0.000} s, {took.Frames} frames ({usualFrames} usually)");
        // The frames tell a start that waited from one that didn't; the clock, with room for a busy machine, tells one
        // that blocked outside the game's frames.
        Assert.True(took.Frames <= usualFrames + 2 && took.Elapsed < TimeSpan.FromSeconds(10), $"The start took {took}.");
        using (var second = DataFolderLock.Take(Game.DataFolder))
        {
            Assert.Equal((DataFolderLock.Outcome.Held, DataFolderLock.Outcome.HeldElsewhere), (hold.Result, second.Result));
        }

        // A file set aside may take the last level's win with it; the newest level is played all the same.
        int newest = Levels.GetMaxUnlockLevel();
        OpenLevelPages();
        Win(newest);
        Game.Tap("StartGame/Close");
        var earned = (Coins, Levels.getTotalStars(), Levels.GetMaxUnlockLevel());
        Assert.Equal(newest + 1, earned.Item3);
        Assert.Empty(Game.Log.Errors);
        Restart();

        Assert.Equal(earned, (Coins, Levels.getTotalStars(), Levels.GetMaxUnlockLevel()));
        Assert.Empty(Game.Log.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_outside));
        string[] notRegular =
        [
            "-mindepth", "1", "-maxdepth", "1", "!", "-type", "f", "!", "-name", "*.damaged*",
            "!", "-name", DataFolderLock.FileName,
        ];
        Assert.Equal("", Output("find", [Game.DataFolder, .. notRegular]));
        Assert.Equal(older, KindsOf(older.Keys));
        Assert.Equal(leftover, KindsOf(leftover.Keys));
    }

    /// <summary>
    /// A save of another user's that the player can't read, as a start under sudo leaves it, is no damage: it stays as it
    /// lies, and the window is told why its progress isn't shown and that what is played now can't be saved over it.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(OthersSaveCases))]
    public void AnotherUsersSaveIsLeftAsItLiesAndThePlayerIsTold(string kind, string name)
    {
        if (Environment.IsPrivilegedProcess)
        {
            ReportThePlayersRun($"{nameof(OddFileTests)}.{nameof(AnotherUsersSaveIsLeftAsItLiesAndThePlayerIsTold)}"
                + $"(kind: \"{kind}\", name: \"{name}\")");
            return;
        }

        Resume(levelsWon: 1);
        string path = Path.Combine(Game.DataFolder, name), save = Path.ChangeExtension(path, null);
        bool isCurrent = !name.EndsWith(".tmp", StringComparison.Ordinal);
        Plant(kind, path);
        string planted = Output("find", path, "-printf", "%y %m %u %s")!;
        Restart();

        Assert.Equal(isCurrent ? path : null, Game.Saves.Troubles.Current.GetValueOrDefault(SaveTrouble.OthersFile));
        int newest = Levels.GetMaxUnlockLevel();
        OpenLevelPages();
        Win(newest);
        Game.Tap("StartGame/Close");
        Assert.Equal(isCurrent ? path : save, Game.Saves.Troubles.Current.GetValueOrDefault(SaveTrouble.CannotSave));
        Restart();

        Assert.Equal(planted, Output("find", path, "-printf", "%y %m %u %s"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Game.DataFolder, name + ".damaged*"));
    }

    /// <summary>A data folder that a start under sudo made for root alone is told at the first save, which is retried.</summary>
    [SkippableTheory]
    [InlineData(OtherOwners)]
    public void AFolderOfAnotherUsersIsToldAtTheFirstSave(string kind)
    {
        if (Environment.IsPrivilegedProcess)
        {
            ReportThePlayersRun($"{nameof(OddFileTests)}.{nameof(AFolderOfAnotherUsersIsToldAtTheFirstSave)}(kind: \"{kind}\")");
            return;
        }

        Skip.If(HandedOver is null, "Only an administrator can make a folder for another owner.");
        string folder = Path.Combine(HandedOver, RootsFolder);
        using var held = DataFolderLock.Take(folder);
        using var game = new HeadlessRuntime(dataFolder: folder);
        game.Preferences.SetInt("coins", 1);
        game.Step();
        game.Preferences.SetInt("coins", 2);
        game.Step();

        Assert.Equal((DataFolderLock.Outcome.Unavailable, false), (held.Result, held.SystemHasNone));
        string file = Path.Combine(folder, PreferenceStore.FileName);
        Assert.Equal(file, game.Saves.Troubles.Current.GetValueOrDefault(SaveTrouble.CannotSave));

        // What the folder holds can't be seen, so it is the folder that is told as another user's, not a file in it.
        Assert.Equal(folder, game.Saves.Troubles.Current.GetValueOrDefault(SaveTrouble.OthersFile));
        Assert.Equal(2, game.Log.Lines.Count(line => line.StartsWith($"Cannot save {file}", StringComparison.Ordinal)));
    }

    private void Plant(string kind, string path)
    {
        File.Delete(path);
        switch (kind)
        {
            case "pipe":
                Output("mkfifo", path);
                break;
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "kept");
                break;
            case "link to itself":
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(_outside, "target"));
                break;
            case "link to a device":
                // A device is found outside the folder where none can be made.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "device":
                // One that never ends, as the system's endless source of zeros.
                Skip.If(Output("mknod", path, "c", "1", "5") is null, "Only an administrator can make a device.");
                break;
            case ModeZero:
                File.WriteAllText(path, "{}");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case OtherOwners:
                // Left as one start under sudo leaves it, root's and for root alone.
                Skip.If(HandedOver is null, "Only an administrator can give a file to another owner.");
                File.Move(Path.Combine(HandedOver, Path.GetFileName(path)), path);
                break;
        }
    }

    /// <summary>
    /// What an earlier start set aside, one of each kind, at the names that setting aside tries; which kind lies at the
    /// first name turns with <paramref name="turn"/>. Gives the kinds by name, as <c>find</c> tells them.
    /// </summary>
    private Dictionary<string, string> PlantOlderDamage(string path, int turn)
    {
        string[] kinds = [.. Kinds.Where(kind => kind is not OtherOwners)];
        for (int i = 0; i < kinds.Length; i++)
        {
            string kind = kinds[(i + turn) % kinds.Length];
            string older = path + ".damaged" + (i > 0 ? $"-{i + 1}" : "");
            if (kind != "device" || Environment.IsPrivilegedProcess)
            {
                Plant(kind, older);
            }
        }

        return KindsOf(Directory.EnumerateFileSystemEntries(Game.DataFolder, Path.GetFileName(path) + ".damaged*"));
    }

    private static Dictionary<string, string> KindsOf(IEnumerable<string> paths) =>
        paths.ToDictionary(path => path, path => Output("find", path, "-maxdepth", "0", "-printf", "%y %m")!);

    private static void ReportThePlayersRun(string test)
    {
        string run = s_playersRun.Value;
        Skip.If(run.StartsWith("skipped: ", StringComparison.Ordinal), run);
        string? result = run.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.Contains(test + " ["));
        Skip.If(result?.StartsWith("Skipped", StringComparison.Ordinal) == true, $"The player's run skipped it:\n{run}");
        Assert.True(result?.StartsWith("Passed", StringComparison.Ordinal) == true, $"The player's run said:\n{run}");
    }

    /// <summary>
    /// Runs the unprivileged cases of this assembly as an unprivileged user, with another owner's files and folder handed
    /// over. Gives what the run wrote, or why it can't be run.
    /// </summary>
    private static string PlayAsThePlayer()
    {
        // The machine's accounts are used as they are: CI makes "player", and "nobody" is found nearly everywhere.
        string? user = ((string[])["player", "nobody"]).FirstOrDefault(name => Output("id", "-u", name) is not null);
        if (user is null)
        {
            return "skipped: there is no account \"player\" or \"nobody\" to play as";
        }

        string group = Output("id", "-g", user)!.Trim();

        var home = Directory.CreateTempSubdirectory("player-");
        try
        {
            // A copy of the tests for the player, wherever these lie.
            string tests = Path.Combine(home.FullName, "tests");
            Output("cp", "-r", AppContext.BaseDirectory, tests);
            Output("chown", "-R", $"{user}:{group}", home.FullName);

            // The player may move files out of a folder that anyone may write, and never read them.
            string handedOver = Directory.CreateDirectory(Path.Combine(home.FullName, "handed-over")).FullName;
            foreach (string name in Names)
            {
                File.WriteAllText(Path.Combine(handedOver, name), "{}");
                File.SetUnixFileMode(Path.Combine(handedOver, name), UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            Directory.CreateDirectory(Path.Combine(handedOver, RootsFolder), UnixFileMode.UserRead | UnixFileMode.UserWrite
                | UnixFileMode.UserExecute);
            File.SetUnixFileMode(handedOver, (UnixFileMode)0b111_111_111);
            string[] environment =
            [
                $"PATH={Environment.GetEnvironmentVariable("PATH")}", $"HOME={home.FullName}",
                $"DOTNET_CLI_HOME={home.FullName}", "DOTNET_NOLOGO=1", "DOTNET_CLI_TELEMETRY_OPTOUT=1",
                $"DRIFTPOP_HANDED_OVER={handedOver}",
            ];
            var start = new ProcessStartInfo("setpriv",
            [
                $"--reuid={user}", $"--regid={group}", "--clear-groups", "env", "-i", .. environment,
                "dotnet", "test", Path.Combine(tests, Path.GetFileName(typeof(OddFileTests).Assembly.Location)),
                "--filter", UnprivilegedFilter,
                "--logger", "console;verbosity=normal",
            ])
            {
                WorkingDirectory = home.FullName,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            var (run, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
            {
                process.Kill(entireProcessTree: true);
            }

            return run.Result + errors.Result;
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>What the command writes, or null when it fails.</summary>
    private static string? Output(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : null;
    }
}
