/*
 * Gives game code an instance service over the static analytics bridge. Most methods pass their
 * arguments straight on; the level methods first turn a number into the text that the host
 * receives. It keeps no state of its own, so calls need no particular order here.
 */
namespace ZorvikGame.Analytics;

/// <summary>Reports levels, boosters, bonuses and the player's level to the host's analytics.</summary>
public sealed class GameAnalyticsManager : SystemService
{
    public const string channelId = "Google";
    public const string UMENG_KEY = "UMENG_APPKEY";
    public const string UMENG_CHANNEL = "UMENG_CHANNEL";

    /// <summary>
    /// Read from the host on each access, and empty when no host is installed.
    /// </summary>
    public string appKey => HostLink.GetSetting(UMENG_KEY);

    public static void SetupDebug(bool debug) => AN_GameAnalytics.SetLogEnabled(debug);

    public void EntryLevel(int levelName) => AN_GameAnalytics.EntryLevel(LevelKey(levelName));

    public void PassLevel(int levelName) => AN_GameAnalytics.PassLevel(LevelKey(levelName));

    public void FailLevel(int levelName) => AN_GameAnalytics.FailLevel(LevelKey(levelName));

    /// <summary>
    /// Shifts the number up by one before reporting: a maxLevel of 0 is sent as "1", and 11 as
    /// "12".
    /// </summary>
    public void SetPlayerMaxLevel(int maxLevel) => SetPlayerLevel(maxLevel + 1);

    /// <summary>
    /// Sends the bare number, without the prefix that LevelKey adds for level events.
    /// </summary>
    public void SetPlayerLevel(int levelName) => AN_GameAnalytics.SetPlayerLevel(levelName.ToString());

    public void UseProp(string item, int number, int price) => AN_GameAnalytics.UseProp(item, number, price);

    public void BuyPropByCoin(string item, int number, double price) => AN_GameAnalytics.BuyPropByCoin(item, number, price);

    /// <summary>Reports granted coins; the trigger is a <see cref="BonusTrigger"/>.</summary>
    public void ExtraBonus(double coin, int trigger) => AN_GameAnalytics.ExtraBonus(coin, trigger);

    public void ExtraBonus(string item, int num, double price, int trigger) =>
        AN_GameAnalytics.ExtraBonus(item, num, price, trigger);

    /// <summary>
    /// Goes to the bridge's OnUserEvent, not to its OnEvent, which needs a map as well.
    /// </summary>
    public void OnEvent(string eventId) => AN_GameAnalytics.OnUserEvent(eventId);

    public void UserPay(double money, double coin, int source) => AN_GameAnalytics.UserPay(money, coin, source);

    public void UserPayProp(double money, string item, int count, double coinCount, int source) =>
        AN_GameAnalytics.UserPayProp(money, item, count, coinCount, source);

    // The service reports no sign-ins.
    public void onProfileSignIn(string ID)
    {
    }

    public void onProfileSignIn(string Provider, string ID)
    {
    }

    /// <summary>
    /// Entry, pass and fail share this key, so one level's reports match: 12 gives "level-12".
    /// </summary>
    private static string LevelKey(int levelName) => $"level-{levelName}";
}
