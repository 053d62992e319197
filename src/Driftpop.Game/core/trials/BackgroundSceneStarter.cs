namespace ZorvikGame;

/// <summary>For trying out by hand: loads a scene past the scene manager and holds it back until it is allowed in.</summary>
public abstract class BackgroundSceneStarter(string sceneName) : Component
{
    protected SceneLoad? asynOpenration { get; private set; }

    public IEnumerator loadLevelInBackground()
    {
        if (asynOpenration is not null)
        {
            yield return null;
            yield break;
        }

        asynOpenration = Runtime.Scenes.Load(sceneName);
        asynOpenration.IsHeld = true;
        yield return asynOpenration;
    }
}

public sealed class StartPlayGame() : BackgroundSceneStarter("levelScene")
{
    public void ToggleStartPlay()
    {
        StartRoutine(loadLevelInBackground());
        startLevelScene();
    }

    private void startLevelScene() => asynOpenration?.IsHeld = false;
}

/// <summary>Never lets its scene in.</summary>
public sealed class StartLevelScene() : BackgroundSceneStarter("LevelScene")
{
    public void startLevelScene()
    {
    }
}
