/*
 * Holds the completion flags of a scene's stages and its handshake with the kernel. Start brings
 * the kernel in if needed, waits for it and publishes OnSceneLoadedEvent on the kernel bus;
 * SceneManagerService answers by running the loader for SceneType, which starts the stages here
 * and polls their flags. A stage that never reaches its finishing method therefore keeps the
 * switch waiting.
 */
namespace ZorvikGame;

/// <summary>
/// The root component of a scene, with the scene's own bus. An override of a stage ends by calling its finishing
/// operation, and the scene publishes <see cref="OnSceneReadyEvent"/> once it may be shown.
/// </summary>
public abstract class BaseScene : Component
{
    public abstract SceneInfo.Type SceneType { get; }

    public EventDispatcher SceneEventDispatcher { get; } = new();
    public static EventDispatcher KernelEventDispatcher => GameApplication.Instance!.MainEventDispatcher;

    public bool PreSetupSceneIsComplete { get; private set; }
    public bool SetupSceneIsComplete { get; private set; }
    public bool UnloadSceneIsComplete { get; private set; }

    public EventDispatcher.EventCallback<T> OnEvent<T>() => SceneEventDispatcher.OnEvent<T>();

    public void Publish<T>(T eventMessage, bool post = false, bool immediately = false) =>
        SceneEventDispatcher.Publish(eventMessage, post, immediately);

    public virtual void OnKernelLoaded() => Log.Info("scene wait OnKernelLoaded");

    public virtual IEnumerator PreSetupSceneAsync(SceneSettings? settings)
    {
        OnFinishPreSetupScene(settings);
        yield break;
    }

    public virtual void OnFinishPreSetupScene(SceneSettings? settings) => PreSetupSceneIsComplete = true;

    public virtual IEnumerator SetupSceneAsync()
    {
        OnFinishSetupScene();
        yield break;
    }

    public virtual void OnFinishSetupScene() => SetupSceneIsComplete = true;

    public virtual IEnumerator UnLoadSceneAsync()
    {
        OnFinishUnLoadScene();
        yield break;
    }

    public virtual void OnFinishUnLoadScene() => UnloadSceneIsComplete = true;

    public virtual void OnSceneReady(OnSceneReadyEvent e) => Kernel.Loading.DestroyLoadingUI(0.5f);

    protected override void OnFirstFrame() => StartRoutine(Start());

    protected virtual IEnumerator Start()
    {
        // The scene that opens first finds no application and loads the kernel beside itself;
        // later scenes find the surviving one and skip this.
        if (GameApplication.Instance is null)
        {
            yield return Runtime.Scenes.Load(GameApplication.KernelScene, additive: true);
        }

        // The pattern also fails on null, so the wait covers both a missing application and one
        // still starting its services.
        while (GameApplication.Instance is not { isKernelLoaded: true })
        {
            yield return null;
        }

        // Subscribed before the scene is announced, because the announcement starts the stages
        // that lead to readiness, and an earlier event would find no handler.
        OnEvent<OnSceneReadyEvent>().Subscribe(OnSceneReady);
        OnKernelLoaded();
        KernelEventDispatcher.Publish(new OnSceneLoadedEvent(this));
    }
}
