/*
 * Builds the scene that holds the application node, its services and the scene loaders. Register
 * only ties Build to the scene's name; the nodes are made when the scene itself is built. Build
 * creates the services node first, gives it to the manager and then fills it, and finally adds the
 * title screen and the save notice to the scene.
 */
namespace ZorvikGame.Templates;

/// <summary>The kernel scene: what lives for as long as the game runs.</summary>
public static class KernelTemplate
{
    public static void Register(Runtime runtime) => runtime.Scenes.Register(GameApplication.KernelScene, Build);

    private static void Build(Node scene)
    {
        var application = scene.AddChild("GameApplication");
        application.Add<GameApplication>();
        application.Add<MainAudioListener>();

        var services = application.AddChild(HostLink.ServicesNodeName);
        application.Add(new GameServiceManager { serviceHolder = services });
        services.Add<GameDataService>();
        // The loaders are built before the service that receives them, and they hang under the
        // application and not among the services.
        services.Add(new SceneManagerService { loaderHolder = Loaders(application) });
        services.Add(new LoadingSceneService { _uiRoot = LoadingTemplate.Root(scene) });
        services.Add<TextureManagerService>();
        services.Add<AudioManager>();
        services.Add<LevelManagerService>();
        services.Add<UserProfileManager>();
        services.Add<ResourceManager>();
        PoolTemplates.AddServices(services);
        services.Add<AdvertisementManager>();
        services.Add<GameAnalyticsManager>();
        services.Add<LocalPushManager>();
        services.Add<FacebookManager>();
        services.Add<AN_GamePushProxy>();

        MenuTemplate.AddTitleScreen(scene);
        SaveNoticeTemplates.AddService(scene);
    }

    private static Node Loaders(Node parent)
    {
        var loaders = parent.AddChild("SceneLoaders");
        loaders.Add<MenuSceneLoader>();
        loaders.Add<LevelSceneLoader>();
        loaders.Add<GamePlaySceneLoader>();
        return loaders;
    }
}
