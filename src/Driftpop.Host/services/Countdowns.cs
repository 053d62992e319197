using PushType = ZorvikGame.Hosting.LocalPushManager.PushType;

namespace Driftpop.Host;

/// <summary>
/// When each countdown started, by the wall clock, so that it runs on while the game is closed. A record stays until it is
/// cleared; whether it has run out is for the game to say.
/// </summary>
internal sealed class Countdowns(HostSettings settings)
{
    private const long MillisecondsPerMinute = 60_000;

    private static readonly string[] Keys = [.. Enum.GetNames<PushType>().Select(name => "Host.Countdown." + name)];

    private static PreferenceStore Preferences => Runtime.Current.Preferences;

    /// <summary>Milliseconds since 1970 UTC, or 0 without a record.</summary>
    public long StartOf(PushType type) => long.TryParse(Preferences.GetString(Keys[(int)type]), out long start) ? start : 0;

    public long LengthOf(PushType type) => MillisecondsPerMinute * Math.Max(1, type switch
    {
        PushType.Heart => settings.Countdowns.HeartMinutes,
        PushType.LuckyRoll => settings.Countdowns.LuckyRollMinutes,
        PushType.Discount => settings.Countdowns.DiscountMinutes,
        _ => settings.Countdowns.StageUnitMinutes,
    });

    public void Start(PushType type, long at) => Preferences.SetString(Keys[(int)type], at.ToString());

    public void Clear(PushType type) => Preferences.Remove(Keys[(int)type]);
}
