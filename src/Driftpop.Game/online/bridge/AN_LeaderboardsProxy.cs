/*
 * Posts the total level and the request to show the leaderboards to one host class; neither call
 * returns a result, and without a host both do nothing.
 */
namespace ZorvikGame.Hosting;

/// <summary>Bridge to the host's leaderboards.</summary>
public sealed class AN_LeaderboardsProxy : Component
{
    public const string CLASS_NAME = "com.zorvik.games.leaderboards.GameLeaderboards";

    public static void pushTotalLevel(int totalLevel) => CallActivityFunction("updateLeaderboards", totalLevel);

    public static void showLeaderboardsRequested() => CallActivityFunction("onShowLeaderboardsRequested");

    private static void CallActivityFunction(string methodName, params object?[] args) =>
        HostLink.Post(CLASS_NAME, methodName, args);
}
