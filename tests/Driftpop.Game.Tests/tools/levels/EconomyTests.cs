/*
 * Checks the prices and star challenges in the shipped tables against what a player can earn. The
 * driver loads only the kernel, and the tests compute from its services without playing a level.
 */
namespace Driftpop.Game.Tests;

public sealed class EconomyTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().LoadKernel();

    private LevelManagerService Levels => _game.Service<LevelManagerService>();
    private ResourceManager Tables => _game.Service<ResourceManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APersonsStarsOnTheFirstStagePayForTheSecondAndForSomeBoosters()
    {
        var player = _game.Player;
        int dearestBooster = Tables.getUnluckPropsInfo().unluckPropsSettingList
            .Max(booster => Tables.getSalePropsInfo().getInfoByName(booster.propsType)!.spentCoin);

        // The stars are set so that the person's median win earns two: half its wins with two stars, the rest with one,
        // none with three, and nothing from challenges, the wheel or gift boxes.
        int twoStarWins = Levels.m_PerMainLevelCount / 2;
        // Starts from the coins that a new player owns. An odd count gives the spare win one star:
        // 5 levels make 2 wins with two stars and 3 with one.
        int coins = player.m_inventory.GetItemCount(InventoryItemType.Name.Coin)
            + twoStarWins * player.GetWinRewardCoins(2, isDoubleReward: false)
            + (Levels.m_PerMainLevelCount - twoStarWins) * player.GetWinRewardCoins(1, isDoubleReward: false);

        int price = player.ComputeUnlockStageCoin(1);
        // With 4000 coins and a dearest booster of 200, for example, the price may lie from 2000
        // to 3000.
        Assert.InRange(price, coins / 2, coins - 5 * dearestBooster);
    }

    [Fact]
    public void EveryPageBringsAStarChallengeWithinReachAndNoneIsImpossible()
    {
        int[] asked = [.. Tables.getChallengeGameStarsInfo().challengeSettingList.Select(challenge => challenge.requestStars)];
        int starsPerPage = 2 * Levels.m_PerSubLevelCount;
        var pages = Enumerable.Range(0, Levels.getLevelMax() / Levels.m_PerSubLevelCount);

        // Equality with the distinct, sorted list means strictly ascending, so the last entry is
        // also the largest.
        Assert.Equal(asked.Distinct().Order(), asked);
        // Subtracting 1 keeps a page's full total on that page: at 40 stars a page, 40 falls on
        // page 0 and 41 on page 1.
        Assert.All(pages, page => Assert.Contains(asked, stars => (stars - 1) / starsPerPage == page));
        Assert.InRange(asked[^1], 2 * Levels.getLevelMax(), 3 * Levels.getLevelMax());
    }
}
