namespace Driftpop.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    private string StorePath => Path.Combine(_runtime.DataFolder, PreferenceStore.FileName);

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("ne", 0, "old.")]
    [InlineData("new.", 0, "new.")]
    [InlineData("new.", 1, "new.")]
    [InlineData("new.", 2, "new.")]
    [InlineData("new.", 3, "new.")]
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
        Assert.Equal(expected, file.Read(WholeSentence));
        Assert.True(file.Write("next."));
        Assert.Equal("next.", file.Read(WholeSentence));

        static string? WholeSentence(string text) => text.EndsWith('.') ? text : null;
    }

    [Fact]
    public void SavesThatAreFlushedInTheBackgroundKeepTheirOrderAndAreDoneAtQuit()
    {
        using var runtime = new HeadlessRuntime(configure: options => options with { FlushesToDisk = true });
        string path = Path.Combine(runtime.DataFolder, "file");
        for (int version = 1; version <= 20; version++)
        {
            Assert.True(runtime.SavedFile(path).Write($"{version}"));
        }

        runtime.Quit();

        Assert.Equal(("20", "19"), (File.ReadAllText(path), File.ReadAllText(path + ".bak")));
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
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(StorePath, damage);

        Assert.Equal(1, Reopen().GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged"));
        Assert.Equal(1, Reopen().GetInt("coins"));
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceLeavesTheOldFileAndIsRetriedAtQuit()
    {
        SaveCoins(1);
        var obstacle = Directory.CreateDirectory(StorePath + ".tmp");

        Assert.False(SaveCoins(2));
        _runtime.Step(5);
        Assert.Single(_runtime.Log.Lines, line => line.Contains(StorePath));
        Assert.Equal(1, Reopen().GetInt("coins"));

        obstacle.Delete();
        _runtime.Quit();
        Assert.Equal(2, Reopen().GetInt("coins"));
    }

    [Fact]
    public void OnlyAFrameThatChangedSomethingSaves()
    {
        var store = _runtime.Preferences;
        store.SetInt("count", -3);
        store.SetFloat("time", 0.1f);
        store.SetInt("name", 7);
        store.SetString("name", "Zoë \"Z\"");
        _runtime.Step();

        var saved = Reopen();
        Assert.Equal((-3, 0.1f, "Zoë \"Z\""), (saved.GetInt("count"), saved.GetFloat("time"), saved.GetString("name")));
        Assert.Equal(-1, saved.GetInt("name", -1));

        File.Delete(StorePath);
        store.SetInt("count", -3);
        _runtime.Step();
        Assert.False(File.Exists(StorePath));
    }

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

    private PreferenceStore Reopen() => new(_runtime.DataFolder);

    private bool SaveCoins(int coins)
    {
        _runtime.Preferences.SetInt("coins", coins);
        return _runtime.Preferences.Save();
    }
}
