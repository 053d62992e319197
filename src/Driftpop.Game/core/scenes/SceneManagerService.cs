namespace ZorvikGame;

/// <summary>Switches scenes behind the loading screen, and runs the loader of each scene that arrives.</summary>
public sealed class SceneManagerService : SystemService
{
    public Node loaderHolder = null!;

    private Dictionary<SceneInfo.Type, SceneLoader> SceneLoader = [];
    private SceneInfo.Type m_loadingSceneType;
    private SceneSettings? m_loadingSceneSettings;

    /// <summary>Null before the first scene has arrived and between two scenes.</summary>
    public BaseScene? m_currentScene { get; private set; }

    /// <summary>True from the request until the new scene's pre-load stage has ended.</summary>
    public bool IsInSceneTransition => m_loadingSceneType != SceneInfo.Type.None;

    public override IEnumerator PreSetupAsync()
    {
        SceneLoader = loaderHolder.GetAll<SceneLoader>().ToDictionary(loader => loader.type);
        OnEvent<OnSceneLoadedEvent>().Subscribe(OnSceneLoaded);
        return base.PreSetupAsync();
    }

    /// <summary>A fade time of 0 shows no loading screen. A request during another switch is refused.</summary>
    public void LoadScene(SceneInfo.Type n, SceneSettings? settings, float fadeInDuration)
    {
        if (IsInSceneTransition || !SceneLoader.ContainsKey(n))
        {
            Log.Error("bug");
            return;
        }

        m_loadingSceneType = n;
        m_loadingSceneSettings = settings;
        if (fadeInDuration != 0)
        {
            Kernel.Loading.ShowLoading(fadeInDuration);
        }

        StartRoutine(LoadSceneAsync(fadeInDuration));
    }

    private IEnumerator LoadSceneAsync(float fadeInDuration)
    {
        yield return null;
        if (fadeInDuration != 0)
        {
            yield return Wait.Seconds(fadeInDuration);
        }

        if (m_currentScene is { } leaving)
        {
            var loader = SceneLoader[leaving.SceneType];
            yield return this.RunStage(loader.OnUnLoadScene(leaving), () => loader.OnUnLoadSceneIsComplete);
            m_currentScene = null;
        }

        string name = SceneInfo.SceneTypeToName(m_loadingSceneType)!;
        Log.Info("LoadLevelAdditive " + name);
        yield return Runtime.Scenes.Load(name);
    }

    private void OnSceneLoaded(OnSceneLoadedEvent e) => StartRoutine(OnSceneLoaded(e.scene));

    private IEnumerator OnSceneLoaded(BaseScene scene)
    {
        yield return null;
        // Nothing requested the first scene of the process.
        if (!IsInSceneTransition)
        {
            m_loadingSceneType = scene.SceneType;
        }

        if (scene.SceneType != m_loadingSceneType)
        {
            Log.Error("fatal error");
            yield break;
        }

        m_currentScene = scene;
        var loader = SceneLoader[m_loadingSceneType];
        loader.Reset();
        yield return this.RunStage(loader.OnPreLoadScene(scene, m_loadingSceneSettings), () => loader.OnPreLoadSceneIsComplete);

        m_loadingSceneType = SceneInfo.Type.None;
        m_loadingSceneSettings = null;
        yield return this.RunStage(loader.OnLoadScene(scene), () => loader.OnLoadSceneIsComplete);
        GameApplication.Instance!.DisableMouse();
    }
}
