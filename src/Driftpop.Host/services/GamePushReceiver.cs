/*
 * Answers the game's calls about countdowns, hearts and quitting. Countdown records go through
 * Countdowns and hearts through Hearts, which works on the same Countdowns object; the remaining
 * values are kept in the preferences or passed to the host.
 */
using PushType = ZorvikGame.Hosting.LocalPushManager.PushType;

namespace Driftpop.Host;

/// <summary>The host class for countdowns, hearts and the permission to quit. It schedules no notifications.</summary>
internal sealed class GamePushReceiver : HostObject
{
    private const string StageKey = "Host.StageIndex";
    private const string PayingKey = "Host.IsPayingPlayer";
    private const string DiscountKey = "Host.DiscountLevel";

    private readonly Countdowns _countdowns;
    private readonly Hearts _hearts;

    public GamePushReceiver(DesktopHost host)
        : base(host)
    {
        _countdowns = new Countdowns(host.Settings);
        // Hearts grow by the heart countdown's record, so starting or clearing that countdown here
        // also changes when the next heart comes.
        _hearts = new Hearts(_countdowns);
    }

    private static PreferenceStore Preferences => Runtime.Current.Preferences;

    /// <summary>
    /// The number must be a defined PushType, because it becomes an index into the array of keys.
    /// </summary>
    public long GetRecordTime(int type) => _countdowns.StartOf((PushType)type);

    public long GetCountdownTime(int type) => _countdowns.LengthOf((PushType)type);

    public void StartCountdown(int type) => _countdowns.Start((PushType)type, LocalPushManager.currentTimeMillis());

    public void CleanPushRecordTime(int type) => _countdowns.Clear((PushType)type);

    public void CleanHealthPushRecordTime() => _countdowns.Clear(PushType.Heart);

    /// <summary>
    /// Asking for the count also stores the hearts that have grown back and moves the countdown's
    /// start.
    /// </summary>
    public int GetHealthCount() => _hearts.Count();

    public void AddHealth(int count) => _hearts.Change(count);

    /// <summary>
    /// Widened before the sign changes, since the negative of the lowest int does not fit an int.
    /// </summary>
    public void ConsumeHealth(int count) => _hearts.Change(-(long)count);

    public void SetStageIdx(int index) => Preferences.SetInt(StageKey, index);

    public void RecordIsMoneyPlayer(bool isPaying) => Preferences.SetInt(PayingKey, isPaying ? 1 : 0);

    public void SetConsumeLevel(int level) => Preferences.SetInt(DiscountKey, level);

    public int GetConsumeLevel() => Preferences.GetInt(DiscountKey);

    /// <summary>
    /// True until the record is cleared, even after the countdown's length has passed.
    /// </summary>
    public bool HaveDiscountInfo() => GetRecordTime((int)PushType.Discount) > 0;

    public bool IsConnectToNet() => Settings.Online;

    public void AllowGameQuit(bool allowed) => Host.QuitAllowed = allowed;
}
