namespace ZorvikGame.Advertisement;

/// <summary>Links to an app's page in the store. The game itself never opens one.</summary>
public static class IntentAndroidUtility
{
    public const string marketProtocl = "market://";
    public const string marketDetailPrefix = marketProtocl + "details?id=";

    public static string googlePlayWeb => $"https://{HostLink.GetSetting("STORE_WEB_HOST")}/store/apps/details?id=";

    public static void openMarket(string urlStr)
    {
    }

    public static void openMarket(string urlStr, string pname)
    {
    }

    public static bool IsGooglePlayEnable() => false;
}
