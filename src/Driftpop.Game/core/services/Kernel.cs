/*
 * Looks the service up on every read and keeps no reference of its own. If a service has been
 * destroyed, its slot in Current gives null, and SceneSingleton searches again or creates a new
 * one. Player and Inventory go through UserProfileManager each time, so they follow whichever
 * profile it returns at that moment, while a caller that stores the result does not.
 */
namespace ZorvikGame;

/// <summary>Short names for the kernel services that the whole game uses, each found through the locator.</summary>
public static class Kernel
{
    public static PlayerProfile Player => SceneSingleton<UserProfileManager>.Instance.GetPlayer();
    public static PlayerInventory Inventory => Player.m_inventory;

    public static LevelManagerService Levels => SceneSingleton<LevelManagerService>.Instance;
    public static ResourceManager Tables => SceneSingleton<ResourceManager>.Instance;
    public static GameDataService Data => SceneSingleton<GameDataService>.Instance;
    public static SceneManagerService Scenes => SceneSingleton<SceneManagerService>.Instance;
    public static FacebookManager Social => SceneSingleton<FacebookManager>.Instance;
    public static AdvertisementManager Ads => SceneSingleton<AdvertisementManager>.Instance;
    public static GameAnalyticsManager Analytics => SceneSingleton<GameAnalyticsManager>.Instance;
    public static LocalPushManager Countdowns => SceneSingleton<LocalPushManager>.Instance;
    public static TextureManagerService Textures => SceneSingleton<TextureManagerService>.Instance;
    public static LoadingSceneService Loading => SceneSingleton<LoadingSceneService>.Instance;
}
