namespace ZorvikGame.Bubble.Play;

/// <summary>The advertising around a result dialog. Deciding shows the first interstitial if one is due.</summary>
/// <param name="IsSimpleDialog">The dialog is the form that leaves room for a native advertisement.</param>
public readonly record struct LevelEndAds(bool ShowedInterstitial, bool IsSimpleDialog)
{
    private const string QuitCountKey = "QuitCount";
    private const int Streak = 3;

    /// <summary>The player has bought the advertising off, or is still in the early levels that have none.</summary>
    public static bool IsAdFree => Kernel.Player.m_IsNoneAdsPlayer || IsEarlyLevel;

    private static bool IsEarlyLevel => Kernel.Player.m_noAdsLevel >= Kernel.Levels.GetMaxUnlockLevel();

    /// <summary>Due after three equal results in a row, counting this one, and at most once in three plays.</summary>
    public static LevelEndAds AfterResult(CombatHistory.ResultType result, string logPrefix)
    {
        if (IsAdFree)
        {
            return default;
        }

        var data = Kernel.Data;
        bool hasStreak = Kernel.Player.m_combatHistory.HasContinueResult(result, Streak, CombatHistory.ResultType.Surrent);
        int lastShow = data.GetInt(GameDataService.Keys.LastShowAdPlayCount, 0);
        int curCount = Kernel.Player.GetPlayCount();
        Log.Info(logPrefix + hasStreak);
        Log.Info($"last count={lastShow}, cur count={curCount}");
        bool isDue = hasStreak && curCount - lastShow >= Streak;
        if (isDue)
        {
            ShowFirstInterstitial();
            data.SetInt(GameDataService.Keys.LastShowAdPlayCount, curCount);
        }

        return new LevelEndAds(isDue, Kernel.Ads.NeedShowNativeAd(isDue));
    }

    /// <summary>Due at every third surrender.</summary>
    public static LevelEndAds AfterSurrender()
    {
        if (Kernel.Player.m_IsNoneAdsPlayer && IsEarlyLevel)
        {
            return default;
        }

        bool has3Quit = IncreaseQuitCount() >= Streak;
        Log.Info("has3Quit = " + has3Quit);
        if (has3Quit)
        {
            ShowFirstInterstitial();
            ResetQuitCount();
        }

        return new LevelEndAds(has3Quit, IsSimpleDialog: false);
    }

    /// <summary>What follows the request for the dialog.</summary>
    public IEnumerator Tail()
    {
        if (!ShowedInterstitial)
        {
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        Kernel.Ads.ShowGameAd(1);
        if (!IsSimpleDialog)
        {
            Kernel.Ads.ShowBanner();
        }
    }

    private static void ShowFirstInterstitial()
    {
        Log.Info("Show Ad");
        Kernel.Ads.ShowGameAd(0);
    }

    private static int IncreaseQuitCount()
    {
        int count = Runtime.Current.Preferences.GetInt(QuitCountKey) + 1;
        Runtime.Current.Preferences.SetInt(QuitCountKey, count);
        return count;
    }

    private static void ResetQuitCount() => Runtime.Current.Preferences.Remove(QuitCountKey);
}
