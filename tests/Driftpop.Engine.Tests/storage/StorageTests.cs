/*
 * Checks that saved files, preferences, the folder lock and the journal of grouped saves survive
 * interruption, damage and hostile names. A save goes to a ".tmp" file first and is then moved
 * into place in steps, with the save before it kept as ".bak"; reading falls back on these when
 * the current file does not pass. Tests bring about a state on disk, by hand or by stopping a save
 * through BeforeStep, and then read it with a new store or runtime, as the next start would. Saves
 * made inside a frame reach the disk when the frame ends, those made outside it at once.
 */
using System.Runtime.Versioning;

namespace Driftpop.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    private string StorePath => Path.Combine(_runtime.DataFolder, PreferenceStore.FileName);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Stops a save after writing the temporary file and a number of commit steps. "ne" lacks its
    /// full stop and is refused as torn. A whole "new." is ignored while the current file can still
    /// be read (0 steps), but is what counts once the first step has been done. "older." must not
    /// come back in any case.
    /// </summary>
    [Theory]
    [InlineData("ne", 0, "old.")]
    [InlineData("new.", 0, "old.")]
    [InlineData("new.", 1, "new.")]
    [InlineData("new.", 2, "new.")]
    public void AnInterruptedSaveLeavesTheOldOrTheNewText(string written, int stepsDone, string expected)
    {
        var file = new SafeFile(Path.Combine(_runtime.DataFolder, "saves", "file"));
        file.Write("older.");
        file.Write("old.");

        file.WriteTemporary(written);
        Array.ForEach(file.CommitSteps[..stepsDone], step => step());
        Assert.Equal(expected, file.Read(WholeSentence));

        // What was read must outlast the next interruption too.
        file.WriteTemporary("nex");
        // With one step done, "new." was read from the temporary file, which "nex" has just
        // overwritten. It can be read again only because the first Read had put it in its place.
        Assert.Equal(expected, file.Read(WholeSentence));
        Assert.True(file.Write("next."));
        Assert.Equal("next.", file.Read(WholeSentence));
    }

    [Fact]
    public void SavesThatAreFlushedInTheBackgroundKeepTheirOrderAndAreDoneAtQuit()
    {
        // A runtime of its own, as the shared one is not set to flush to disk.
        using var runtime = new HeadlessRuntime(configure: options => options with { FlushesToDisk = true });
        string path = Path.Combine(runtime.DataFolder, "file");
        for (int version = 1; version <= 20; version++)
        {
            Assert.True(runtime.SavedFile(path).Write($"{version}"));
        }

        runtime.Quit();

        Assert.Equal("20", runtime.SavedFile(path).Read(text => text));
        // Without the current file the read falls back on the save before it. Finding 19 there
        // shows that the writes were committed one after another, none skipped or swapped.
        File.Delete(path);
        Assert.Equal("19", new SafeFile(path).Read(text => text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"ints":{"coins":""")]
    [InlineData("""{"ints":null,"floats":{},"strings":{}}""")]
    public void ADamagedStoreIsSetAsideAndTheLastGoodOneIsRead(string damage)
    {
        // Two saves are needed: the second turns the first into the backup, which is what a
        // damaged current file falls back on.
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(StorePath, damage);

        Assert.Equal(1, Reopen().GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged"));
        // Reading once more shows that the recovery itself left a store that can be read.
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceLeavesTheOldFileAndIsRetriedAtQuit()
    {
        SaveCoins(1);

        // As a full disk would, and whoever runs the test.
        _runtime.Saves.BeforeStep = path => throw new IOException($"{path}: No space left on device");

        Assert.False(SaveCoins(2));
        // Five more frames with the same failure must not add a line to the log.
        _runtime.Step(5);
        var lines = _runtime.Log.Lines.Where(line => line.Contains(StorePath)).ToList();
        Assert.StartsWith("Cannot save", Assert.Single(lines));
        Assert.Equal(1, Reopen().GetInt("coins"));
        // Kept across Quit on purpose: the same object must be empty once the retry has worked.
        var troubles = _runtime.Saves.Troubles;
        Assert.Equal(new(SaveTrouble.CannotSave, StorePath), Assert.Single(troubles.Current));

        _runtime.Saves.BeforeStep = null;
        _runtime.Quit();
        Assert.Equal(2, Reopen().GetInt("coins"));
        Assert.Empty(troubles.Current);
    }

    [Fact]
    public void OnlyAFrameThatChangedSomethingSaves()
    {
        var store = _runtime.Preferences;
        store.SetInt("count", -3);
        store.SetFloat("time", 0.1f);
        // One key holds one value whatever its type: the string set next replaces this number, so
        // GetInt later returns its default of -1.
        store.SetInt("name", 7);
        store.SetString("name", "Zoë \"Z\"");
        _runtime.Step();

        var saved = Reopen();
        Assert.Equal((-3, 0.1f, "Zoë \"Z\""), (saved.GetInt("count"), saved.GetFloat("time"), saved.GetString("name")));
        Assert.Equal(-1, saved.GetInt("name", -1));

        // With the file gone, any write would show. Setting the value that is already stored
        // counts as no change, so the frame must not bring the file back.
        File.Delete(StorePath);
        store.SetInt("count", -3);
        _runtime.Step();
        Assert.False(File.Exists(StorePath));
    }

    /// <summary>
    /// Posted actions run inside a frame. Save called there does not touch the disk yet, so a
    /// reader still finds 100; at the end of the frame the coins go out together with the bombs,
    /// for which Save was not called.
    /// </summary>
    [Fact]
    public void TheChangesOfOneFrameReachTheDiskTogether()
    {
        SaveCoins(100);
        MainThreadQueue.Post(() =>
        {
            SaveCoins(40);
            Assert.Equal(100, Reopen().GetInt("coins"));
            _runtime.Preferences.SetInt("bombs", 3);
        });

        _runtime.Step();

        Assert.Equal((40, 3), (Reopen().GetInt("coins"), Reopen().GetInt("bombs")));
    }

    /// <summary>
    /// Both changes leave well-formed JSON, one with another key and one with another value, so
    /// only the checksum can tell that the text is damaged. Without its checksum line the same text
    /// is accepted.
    /// </summary>
    [Theory]
    [InlineData("coins", "coinz")]
    [InlineData("2", "7")]
    public void AChangedByteIsDamageButAFileWithoutAChecksumIsReadAsItStands(string original, string changed)
    {
        SaveCoins(1);
        SaveCoins(2);
        string saved = File.ReadAllText(StorePath);
        File.WriteAllText(StorePath, ReplaceLast(saved, original, changed));

        Assert.Equal(1, Reopen().GetInt("coins"));
        Assert.True(File.Exists(StorePath + ".damaged"));

        // The files of earlier versions of the game have no checksum.
        File.WriteAllText(StorePath, saved[..saved.LastIndexOf("\n#", StringComparison.Ordinal)]);
        Assert.Equal(2, Reopen().GetInt("coins"));
    }

    [Fact]
    public void AFileThatIsHugeOrEndlessIsDamagedAndCostsNoMemory()
    {
        SaveCoins(1);
        SaveCoins(2);
        using (var sparse = File.Open(StorePath, FileMode.Truncate))
        {
            // Sets a length of 3 GiB without writing that much data.
            sparse.SetLength(3L << 30);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(1, Reopen().GetInt("coins"));
        Assert.True(File.Exists(StorePath + ".damaged"));

        File.Delete(StorePath);
        // An endless source whose end is never reached, so a reader has to stop at a limit of its
        // own. The old entry is deleted first, as a link cannot be created over an existing file.
        File.CreateSymbolicLink(StorePath, "/dev/zero");
        Assert.Equal(1, Reopen().GetInt("coins"));
        // One budget covers both reads. The counter only grows and sees just this thread, so
        // memory that was freed in between still counts.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 * SafeFile.MaxLength);
    }

    [Fact]
    public void ATemporaryFileIsReadOnlyWhenTheCurrentOneIsNot()
    {
        SaveCoins(1);
        SaveCoins(2);
        // The backup's text is whole and has a valid checksum, so only the order of reading keeps
        // the temporary file from winning over the current one.
        string older = File.ReadAllText(StorePath + ".bak");
        File.WriteAllText(StorePath + ".tmp", older);
        Assert.Equal(2, Reopen().GetInt("coins"));

        File.WriteAllText(StorePath, "{");
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void ALinkInThePlaceOfTheTemporaryFileIsNeverWrittenThrough()
    {
        string outside = Path.Combine(Directory.CreateTempSubdirectory("outside-").FullName, "victim");
        File.WriteAllText(outside, "untouched");
        Directory.CreateDirectory(_runtime.DataFolder);
        File.CreateSymbolicLink(StorePath + ".tmp", outside);

        // Two saves, so that a link moved into place by the first would be carried on to the
        // backup by the second. Both names are checked for links below.
        SaveCoins(1);
        SaveCoins(2);

        Assert.Equal("untouched", File.ReadAllText(outside));
        Assert.All([StorePath, StorePath + ".bak"], file => Assert.Null(new FileInfo(file).LinkTarget));
        Assert.Equal(2, Reopen().GetInt("coins"));
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    /// <summary>
    /// Whatever lies at the name is replaced, not opened: a link would lead the bytes to the
    /// outside file, a pipe would wait for a reader, and a folder cannot be opened for writing.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task AFileMadeAfreshTakesThePlaceOfWhateverLayAtItsName(string kind)
    {
        string outside = Path.Combine(Directory.CreateTempSubdirectory("outside-").FullName, "victim");
        File.WriteAllText(outside, "untouched");
        string file = Path.Combine(Directory.CreateDirectory(_runtime.DataFolder).FullName, "screen.png");
        switch (kind)
        {
            case "link":
                File.CreateSymbolicLink(file, outside);
                break;
            case "pipe":
                using (var made = System.Diagnostics.Process.Start("mkfifo", file))
                {
                    made.WaitForExit();
                }

                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
        }

        // Should opening wait on the pipe, the test ends all the same.
        await Task.Run(() =>
        {
            using var stream = SafeFile.CreateAfresh(file);
            stream.Write("new"u8);
        }).WaitAsync(TimeSpan.FromSeconds(10));

        // Its length comes first, as reading a pipe would wait for good.
        Assert.Equal((3, null), (new FileInfo(file).Length, new FileInfo(file).LinkTarget));
        Assert.Equal("new", File.ReadAllText(file));
        Assert.Equal("untouched", File.ReadAllText(outside));
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    [Fact]
    public void AFrameThatSavesTwoFilesKeepsBothOrNeitherWhereverTheProgramDies()
    {
        string[] names = ["first", "second"];
        // Each pass lets one more disk step through. A killed save has counted at least stop + 1
        // steps, so the loop goes on; the first save that needs no more than stop steps ends with
        // steps equal to stop, and the loop ends after it. With a save of 3 steps, the passes are
        // stop = 0 to 3.
        for (int stop = 0, steps = 0; steps >= stop; stop++)
        {
            using var game = new HeadlessRuntime();
            Save(game, "old");
            steps = 0;
            game.Saves.BeforeStep = _ =>
            {
                if (steps++ >= stop)
                {
                    // Not an IOException, which a save would handle as a failed write; this one
                    // has to get through to the caller as if the program had died.
                    throw new OperationCanceledException("killed");
                }
            };
            bool died = Record.Exception(() => Save(game, "new")) is OperationCanceledException;

            // Starting on the same folder settles what the dead run left behind, before the files
            // are read.
            using var next = new HeadlessRuntime(dataFolder: game.DataFolder);
            string kept = string.Join(' ', names.Select(name => next.SavedFile(Path.Combine(next.DataFolder, name)).Read(Text)));
            // A death may come so late that the next start completes the save, so new text is fine
            // after it. One "old" means that both must be old.
            Assert.Equal(died && kept.Contains("old") ? "first old second old" : "first new second new", kept);
        }

        void Save(HeadlessRuntime game, string version)
        {
            // Posted, so that both writes fall into one frame and are saved as a group.
            MainThreadQueue.Post(() => Array.ForEach(names, name =>
                game.SavedFile(Path.Combine(game.DataFolder, name)).Write($"{name} {version}")));
            game.Step();
        }

        static string Text(string text) => text;
    }

    /// <summary>
    /// The lock lasts until it is disposed, and a second taker is turned away even within the same
    /// process. The result tells a folder that is in use from one that cannot be locked at all.
    /// </summary>
    [Fact]
    public void OneProgramAtATimeHoldsADataFolder()
    {
        SaveCoins(1);
        using (var held = DataFolderLock.Take(_runtime.DataFolder))
        {
            Assert.Equal(DataFolderLock.Outcome.Held, held.Result);
            using var second = DataFolderLock.Take(_runtime.DataFolder);
            Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, second.Result);
        }

        using var again = DataFolderLock.Take(_runtime.DataFolder);
        Assert.Equal(DataFolderLock.Outcome.Held, again.Result);
        // StorePath is a file, made by the save above, so no folder can exist below it.
        using var nowhere = DataFolderLock.Take(Path.Combine(StorePath, "below a file"));
        Assert.Equal(DataFolderLock.Outcome.Unavailable, nowhere.Result);
    }

    /// <summary>The lock is on the folder itself, so nothing that lies in it is judged, moved or made for the lock.</summary>
    [Theory]
    [InlineData("link to itself")]
    [InlineData("folder")]
    [InlineData("unreadable file")]
    [InlineData("1000 set aside")]
    [UnsupportedOSPlatform("windows")]
    public void WhateverLiesInTheFolderTheLockHoldsItAndLeavesItAlone(string kind)
    {
        string folder = Directory.CreateDirectory(_runtime.DataFolder).FullName;
        string path = Path.Combine(folder, DataFolderLock.FileName);
        switch (kind)
        {
            case "link to itself":
                // The relative target is the link's own name, so following it never arrives
                // anywhere.
                File.CreateSymbolicLink(path, DataFolderLock.FileName);
                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "unreadable file":
                File.WriteAllText(path, "older");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case "1000 set aside":
                File.WriteAllText(path, "");
                for (int number = 1; number <= 1000; number++)
                {
                    // Takes ".damaged" and then ".damaged-2" to ".damaged-1000", so setting the
                    // file aside would find all of these names in use.
                    File.WriteAllText(path + ".damaged" + (number > 1 ? $"-{number}" : ""), "older");
                }

                break;
        }

        string[] before = Entries(folder);
        using (var held = DataFolderLock.Take(folder))
        {
            using var second = DataFolderLock.Take(folder);
            Assert.Equal((DataFolderLock.Outcome.Held, DataFolderLock.Outcome.HeldElsewhere), (held.Result, second.Result));
        }

        using var again = DataFolderLock.Take(folder);
        Assert.Equal(DataFolderLock.Outcome.Held, again.Result);
        // Compares the sorted paths at every depth, so an entry that was added, moved or removed
        // would show.
        Assert.Equal(before, Entries(folder));

        static string[] Entries(string folder) =>
            [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()];
    }

    /// <summary>
    /// A journal is finished only when every name in it is a save of the folder; any other is refused with the journal,
    /// which is set aside, and the start goes on.
    /// </summary>
    [Theory]
    [InlineData("own", "new")]
    [InlineData("own\nevil/victim", "old")]
    [InlineData("own\n./victim", "old")]
    [InlineData("own\n..", "old")]
    [InlineData("own\n" + DataFolderLock.FileName, "old")]
    [InlineData("own\n" + SaveGroup.JournalName, "old")]
    [InlineData("own\nown.bak", "old")]
    [InlineData("own\nown\0x", "old")]
    [InlineData("own\nown\rx", "old")]
    public void AJournalIsFinishedOnlyWhenItNamesNothingButSavesOfTheFolder(string journal, string kept)
    {
        string outside = Directory.CreateTempSubdirectory("outside-").FullName, victim = Path.Combine(outside, "victim");
        File.WriteAllText(victim, "untouched");
        // With a valid checksum, this would be committed over the victim if a name in the journal
        // led here through the "evil" link or otherwise.
        SafeFile.WriteWithCheck(victim + ".tmp", "planted");
        string folder = Directory.CreateDirectory(_runtime.DataFolder).FullName;
        Directory.CreateSymbolicLink(Path.Combine(folder, "evil"), outside);
        string lockPath = Path.Combine(folder, DataFolderLock.FileName);
        File.WriteAllText(lockPath, "");
        // These names get a complete temporary file, so a journal that lists them is refused for
        // the name and not for want of something to commit.
        foreach (string name in (string[])["own", DataFolderLock.FileName, "own.bak", "own\rx"])
        {
            SafeFile.WriteWithCheck(Path.Combine(folder, name + ".tmp"), "new");
        }

        SafeFile.WriteWithCheck(Path.Combine(folder, "own"), "old");
        // The journal has a valid checksum too, so it can be refused only for the names it lists,
        // one to a line. One bad name refuses them all: "own" then stays "old" although its own
        // entry is fine.
        SafeFile.WriteWithCheck(Path.Combine(folder, SaveGroup.JournalName), journal);

        using var next = new HeadlessRuntime(dataFolder: folder);

        Assert.Equal(kept, next.SavedFile(Path.Combine(folder, "own")).Read(text => text));
        // The planted temporary file is still there, so it was not moved over the victim.
        Assert.Equal(["victim", "victim.tmp"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName).Order());
        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal(("", false), (File.ReadAllText(lockPath), File.Exists(lockPath + ".bak")));
        Assert.False(File.Exists(Path.Combine(folder, SaveGroup.JournalName)));
        // The journal is gone from its name in either case, but only a refused one is kept as
        // ".damaged".
        Assert.Equal(kept == "old", File.Exists(Path.Combine(folder, SaveGroup.JournalName + ".damaged")));
        Assert.Empty(next.Log.Errors);
        Assert.Throws<ArgumentException>(() => next.SavedFile(victim));
        Assert.Throws<ArgumentException>(() => next.SavedFile(lockPath));
        Directory.Delete(outside, recursive: true);
    }

    private static string ReplaceLast(string text, string original, string changed)
    {
        // Searches backwards from the checksum line, so the text is changed and the checksum stays
        // as it was. The original must occur before that line.
        int at = text.LastIndexOf(original, text.LastIndexOf("\n#", StringComparison.Ordinal), StringComparison.Ordinal);
        return text[..at] + changed + text[(at + original.Length)..];
    }

    /// <summary>
    /// Stands in for a parser: null tells Read that the text is unusable, and the full stop shows
    /// that it was written to its end.
    /// </summary>
    private static string? WholeSentence(string text) => text.EndsWith('.') ? text : null;

    /// <summary>
    /// A new store reads from the disk, so it shows what was saved and not what the runtime holds
    /// in memory.
    /// </summary>
    private PreferenceStore Reopen() => new(_runtime.DataFolder);

    /// <summary>
    /// Returns whether the save worked. Inside a frame the value is not on disk yet when this
    /// returns.
    /// </summary>
    private bool SaveCoins(int coins)
    {
        _runtime.Preferences.SetInt("coins", coins);
        return _runtime.Preferences.Save();
    }
}
