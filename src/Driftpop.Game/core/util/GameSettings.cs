/*
 * Holds the design height and the bundle's identifier and version as compile-time constants.
 */
namespace ZorvikGame;

public static class GameSettings
{
    public const int DESIGN_HEIGHT = 960;
}

public static class CurrentBundleVersion
{
    public const string bundleIdentifier = "game.zorvik.driftpop";
    public const string version = "1.2.106";
}
