/*
 * Forwards analytics reports to one host class, under the package name that the ad bridge also
 * uses. Each public method passes its arguments on in order, unchecked, with the host's method
 * name as a string. Reports are posted without a result, so a caller does not learn whether one
 * arrived, and without a host they are dropped.
 */
namespace ZorvikGame.Analytics;

/// <summary>Bridge to the host's analytics class.</summary>
public static class AN_GameAnalytics
{
    public const string PKG_NAME = AN_VungleAdProxy.DEFAULT_PKG_NAME;
    public const string CLASS_NAME = ".GameDataAnalytics";

    public static void EntryLevel(string level) => CallActivityFunction("EntryLevel", level);

    public static void PassLevel(string level) => CallActivityFunction("PassLevel", level);

    public static void FailLevel(string level) => CallActivityFunction("FailLevel", level);

    public static void SetPlayerLevel(string level) => CallActivityFunction("SetPlayerLevel", level);

    public static void UseProp(string item, int number, int price) => CallActivityFunction("UseProp", item, number, price);

    public static void BuyPropByCoin(string item, int number, double price) =>
        CallActivityFunction("BuyPropByCoin", item, number, price);

    public static void ExtraBonus(double coin, int trigger) => CallActivityFunction("ExtraBonus", coin, trigger);

    /// <summary>
    /// Shares its host method name with the coin overload; only the number and types of the
    /// arguments tell the two apart, so their order matters.
    /// </summary>
    public static void ExtraBonus(string item, int num, double price, int trigger) =>
        CallActivityFunction("ExtraBonus", item, num, price, trigger);

    public static void UserPay(double money, double coin, int source) => CallActivityFunction("UserPay", money, coin, source);

    public static void UserPayProp(double money, string item, int count, double coinCount, int source) =>
        CallActivityFunction("UserPayProp", money, item, count, coinCount, source);

    public static void OnUserEvent(string eventId) => CallActivityFunction("OnUserEvent", eventId);

    /// <summary>
    /// Reaches the same host method as OnEvent, but with the key alone and no map.
    /// </summary>
    public static void OnEventOne(string keyId) => CallActivityFunction("OnEvent", keyId);

    public static void OnEvent(string keyId, IReadOnlyDictionary<string, string> map) =>
        CallActivityFunction("OnEvent", keyId, map);

    /// <summary>
    /// A null map is handed on as a null argument, keeping the value in third place.
    /// </summary>
    public static void OnEventValue(string keyId, IReadOnlyDictionary<string, string>? map, int value) =>
        CallActivityFunction("OnEventValue", keyId, map, value);

    public static void onProfileSignIn(string ID) => CallActivityFunction("onProfileSignIn", ID);

    public static void onProfileSignIn(string Provider, string ID) => CallActivityFunction("onProfileSignIn", Provider, ID);

    public static void SetLogEnabled(bool enabled) => CallActivityFunction("SetLogEnabled", enabled);

    /// <summary>
    /// The strings given as methodName are looked up on the host at run time, so a misspelt one
    /// still compiles.
    /// </summary>
    private static void CallActivityFunction(string methodName, params object?[] args) =>
        HostLink.Post(PKG_NAME + CLASS_NAME, methodName, args);

    private static T? CallActivityReultFunction<T>(string methodName, params object?[] args) =>
        AN_ExtpandProxyPool.CallRetStatic<T>(PKG_NAME + CLASS_NAME, methodName, args);
}
