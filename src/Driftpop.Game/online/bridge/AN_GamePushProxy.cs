namespace ZorvikGame.Hosting;

/// <summary>Bridge to the host's hearts, countdowns and exit permission, and the receiver of its push launches.</summary>
public sealed class AN_GamePushProxy : Component, IHostMessageReceiver
{
    public const string CLASS_NAME = "com.zorvik.games.push.msg.GamePushReceiver";

    // The countdowns are polled for as long as the game runs, so their arguments are boxed only once.
    private static readonly object?[][] PushTypeArguments = [[0], [1], [2], [3]];

    /// <summary>When the countdown started, in milliseconds since 1970 UTC; 0 or less when none runs.</summary>
    public static long GetRecordTime(int type) => CallActivityReultFunction<long>("GetRecordTime", ArgumentsOf(type));

    /// <summary>The countdown's length in milliseconds; for the stage countdown, the length of its unit.</summary>
    public static long GetCountdownTime(int type) => CallActivityReultFunction<long>("GetCountdownTime", ArgumentsOf(type));

    public static void StartCountdown(int type) => CallActivityFunction("StartCountdown", type);

    public static void CleanPushRecordTime(int type) => CallActivityFunction("CleanPushRecordTime", type);

    public static void CleanHealthPushRecordTime() => CallActivityFunction("CleanHealthPushRecordTime");

    public static int GetHealthCount() => CallActivityReultFunction<int>("GetHealthCount");

    public static void AddHealth(int id) => CallActivityFunction("AddHealth", id);

    public static void ConsumeHealth(int id) => CallActivityFunction("ConsumeHealth", id);

    public static void SetStageIndex(int idx) => CallActivityFunction("SetStageIdx", idx);

    public static void RemarkIsMoneyPlayer(bool isMoney) => CallActivityFunction("RecordIsMoneyPlayer", isMoney);

    public static void SetConsumeLevel(int level) => CallActivityFunction("SetConsumeLevel", level);

    public static int GetConsumeLevel() => Math.Max(1, CallActivityReultFunction<int>("GetConsumeLevel"));

    public static bool HaveDiscountInfo() => CallActivityReultFunction<bool>("HaveDiscountInfo");

    public static bool IsConnectToNet() => CallActivityReultFunction<bool>("IsConnectToNet");

    public static void AllowGameQuit(bool quit) => CallActivityFunction("AllowGameQuit", quit);

    public bool Receive(string methodName, string msg)
    {
        if (methodName != nameof(onPushNotifyCallback))
        {
            return false;
        }

        onPushNotifyCallback(msg);
        return true;
    }

    /// <summary>Notes which kind of notification launched the game, for the map to act on.</summary>
    public void onPushNotifyCallback(string msg)
    {
        if (!int.TryParse(msg, out int pushType))
        {
            Log.Warning($"onPushNotifyCallback: dropped \"{msg}\", which is no push type");
            return;
        }

        Log.Info("onPushNotifyCallback:==============>" + pushType);
        Runtime.Preferences.SetInt(PlayerPropertyKey.FROM_PUSH_LANCHER_KEY, pushType);
    }

    private static object?[] ArgumentsOf(int type) => (uint)type < PushTypeArguments.Length ? PushTypeArguments[type] : [type];

    private static void CallActivityFunction(string methodName, params object?[] args) =>
        HostLink.Post(CLASS_NAME, methodName, args);

    private static T? CallActivityReultFunction<T>(string methodName, params object?[] args) =>
        AN_ExtpandProxyPool.CallRetStatic<T>(CLASS_NAME, methodName, args);
}
