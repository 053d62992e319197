/*
 * Runs the kernel's start-up for GameApplication, which waits for StartLoadServices to end. The
 * manager goes through its own binding and pre-set-up first, then has ServiceGroups take the
 * services on serviceHolder through both stages, and fills the locator last.
 */
namespace ZorvikGame;

/// <summary>Brings the kernel services up.</summary>
public sealed class GameServiceManager : SystemService
{
    public Node serviceHolder = null!;

    public GameApplication? GameApplication { get; private set; }

    public IEnumerator StartLoadServices(GameApplication application)
    {
        // Must come first, because the services are bound to this same bus and the loaded events
        // are published on it.
        Init(application.MainEventDispatcher);
        yield return this.RunStage(PreSetupAsync(), () => PreSetupIsComplete);
        GameApplication = application;
        // A disabled service is filtered out here, so it is neither bound to the bus nor waited
        // for.
        yield return StartRoutine(SetupGameService(serviceHolder.GetAll<SystemService>().FindAll(service => service.Enabled)));
        CachedData();
        Log.Info("all service is loaded");
    }

    public IEnumerator SetupGameService(List<SystemService> services)
    {
        var groups = new ServiceGroups<SystemService>(services, EventDispatcher);
        yield return groups.Run(this, service => service.PreSetupAsync(), service => service.PreSetupIsComplete);
        yield return groups.Run(
            this,
            service => service.SetupAsync(),
            service => service.SetupIsComplete,
            service => Publish(new OnSystemServiceLoadedEvent(service)));
    }

    /// <summary>Has the locator find these now, so that no search happens during play.</summary>
    public static void CachedData()
    {
        // Reading Instance stores the component in its slot; where none is loaded, the read
        // creates one that survives scene switches.
        _ = SceneSingleton<GameApplication>.Instance;
        _ = SceneSingleton<GameServiceManager>.Instance;
        _ = SceneSingleton<LevelManagerService>.Instance;
        _ = SceneSingleton<TextureManagerService>.Instance;
        _ = SceneSingleton<BubbleEntityFactory>.Instance;
        _ = SceneSingleton<BubbleEntityManager>.Instance;
        _ = SceneSingleton<AudioManager>.Instance;
        _ = SceneSingleton<LocalPushManager>.Instance;
        _ = SceneSingleton<FacebookManager>.Instance;
        _ = SceneSingleton<MainAudioListener>.Instance;
        _ = SceneSingleton<AdvertisementManager>.Instance;
        _ = SceneSingleton<GameAnalyticsManager>.Instance;
    }
}
