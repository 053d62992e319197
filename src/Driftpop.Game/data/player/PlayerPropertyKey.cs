/*
 * Gathers fixed key strings so that code reading and writing a setting can share one spelling. The
 * string identifies the stored value, not the constant's name: changing the string leaves values
 * saved under the old one unread.
 */
namespace ZorvikGame.Bubble;

/// <summary>Names of preference keys.</summary>
public static class PlayerPropertyKey
{
    public const string MUSIC_MUTE_KEY = "MusicMuteKey";
    public const string SOUNED_EFFECT_MUTE_KEY = "SoundEffectMuteKey";
    public const string MAP_SCROLL_POS_KEY = "MapScrollPosKey";
    public const string GAME_STORY_LINE_KEY = "GameStoryLineKey";
    public const string HEART_COUNT_DOWN_TIME_KEY = "HeartCountDownTimeKey";
    public const string LUCKRoll_COUNT_DOWN_TIME_KEY = "LuckyRollCountDownTimeKey";
    public const string LUCKRoll_COUNT_DOWN_OVER_KEY = "LuckyRollCountDownOverKey";
    public const string DISCOUNT_INFO_OVERTIME_KEY = "DiscountInfoOverTimeKey";
    public const string DISCOUNT_INFO_COUNTDOWN_KEY = "DiscountInfoCountDownKey";
    public const string FROM_PUSH_LANCHER_KEY = "FromPushTypeKey";
}
