/*
 * Gathers the player's inventory, recent results, unlimited-life timer, tuning values and hearts
 * behind one component. UserProfileManager calls OnCreate once after adding it, and the members
 * set there are null or zero until then. Changes to hearts and consume level go both to the local
 * field and to AN_GamePushProxy, so reads need no call to the proxy. The combat history is loaded
 * in OnCreate and written back in OnQuit.
 */
namespace ZorvikGame.Bubble;

/// <summary>What the player owns and has done, apart from level progress. The hearts are a copy of the host's.</summary>
public sealed partial class PlayerProfile : UserProfile
{
    private const int version = 0;
    private const int StagePriceStep = 1000;
    private const int LevelsBetweenRatingPrompts = 20;

    private PlayerUnlimitedLife m_playerUnlimitedLife = null!;

    public PlayerInventory m_inventory { get; private set; } = null!;

    public CombatHistory m_combatHistory { get; private set; } = null!;

    public int m_loginFbAward { get; private set; }

    public int m_noAdsLevel { get; private set; }

    public float m_noAdThreshold { get; private set; }

    public int m_earlyLevel { get; private set; }

    public int m_LuckyRollStartLevel { get; private set; }

    public int m_LuckyRollCoinStart { get; private set; }

    public int m_PlayerDiscountLevel { get; private set; }

    public int m_PlayerHealthCount { get; private set; }

    public bool m_IsNoneAdsPlayer { get; private set; }

    private static PreferenceStore Preferences => Runtime.Current.Preferences;

    public override void OnCreate()
    {
        var tuning = PlayerSetting.Instance;
        Preferences.SetInt("PlayerProfileVersion", version);
        m_inventory = new PlayerInventory(Preferences);
        m_inventory.InitInventory(tuning);
        m_combatHistory = new CombatHistory();
        m_combatHistory.OnInit();
        m_playerUnlimitedLife = new PlayerUnlimitedLife(this);
        // The saved time must be restored before StartUnlimitedHealthMode runs at the end, because
        // that call does nothing while the remaining time is 0.
        m_playerUnlimitedLife.RestoreUnlimitedTime();

        // Tuning values are copied once here. A later change to PlayerSetting does not reach these
        // properties, whereas ComputeUnlockStageCoin reads the setting on each call.
        m_LuckyRollStartLevel = tuning.LuckRollStartLevel;
        m_LuckyRollCoinStart = tuning.LuckRollSpentBaseCoin;
        m_noAdsLevel = tuning.NoAdsLevel;
        m_earlyLevel = tuning.EarlyLevel;
        m_noAdThreshold = tuning.NoAdsThershold;
        m_PlayerDiscountLevel = AN_GamePushProxy.GetConsumeLevel();
        m_PlayerHealthCount = AN_GamePushProxy.GetHealthCount();
        m_loginFbAward = tuning.LoginFbAward;
        m_IsNoneAdsPlayer = tuning.NoAdsThershold <= 0;

        m_playerUnlimitedLife.StartUnlimitedHealthMode();
    }

    public int GetHealthCount() => m_PlayerHealthCount;

    public void RestoreHealth(int hearts)
    {
        // Only the local copy is capped here; the proxy receives the full number of hearts. The
        // next focus change replaces the copy with the proxy's count.
        m_PlayerHealthCount = Math.Min(m_PlayerHealthCount + hearts, LocalPushManager.MAX_HEALTH);
        AN_GamePushProxy.AddHealth(hearts);
    }

    public void ConsumeHealth(int hearts)
    {
        m_PlayerHealthCount = Math.Max(m_PlayerHealthCount - hearts, 0);
        AN_GamePushProxy.ConsumeHealth(hearts);
    }

    public void RemarkMoneyPlayer() => AN_GamePushProxy.RemarkIsMoneyPlayer(true);

    /// <summary>The game takes no real money, so there is nothing to record.</summary>
    public void ConsumeMoney(float money)
    {
    }

    public float getConsumeTotalMoney() => 0;

    public void SetConsumeLevel(int level)
    {
        AN_GamePushProxy.SetConsumeLevel(level);
        m_PlayerDiscountLevel = level;
    }

    /// <summary>
    /// The price rises by 1000 per stage after the second. With the default base of 3000, index 1
    /// costs 3000, index 2 costs 4000 and index 3 costs 5000; index 0 or below is free.
    /// </summary>
    public int ComputeUnlockStageCoin(int mapIndex) =>
        mapIndex <= 0 ? 0 : PlayerSetting.Instance.UnlockStageCoin + StagePriceStep * (mapIndex - 1);

    public int GetWinRewardCoins(int stars, bool isDoubleReward)
    {
        // A star count outside 1 to 3 earns nothing, doubled or not. Three stars give 120 coins,
        // or 240 with the double reward.
        int coins = stars switch
        {
            1 => 30,
            2 => 80,
            3 => 120,
            _ => 0,
        };
        return isDoubleReward ? 2 * coins : coins;
    }

    /// <summary>
    /// Level 41 fails the remainder test without any lookup; level 40 passes it, and the answer
    /// then depends on whether level 2 is available.
    /// </summary>
    public bool IsNeedShowEvaluateDialog(int levelName) =>
        levelName % LevelsBetweenRatingPrompts == 0
        && Kernel.Levels.isAvailableLevel(levelName / LevelsBetweenRatingPrompts);

    /// <summary>
    /// Runs on gaining and on losing focus alike, since the proxy's count may have moved on while
    /// the local copy stood still.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus) => m_PlayerHealthCount = AN_GamePushProxy.GetHealthCount();

    protected override void OnQuit() => m_combatHistory.WriteToFile();
}
