/*
 * Prepares the play scene in a fixed order: entry settings, level definition, game mode, physics
 * body, bubble collector, services, and then the game-loaded event. A definition that cannot be
 * read cuts this short, and _levelIsUnreadable carries the failure to OnFinishLoadScene, which
 * sends the player to the map.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Turns the entry settings into a level that is ready to start: definition, game mode and services.</summary>
public sealed class GamePlaySceneLoader : SceneLoader
{
    private bool _levelIsUnreadable;

    public override SceneInfo.Type type => SceneInfo.Type.GamePlay;

    public override IEnumerator OnPreLoadScene(BaseScene scene, SceneSettings? settings)
    {
        var playScene = GamePlayScene.Instance;
        var level = PlaySceneSettings.Instance;
        // Settings of another type become null here, which leaves the stored level as it was.
        level.UpdateFromSceneSettings(settings as PlaySceneEntrySettings);
        if (level.levelIndex == 0)
        {
            level.levelIndex = playScene.defaultLevelIndexForTest;
        }

        _levelIsUnreadable = !LoadLevelData();
        if (_levelIsUnreadable)
        {
            Log.Error($"Level {level.levelIndex} cannot be read; going to the map.");
            // The failed pre-load is still reported as finished, so that the switch can reach the
            // stage where the map may be requested.
            OnFinishPreLoadScene(scene, settings);
            yield break;
        }

        playScene.OnStartLoadGame();
        var mode = setupGameMode(playScene.objectRoot);
        // Runs before gameMode is assigned, so code called from it must use the mode itself and
        // not look for it through the scene.
        mode.OnEarlySetup(playScene);
        playScene.gameMode = mode;
        playScene.levelTransform.SetupLevelPhysicsBody();
        playScene.bubbleCollector = Runtime.Scenes.FindTagged("collectors")!.Require<BubbleCollectorManagerBase>();
        yield return SetupGameService(scene);

        // Lowered before the event, so that its subscribers find the services set up and
        // IsGameLoading false.
        playScene.OnFinishedLoadGame();
        playScene.Publish(new OnGameLoadedEvent());
        yield return base.OnPreLoadScene(scene, settings);
    }

    public override void OnFinishLoadScene(BaseScene scene)
    {
        base.OnFinishLoadScene(scene);

        // No other switch is accepted before this stage.
        if (_levelIsUnreadable)
        {
            Kernel.Scenes.LoadScene(SceneInfo.Type.Level, null, 0);
        }
    }

    private static GameMode setupGameMode(Node root) => PlaySceneSettings.Instance.levelDefinition.gameMode switch
    {
        LevelDefinition.GameMode.WHEEL => root.Add<WheelGameMode>(),
        LevelDefinition.GameMode.SAVE => root.Add<SaveAnimalGameMode>(),
        LevelDefinition.GameMode.HIT => root.Add<HitGameMode>(),
        _ => root.Add<ClassicGameMode>(),
    };

    private static bool LoadLevelData()
    {
        var settings = PlaySceneSettings.Instance;
        // A definition handed over on entry is kept if its index matches. A missing one compares
        // as null, which equals no index, and so leads to the reader.
        if (settings.levelDefinition?.levelIndex == settings.levelIndex)
        {
            return true;
        }

        var reader = new LevelLoaderBin();
        if (!reader.loadLevel(settings.levelIndex) || reader.levelDefinition is not { } definition)
        {
            return false;
        }

        // A level read here gets the first background, whatever episode the reader gave it.
        definition.episodeIndex = 0;
        settings.levelDefinition = definition;
        return true;
    }
}
