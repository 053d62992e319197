namespace ZorvikGame.Bubble;

/// <summary>The tuning values. The shipped resource overrides the defaults given here.</summary>
public sealed class PlayerSetting
{
    public const string playerSettingsAssetName = "PlayerSettings";

    public static PlayerSetting Instance => Runtime.Current.State<Loaded>().Value;

    /// <summary>0 or less makes the player ad-free.</summary>
    public float NoAdsThershold { get; set; } = 2.99f;

    public int EarlyLevel { get; set; } = 8;

    /// <summary>There is no advertising up to this level.</summary>
    public int NoAdsLevel { get; set; } = 7;

    /// <summary>The price of the second stage.</summary>
    public int UnlockStageCoin { get; set; } = 3000;

    public int LuckRollStartLevel { get; set; } = 10;

    public int LuckRollSpentBaseCoin { get; set; } = 10;

    public int DiscountStartLevel { get; set; } = 10;

    public int DefaultCoinCount { get; set; } = 10;

    public int DefaultHeartCount { get; set; } = 5;

    public int DefaultFireBubbleCount { get; set; } = 3;

    public int DefaultLavaBubbleCount { get; set; } = 3;

    public int DefaultRainbowBubbleCount { get; set; } = 3;

    public int DefaultAward10BubbleCount { get; set; } = 3;

    public int DefaultBomBubbleCount { get; set; } = 3;

    /// <summary>The coins for the first social login.</summary>
    public int LoginFbAward { get; set; } = 10;

    public int DefaultMagicBubbleCount { get; set; } = 2;

    public string PackageName { get; set; } = "";

    private sealed class Loaded
    {
        public PlayerSetting Value { get; } = Read() ?? new();

        private static PlayerSetting? Read()
        {
            if (Runtime.Current.Assets.ReadText(playerSettingsAssetName) is { } text)
            {
                return DataJson.ReadResource<PlayerSetting>(playerSettingsAssetName, text);
            }

            // The defaults are complete tuning values, so going without the resource is no fault.
            Log.Info($"The resource {playerSettingsAssetName} is missing; the default tuning values apply.");
            return null;
        }
    }
}
