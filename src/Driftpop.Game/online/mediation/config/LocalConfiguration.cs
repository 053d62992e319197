/*
 * Answers questions about the device by calling a host class, and keeps the install time and a
 * counter in the preferences. The device queries need a host, while the stored values need only
 * the runtime's preferences. SetupInstallTimestamp fills in the time that GetInstallTimestamp
 * later reads.
 */
namespace ZorvikGame.Advertisement;

/// <summary>Facts about the device, from the host, and the two values that the mediation keeps across launches.</summary>
public static class LocalConfiguration
{
    public const string INSTALL_TIME_KEY = "install_Time_key";
    public const string DEV_CLASS_NAME = Utils.ADLIB_PKG_NAME + ".DevConfigInfo";

    private const string NgsTimesKey = "before";

    /// <summary>
    /// Opens the host class again at each access, so nothing is cached here between queries.
    /// </summary>
    private static IHostObject Device => HostLink.Required.Open(DEV_CLASS_NAME);

    public static int GetClientDeviceSDKVersion() => Device.Call<int>("getClientDeviceSystemVersion");

    public static bool IsInstalledPkg(string pkg) => Device.Call<bool>("IsInstalledPkg", pkg);

    public static bool GooglePlayEnable() => IsInstalledPkg("com.android.vending");

    public static string GetUmengAllParams() => Device.Call<string>("getRecordedUmengCfg");

    public static string ReadMetaDataFromApp(string key) => Device.Call<string>("readMetaDataFromApplication", key);

    /// <summary>Milliseconds since 1970 UTC; -1 when the time was never stored or cannot be read.</summary>
    public static long GetInstallTimestamp() =>
        long.TryParse(Runtime.Current.Preferences.GetString(INSTALL_TIME_KEY, "-1"), out long installed) ? installed : -1;

    public static void SetupInstallTimestamp()
    {
        // Covers the -1 for a missing or unreadable time as well as a stored zero or negative one.
        // A positive time is kept, so calling this at every launch preserves the first one.
        if (GetInstallTimestamp() <= 0)
        {
            Runtime.Current.Preferences.SetString(INSTALL_TIME_KEY, Utils.CurrentTimeMillis().ToString());
        }
    }

    /// <summary>
    /// A counter that was never stored reads as 0.
    /// </summary>
    public static int GetNgsTimes() => Runtime.Current.Preferences.GetInt(NgsTimesKey, 0);

    public static void SetNgsTimes(int time) => Runtime.Current.Preferences.SetInt(NgsTimesKey, time);
}
