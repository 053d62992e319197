namespace ZorvikGame.Advertisement;

/// <summary>The debug switch of the ad code, and the tagged log line that it gates.</summary>
public static class AdCtrDebug
{
    public const string SDKVERSION = "1.0.0";
    public const string FLAG = "GameAd_Sdk:";
    public const string AD_DEBUG = "interstitialType:=>";
    public const string BANNER_DEBUG = "bannerType:=>";
    public const string NATIVE_DEBUG = "antiveType:=>";
    public const string ICONAD_DEBUG = "IconAdType:=>";
    public const string UMENG_DEBUG = "UmengType:=>";
    public const string ADMSG_DEBUG = "AdMsgType:=>";

    private static ref bool _isDebug => ref Runtime.Current.State<DebugSwitch>().IsOn;

    public static void OpenDebug() => _isDebug = true;

    public static bool IsOpenedDebug() => _isDebug;

    public static bool getDebug() => _isDebug;

    public static void Log(string? str, string type)
    {
        if (_isDebug && !string.IsNullOrEmpty(str))
        {
            Driftpop.Engine.Log.Info(FLAG + type + " " + str);
        }
    }

    /// <summary>Writes the line as it is, without a tag, while debugging is on.</summary>
    public static void LogPlain(string line)
    {
        if (_isDebug)
        {
            Driftpop.Engine.Log.Info(line);
        }
    }

    private sealed class DebugSwitch
    {
        public bool IsOn;
    }
}
