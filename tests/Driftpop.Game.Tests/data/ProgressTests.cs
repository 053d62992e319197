/*
 * Tests that level progress outlives crashes, damaged files and failed writes. Win goes through
 * the game's saving steps, after which a test may spoil the file and restart. Recovery works with
 * the newest file, the version before it in .bak, and a .damaged copy of what was rejected.
 * PlayMarks reads the highest and the last played level, which have to fit the recovered progress.
 */
namespace Driftpop.Game.Tests;

public sealed class ProgressTests : PlayFixture
{
    private const string EmptyProgress = """{"version":1,"userInfo":[]}""";

    /// <summary>
    /// The cases reach from an empty file to valid JSON of the wrong shape, so a file that parses
    /// can count as damaged too.
    /// </summary>
    public static TheoryData<string> Damage =>
        ["", "\0\0\0\0", "null", "{}", """{"version":1,"userInfo":[{"id":1,"us""", """{"version":1,"userInfo":[null]}"""];

    // Always that of the game launched last.

    private string ProgressFile => Path.Combine(Game.DataFolder, "LevelUserInfo.json");

    private string? SavedProgress => new SafeFile(ProgressFile).Read(text => text);

    private static (int MaxPlayed, int LastPlay) PlayMarks =>
        (Levels.GetMaxPlayedLevel(), Runtime.Current.Preferences.GetInt("lastPlayLevel"));

    [Fact]
    public void ProgressOnlyImprovesAndSurvivesACrash()
    {
        Assert.Equal(EmptyProgress, SavedProgress);
        // Level 2 is still locked, so level 3 is out of turn: its save returns false, and neither
        // its unlock nor its score is there after the restart.
        Levels.unlockLevel(3);
        Levels.updateScore(3, 100);
        Assert.False(Levels.saveLevelData(3, needWrite: true));

        Win(1, score: 900, stars: 3);
        // The worse second win changes only lastScore; the best score of 900 and the 3 stars stay.
        Win(1, score: 400, stars: 1);
        Game.Restart(quitCleanly: false).LoadKernel();

        Assert.Equal((2, 3), (Levels.GetMaxUnlockLevel(), Levels.getTotalStars()));
        Assert.Equal((900, 0), (Levels.getLevelStatus(1)!.bestScore, Levels.getLevelStatus(3)!.bestScore));
        Assert.Equal((1, 1), PlayMarks);
        Assert.StartsWith(
            """{"version":1,"userInfo":[{"id":1,"userInfoItem":{"lastScore":400,"bestScore":900,"stars":3,"isLocked":false}},""",
            SavedProgress);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileFallsBackToTheLastGoodOneAndTheLostUnlockIsDueAgain(string damage)
    {
        Win(1);
        Win(2);
        File.WriteAllText(ProgressFile, damage);
        Game.Restart().LoadKernel();

        Assert.Equal(damage, File.ReadAllText(ProgressFile + ".damaged"));
        // Win saves the result first and the next unlock second. Losing the newest file therefore
        // costs only the unlock of level 3, and both wins keep their 2 stars.
        Assert.Equal((2, 4), (Levels.GetMaxUnlockLevel(), Levels.getTotalStars()));
        // The last play mark has gone back from 2 to 1, which makes the unlock of level 3 due
        // again.
        Assert.Equal((2, 1), PlayMarks);
    }

    [Fact]
    public void AChangedByteIsDamageThoughTheFileStillReads()
    {
        Win(1);
        Win(2);
        // The text stays valid JSON but credits level 7 with the result of level 2, so parsing
        // alone cannot show the damage.
        File.WriteAllText(ProgressFile, File.ReadAllText(ProgressFile).Replace("\"id\":2,", "\"id\":7,"));
        Game.Restart().LoadKernel();

        Assert.True(File.Exists(ProgressFile + ".damaged"));
        Assert.Equal((2, 0), (Levels.getLevelStatus(2)!.stars, Levels.getLevelStatus(7)!.stars));
        Assert.Equal((2, 4), (Levels.GetMaxUnlockLevel(), Levels.getTotalStars()));
    }

    [Fact]
    public void WithoutAGoodVersionProgressAndItsMarksStartAfresh()
    {
        Win(1);
        Win(2);
        File.WriteAllText(ProgressFile, "{");
        File.WriteAllText(ProgressFile + ".bak", "{");
        Game.Restart().LoadKernel();

        Assert.Equal(EmptyProgress, SavedProgress);
        // The marks stood at level 2 before the restart; with no progress to match, they go back
        // to 0.
        Assert.Equal((1, (0, 0)), (Levels.GetMaxUnlockLevel(), PlayMarks));
    }

    [Fact]
    public void AFailedSaveIsReportedAndKeepsTheOldFile()
    {
        // The exception stays inside saveLevelData, which turns it into false and a log line.
        Runtime.Current.Saves.BeforeStep = path => throw new IOException($"{path}: No space left on device");

        Assert.False(Levels.saveLevelData(1, needWrite: true));
        Assert.Contains(Game.Log.Errors, line => line.StartsWith("write file ") && line.EndsWith("LevelUserInfo.json failed!"));
        Assert.Equal(EmptyProgress, SavedProgress);
    }

    /// <summary>What the win sequence and then the map do.</summary>
    private static void Win(int level, int score = 500, int stars = 2)
    {
        Levels.updateScore(level, score);
        Levels.updateStars(level, stars);
        Levels.SetMaxPlayedLevel(level);
        // Saved before the next level is unlocked, so that the version before the newest already
        // holds this result. Merging the two saves would change what the fallback tests find.
        Levels.saveLevelData(level, needWrite: true);
        Levels.unlockLevel(level + 1);
        Levels.saveLevelData(level + 1, needWrite: true);
        Runtime.Current.Preferences.SetInt(LevelManagerService.LastPlayLevelKey, level);
        Runtime.Current.Preferences.Save();
    }
}
