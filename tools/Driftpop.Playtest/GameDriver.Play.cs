using Driftpop.Levels;

namespace Driftpop.Playtest;

// The ways into a level. Each returns when the player can shoot.
public partial class GameDriver
{
    /// <summary>
    /// Enters a board written as level text. It counts as level <paramref name="number"/> but shows no tutorial.
    /// </summary>
    public PlayDriver EnterBoard(string levelText, int number = 1)
    {
        MakeCurrent();
        return EnterBoard(LevelText.Define(levelText, number));
    }

    public PlayDriver EnterBoard(LevelDefinition definition)
    {
        MakeCurrent();
        SkipTutorial(definition.levelIndex);
        return Enter(new PlaySceneEntrySettings { LevelIndex = definition.levelIndex, LevelDefinition = definition });
    }

    /// <summary>Enters a shipped level, locked or not, without its tutorial.</summary>
    public PlayDriver EnterLevel(int number)
    {
        var levels = LoadKernel().Service<LevelManagerService>();
        var definition = levels.loadLevel(number) ?? throw new ArgumentException($"There is no level {number}.", nameof(number));
        definition.episodeIndex = levels.getLevelStatus(number)?.episode ?? 1;
        SkipTutorial(number);
        return Enter(new PlaySceneEntrySettings { LevelIndex = number, LevelDefinition = definition });
    }

    /// <summary>Goes straight to the play scene from wherever the game is.</summary>
    public PlayDriver Enter(PlaySceneEntrySettings entry)
    {
        RunUntil(() => ReadyScene is not null);
        Player.MarkDoubleEnterGame();
        Service<SceneManagerService>().LoadScene(SceneInfo.Type.GamePlay, entry, 0);
        return WaitForPlay();
    }

    /// <summary>Takes over the level that the game is entering by itself.</summary>
    public PlayDriver WaitForPlay() => new PlayDriver(this, WaitForScene<GamePlayScene>()).WaitUntilCanShoot();

    public void SkipTutorial(int number) => Preferences.SetInt($"Tutorial_{number}", 1);
}
