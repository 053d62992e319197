/*
 * Checks when the game asks for an interstitial ad, at a level's end and on pausing. The streak
 * test adds results to the player's combat history and asks LevelEndAds directly, with no board
 * played; the pause test works the real dialog and counts calls to the host. Both start through
 * Launch, which rewrites NoAdsLevel in the settings before the game loads.
 */
using System.Text.Json.Nodes;

namespace Driftpop.Game.Tests;

public sealed class LevelEndAdsTests : IDisposable
{
    private readonly EditedContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>W, L and Q are a win, a loss and a surrender, each in a play of its own; '!' marks an interstitial.</summary>
    [Theory]
    [InlineData(true, "WWW!WWW!")]
    [InlineData(true, "WWLWWW!")]
    [InlineData(true, "LLQL!")]
    [InlineData(true, "QQQ!QQQ!")]
    [InlineData(false, "WWWWLLLL")]
    public void InterstitialsFollowStreaksAndEveryThirdSurrender(bool isPastEarlyLevels, string expected)
    {
        var player = Launch(isPastEarlyLevels).Player;
        string seen = "";
        // The marks are stripped here and set again by what the ads report. LLQL! thus plays L, L,
        // Q, L, and shows that a surrender does not break a run of losses.
        foreach (char ending in expected.Replace("!", ""))
        {
            var result = ending switch
            {
                'W' => CombatHistory.ResultType.Victory,
                'L' => CombatHistory.ResultType.Lose,
                _ => CombatHistory.ResultType.Surrent,
            };
            player.IncreasePlayCount();
            player.m_combatHistory.AddCombatInfo(1, result, 0);
            var ads = ending == 'Q' ? LevelEndAds.AfterSurrender() : LevelEndAds.AfterResult(result, "");
            seen += ads.ShowedInterstitial ? $"{ending}!" : $"{ending}";
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void TheFourthPauseAndEveryThirdAfterItAskForAnInterstitial()
    {
        var game = Launch(isPastEarlyLevels: true).EnterLevel(1).Game;
        int interstitials = 0;
        game.Host.Called += call => interstitials += call.ToString() == "showGameAd(0)" ? 1 : 0;
        List<int> totals = [];
        for (int pause = 1; pause <= 7; pause++)
        {
            game.Tap("TopBar/Pause");
            game.Tap("Resume");
            totals.Add(interstitials);
        }

        Assert.Equal([0, 0, 0, 1, 1, 1, 2], totals);
    }

    private GameDriver Launch(bool isPastEarlyLevels)
    {
        var tuning = JsonNode.Parse(File.ReadAllText(_content.PathOf("PlayerSettings.json")))!;
        // With 0 the player on level 1 gets ads, with 1 none.
        tuning["NoAdsLevel"] = isPastEarlyLevels ? 0 : 1;
        return _content.With("PlayerSettings.json", tuning.ToJsonString()).Launch();
    }
}
