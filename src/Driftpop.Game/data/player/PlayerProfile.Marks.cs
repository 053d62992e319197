/*
 * Keeps small facts about the player that must outlast a session: the play count goes through
 * Kernel.Data, everything else through the preferences. The flag methods come in pairs, where a
 * query reads the stored number and its mark method writes 1, after which a "first time" query
 * answers false. Claimed challenges are one preference string that is read, extended and written
 * back whole. Those two methods are static, so the challenge table can be filtered without a
 * profile instance.
 */
namespace ZorvikGame.Bubble;

// Counters and one-time flags. A flag that is absent or 0 means "not yet".
public sealed partial class PlayerProfile
{
    private const string EnteredGameKey = "isFirstEnterGame";
    private const string FirstGameKey = "PlayerIsFirstGame";
    private const string LuckyRollGiftKey = "isFirstGetLuckyRollGift";
    private const string LuckyRollLevelKey = "isFirstPassLuckyRollLevel";
    private const string RatedKey = "PlayerRated";
    private const string ReceivedChallengeKey = "receiveChallengeStar";
    private const string EntryLevelCountKey = "PlayerEntryLevelCount";
    private const string ClaimedChallengesKey = "SelectedChallengeItems";

    /// <summary>The star targets of the challenges that were claimed.</summary>
    public static List<int> GetSelectedChallenge()
    {
        // The list is stored as a JSON array, so cutting off the brackets of "[10,25]" leaves
        // "10,25", which yields 10 and 25. An absent or empty list ("[]") is at most two
        // characters long and yields nothing. Pieces that are not whole numbers are dropped.
        string text = Preferences.GetString(ClaimedChallengesKey);
        List<int> claimed = [];
        foreach (string piece in text.Length > 2 ? text[1..^1].Split(',') : [])
        {
            if (int.TryParse(piece, out int stars))
            {
                claimed.Add(stars);
            }
        }

        return claimed;
    }

    public static void SaveSelectedChallenge(int star)
    {
        // Reading the list first keeps the earlier claims and makes a repeated claim change
        // nothing. ResourceManager later matches these numbers against requestStars.
        var claimed = GetSelectedChallenge();
        if (!claimed.Contains(star))
        {
            claimed.Add(star);
            Preferences.SetString(ClaimedChallengesKey, DataJson.Write(claimed));
            Preferences.Save();
        }
    }

    public int GetPlayCount() => Kernel.Data.GetInt(GameDataService.Keys.PlayCount, 0);

    public int IncreasePlayCount()
    {
        int count = GetPlayCount() + 1;
        Kernel.Data.SetInt(GameDataService.Keys.PlayCount, count);
        return count;
    }

    public bool IsFirstEnterGame() => Preferences.GetInt(EnteredGameKey) == 0;

    public void MarkDoubleEnterGame()
    {
        Preferences.SetInt(EnteredGameKey, 1);
        Preferences.Save();
    }

    public bool PlayerIsFirstGame() => Preferences.GetInt(FirstGameKey) == 0;

    public void markPlayerIsFirstGame() => Preferences.SetInt(FirstGameKey, 1);

    public bool IsFirstGetLuckyRollGift() => Preferences.GetInt(LuckyRollGiftKey) == 0;

    public void MarkFirstGetLuckyRollGift() => Preferences.SetInt(LuckyRollGiftKey, 1);

    public bool IsFirstPassLuckyRollLevel() => Preferences.GetInt(LuckyRollLevelKey) == 0;

    public void MarkFirstPassLuckyRollLevel() => Preferences.SetInt(LuckyRollLevelKey, 1);

    public bool IsPlayerRated() => Preferences.GetInt(RatedKey) == 1;

    public void MarkPlayerRated()
    {
        // The event must be decided before the flag is written below, so that only the first
        // rating is reported.
        if (!IsPlayerRated())
        {
            Kernel.Analytics.OnEvent("ad_rate_clk");
        }

        Preferences.SetInt(RatedKey, 1);
    }

    public int GetReceivedChallengeStar() => Preferences.GetInt(ReceivedChallengeKey);

    public void SaveReceivedChallengeStar(int stars) => Preferences.SetInt(ReceivedChallengeKey, stars);

    public int GetPlayerEntryLevelCount() => Preferences.GetInt(EntryLevelCountKey);

    public void SetPlayerEntryLevelCount(int count) => Preferences.SetInt(EntryLevelCountKey, count);

    public bool HaveDiscountInfo()
    {
        // Asking has a side effect. A new target is drawn on each call, and a match resets the
        // entry count to 0, so a caller should ask once per occasion and keep the answer.
        bool isDue = GetPlayerEntryLevelCount() == Runtime.Random.Range(3, 5);
        if (isDue)
        {
            SetPlayerEntryLevelCount(0);
        }

        return isDue;
    }
}
