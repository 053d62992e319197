using Driftpop.Host;

namespace Driftpop.Playtest;

/// <summary>
/// The real game with its desktop host on the headless runtime. Nothing has run yet when it is made, so a caller can
/// still prepare saved data. A restart is a new driver on the same data folder and clock.
/// </summary>
public partial class GameDriver : HeadlessRuntime
{
    public GameDriver(
        int seed = 1,
        string? dataFolder = null,
        ManualClock? clock = null,
        Func<RuntimeOptions, RuntimeOptions>? configure = null)
        : base(seed, dataFolder, clock, configure)
    {
        DesktopGame.Start(this);
        Host = DesktopHost.Current;
    }

    public DesktopHost Host { get; }

    public PlayerProfile Player => Service<UserProfileManager>().GetPlayer();

    public bool KernelIsLoaded => GameApplication.Instance is { isKernelLoaded: true };

    /// <summary>The scene that has finished its set-up and is not being left, if there is one.</summary>
    public BaseScene? ReadyScene =>
        KernelIsLoaded
        && Service<SceneManagerService>() is { IsInSceneTransition: false, m_currentScene.SetupSceneIsComplete: true } scenes
            ? scenes.m_currentScene
            : null;

    public T Service<T>() where T : Component, new()
    {
        MakeCurrent();
        return SceneSingleton<T>.Instance;
    }

    public GameDriver LoadKernel()
    {
        RunUntil(() => KernelIsLoaded);
        return this;
    }

    /// <summary>Waits until a scene of that class is set up and nothing covers it any more.</summary>
    public T WaitForScene<T>() where T : BaseScene
    {
        RunUntil(() => ReadyScene is T && !IsCovered, what: typeof(T).Name);
        return (T)ReadyScene!;
    }

    /// <summary>
    /// Starts the game again on this driver's data, which the first driver of a series owns until it is disposed.
    /// </summary>
    public GameDriver Restart(bool quitCleanly = true)
    {
        if (quitCleanly)
        {
            Quit();
        }

        return new GameDriver(
            Options.Seed + 1, DataFolder, WallClock, options => options with { ContentFolder = Options.ContentFolder });
    }

    private bool IsCovered => Service<MenuUI>().m_uiIsShowed || Service<LoadingSceneService>()._uiRoot.IsSetActive;
}
