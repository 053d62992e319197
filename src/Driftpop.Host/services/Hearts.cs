using PushType = ZorvikGame.Hosting.LocalPushManager.PushType;

namespace Driftpop.Host;

/// <summary>The player's hearts. While any is missing the heart countdown runs, and each of its rounds gives one back.</summary>
internal sealed class Hearts(Countdowns countdowns)
{
    private const string Key = DesktopHost.HeartsKey;
    private const int Full = LocalPushManager.MAX_HEALTH;

    public int Count() => Change(0);

    /// <summary>Adds the hearts that have grown back, then the change, and returns the new count.</summary>
    public int Change(long change)
    {
        var preferences = Runtime.Current.Preferences;
        long now = LocalPushManager.currentTimeMillis();
        long period = countdowns.LengthOf(PushType.Heart);

        // A start in the future means that the clock was set back; waiting for it could take for ever.
        long start = countdowns.StartOf(PushType.Heart) is var recorded and > 0 ? Math.Min(recorded, now) : now;
        long grown = (now - start) / period;
        long before = Math.Clamp(preferences.GetInt(Key, Full) + grown, 0, Full);
        int after = (int)Math.Clamp(before + change, 0, Full);

        preferences.SetInt(Key, after);
        if (after == Full)
        {
            countdowns.Clear(PushType.Heart);
        }
        else
        {
            countdowns.Start(PushType.Heart, before == Full ? now : start + grown * period);
        }

        return after;
    }
}
