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

    /// <summary>
    /// Enters a shipped level, locked or not, without its tutorial; <paramref name="fromMap"/> goes by the map and its
    /// loading screen, as a player's Play does.
    /// </summary>
    public PlayDriver EnterLevel(int number, bool fromMap = false)
    {
        var levels = LoadKernel().Service<LevelManagerService>();
        var definition = levels.loadLevel(number) ?? throw new ArgumentException($"There is no level {number}.", nameof(number));
        definition.episodeIndex = levels.getLevelStatus(number)?.episode ?? 1;
        SkipTutorial(number);
        var entry = new PlaySceneEntrySettings { LevelIndex = number, LevelDefinition = definition };
        if (!fromMap)
        {
            return Enter(entry);
        }

        Player.MarkDoubleEnterGame();
        WaitForScene<LevelScene>();
        Service<SceneManagerService>().LoadScene(SceneInfo.Type.GamePlay, entry, LevelScene.PlayFade);
        return WaitForPlay();
    }

    /// <summary>
    /// Enters a board as a newcomer to the campaign meets that level: every booster due by then has been opened on the map,
    /// and the tutorial of one that opens here shows. Returns once the tutorial asks for its tap, if there is one.
    /// </summary>
    public PlayDriver EnterAsNewcomer(LevelDefinition definition)
    {
        var inventory = LoadKernel().Player.m_inventory;
        foreach (var booster in Kernel.Tables.getUnluckPropsInfo().existUnluckLevel(definition.levelIndex).ToList())
        {
            inventory.SetItemLock(booster.propsType, false);
        }

        var play = Enter(new PlaySceneEntrySettings { LevelIndex = definition.levelIndex, LevelDefinition = definition });
        if (TutorialManager.PropUnlockedAt(definition.levelIndex) is not null)
        {
            RunUntil(() => TutorialManager.Instance.m_curTutorial is { m_running: true }, what: "the booster's tutorial");
        }

        return play;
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
    /// <summary>
    /// Plays the streak of <see cref="PlayDriver.StreakBoard"/> to a win or a loss, and returns once the player can
    /// answer its dialog, with super mode still on.
    /// </summary>
    public PlayDriver EndAfterStreak(bool won)
    {
        var play = EnterBoard(PlayDriver.StreakBoard(shots: won ? 7 : 6)).PlayStreak();
        if (won)
        {
            RunUntil(() => this.FindTappable("Win/Next") is not null);
        }
        else
        {
            TurnDownMoreShots();
        }

        return play;
    }

    /// <summary>Turns down the offer of more shots, which comes first when they have run out, and waits for the loss.</summary>
    public void TurnDownMoreShots()
    {
        this.Tap("Replenishment/Close");
        RunUntil(() => this.FindTappable("Lose/Replay") is not null);
    }

    public PlayDriver WaitForPlay() => new PlayDriver(this, WaitForScene<GamePlayScene>()).WaitUntilCanShoot();

    public void SkipTutorial(int number) => Preferences.SetInt($"Tutorial_{number}", 1);
}
