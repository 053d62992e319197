namespace ZorvikGame.Advertisement.AudienceNetwork;

internal static class ItemLog
{
    public static void DebugPrintf(string line) => AdCtrDebug.LogPlain("facebookAd:facebook:" + line);

    public static void LogItem(string line) => DebugPrintf("facebookAd:facebook " + line);
}
