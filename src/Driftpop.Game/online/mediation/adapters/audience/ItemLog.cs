namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>How this network's items write to the ad log.</summary>
internal static class ItemLog
{
    public static void DebugPrintf(string line) => AdCtrDebug.LogPlain("facebookAd:facebook:" + line);

    public static void LogItem(string line) => DebugPrintf("facebookAd:facebook " + line);
}
