using System.Diagnostics;
using Xunit.Abstractions;

namespace Driftpop.Game.Tests;

/// <summary>Whatever a crash, a sync tool or a curious person leaves in the data folder in the place of a file.</summary>
public sealed class OddFileTests(ITestOutputHelper output) : MapFixture
{
    private static readonly string[] Saves =
        [PreferenceStore.FileName, LevelManagerService.LEVEL_USER_INFO_FILE, "CombatInfo.bin"];

    private static readonly string[] Names =
    [
        DataFolderLock.FileName, SaveGroup.JournalName,
        .. Saves.SelectMany(name => new[] { name, name + ".tmp", name + ".bak" }),
    ];

    private static readonly string[] Kinds = ["pipe", "folder", "link to itself", "dangling link", "link to a device", "device"];

    private readonly string _outside = Directory.CreateTempSubdirectory("outside-").FullName;

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string kind in Kinds)
        {
            foreach (string name in Names)
            {
                cases.Add(kind, name);
            }
        }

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
        Resume(levelsWon: 1);
        int usualFrames = Time.Frame;
        Plant(kind, Path.Combine(Game.DataFolder, name));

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
        string[] notRegular = ["-mindepth", "1", "-maxdepth", "1", "!", "-type", "f", "!", "-name", "*.damaged"];
        Assert.Equal("", Output("find", [Game.DataFolder, .. notRegular]));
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
