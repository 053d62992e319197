namespace ZorvikGame;

/// <summary>
/// Takes one type of scene through its stages. Loaders live in the kernel, so their routines survive the switch.
/// Unless overridden, each step runs the scene's stage of the same purpose.
/// </summary>
public abstract class SceneLoader : Component
{
    public abstract SceneInfo.Type type { get; }

    public bool OnUnLoadSceneIsComplete { get; private set; }
    public bool OnPreLoadSceneIsComplete { get; private set; }
    public bool OnLoadSceneIsComplete { get; private set; }

    public virtual void Reset() => OnUnLoadSceneIsComplete = OnPreLoadSceneIsComplete = OnLoadSceneIsComplete = false;

    public virtual IEnumerator OnUnLoadScene(BaseScene scene)
    {
        yield return this.RunStage(scene.UnLoadSceneAsync(), () => scene.UnloadSceneIsComplete);
        OnFinishUnLoadScene(scene);
    }

    public virtual void OnFinishUnLoadScene(BaseScene scene) => OnUnLoadSceneIsComplete = true;

    public virtual IEnumerator OnPreLoadScene(BaseScene scene, SceneSettings? settings)
    {
        yield return this.RunStage(scene.PreSetupSceneAsync(settings), () => scene.PreSetupSceneIsComplete);
        OnFinishPreLoadScene(scene, settings);
    }

    public virtual void OnFinishPreLoadScene(BaseScene scene, SceneSettings? settings) => OnPreLoadSceneIsComplete = true;

    public virtual IEnumerator OnLoadScene(BaseScene scene)
    {
        yield return this.RunStage(scene.SetupSceneAsync(), () => scene.SetupSceneIsComplete);
        OnFinishLoadScene(scene);
    }

    public virtual void OnFinishLoadScene(BaseScene scene) => OnLoadSceneIsComplete = true;

    /// <summary>Brings up the services on the scene's object and its active descendants.</summary>
    protected static IEnumerator SetupGameService(BaseScene scene) =>
        SetupGameService(scene, scene.Node.GetAllInChildren<BaseGameService>());

    /// <summary>The scene hosts the set-up routines, so they end with it.</summary>
    protected static IEnumerator SetupGameService(BaseScene scene, List<BaseGameService> services) =>
        new ServiceGroups<BaseGameService>(services, scene.SceneEventDispatcher)
            .Run(scene, service => service.SetupAsync(), service => service.SetupIsComplete);
}
