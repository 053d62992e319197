using Driftpop.Host;

namespace Driftpop.Game.Tests;

public sealed class RehearsalTests
{
    // In the program a rehearsal fails silently, and only the stalls would come back.
    [Fact]
    public void TheRehearsalWinsTheFirstLevelInsideTheDataFolderAndLeavesNothingThere()
    {
        var data = Directory.CreateTempSubdirectory("driftpop-data-");
        try
        {
            // What a start that was killed during its rehearsal left.
            var left = Directory.CreateDirectory(Path.Combine(data.FullName, Rehearsal.FolderName, "inside"));
            File.WriteAllText(Path.Combine(left.FullName, "LevelUserInfo.json"), "{}");

            Rehearsal.PlayIn(data.FullName);

            var game = (HeadlessRuntime)Runtime.Current;
            Assert.Equal(Path.Combine(data.FullName, Rehearsal.FolderName), game.DataFolder);
            Assert.Equal(GameState.Win, GamePlayScene.Instance.gameMode.m_curGameState);
            Assert.Empty(game.Log.Errors);
            Assert.Empty(data.EnumerateFileSystemInfos());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
