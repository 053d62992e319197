/*
 * Plays small boards to their end and checks which dialog follows, what is paid or charged, and
 * which result reaches the history. OneShotWin boards fall to a single loaded A, while Wall boards
 * run out of shots or are given up. History reads the results back from the file, and several
 * tests restart without a clean quit, so that only what was already written counts. The revival
 * tests rest on an order of offers: too few coins lead straight to the loss, enough bring the coin
 * offer, and repeated losses bring the video instead.
 */
using Driftpop.Host;

namespace Driftpop.Game.Tests;

public sealed class LevelEndTests : PlayFixture
{
    private const CombatHistory.ResultType Victory = CombatHistory.ResultType.Victory;
    private const CombatHistory.ResultType Lose = CombatHistory.ResultType.Lose;
    private const string ShippedVideo = "\"VideoSeconds\": 3";

    /// <summary>
    /// Three stars pay 120, one pays 30 and none pays nothing; the doubled row gets 60 for its
    /// single star. The second row reaches 1500 only because the three spare shots add to the score
    /// before the dialog shows.
    /// </summary>
    [Theory]
    [InlineData("10 20 30", false, 3, 120)]
    [InlineData("10 1000 1500", false, 3, 120)]
    [InlineData("10 99998 99999", true, 1, 60)]
    [InlineData("99997 99998 99999", false, 0, 0)]
    public void AWinIsPaidAndSavedBeforeItsDialogSoACrashThereLosesNothing(string thresholds, bool doubled, int stars, int reward)
    {
        int coins = Coins;
        var play = Game.EnterBoard($"shots: 4\nstars: {thresholds}\n{OneShotWin}");
        PlaySceneSettings.Instance.PreGameBooster.Add(doubled ? PreGameBoosterType.DoubleCoins : PreGameBoosterType.None);
        play.Load('A').Fire();
        Game.RunUntil(() => IsShown("Win"));
        Assert.Equal(0, play.ShotsLeft);
        int score = play.Score;

        // An unclean restart saves nothing on the way out, so the stars, coins and history below
        // must have been on disk when the dialog appeared.
        using var next = Game.Restart(quitCleanly: false).LoadKernel();
        var level = next.Service<LevelManagerService>().getLevelStatus(1)!;
        Assert.Equal((stars, score), (level.stars, level.bestScore));
        var inventory = next.Player.m_inventory;
        Assert.Equal(coins + reward, inventory.GetItemCount(InventoryItemType.Name.Coin));
        Assert.Equal([Victory], History());
        // The next level may open some time after loading, hence a wait and not an assertion.
        next.RunUntil(() => next.Service<LevelManagerService>().GetMaxUnlockLevel() == 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWinIsKeptFromTheMomentItIsDecidedThoughTheGameEndsDuringTheCelebration(bool quitsCleanly)
    {
        int coins = Coins;
        var play = Game.EnterBoard($"shots: 4\nstars: 10 1000 1500\n{OneShotWin}");
        play.Load('A').Fire();
        // Stops one step into the celebration, before the spare shots have raised the score. It
        // then lies between the first two thresholds, 10 and 1000, which is why one star and 30
        // coins are kept here, where the same board pays 120 once it has run to its dialog.
        Game.RunUntil(() => play.Scene.gameMode.m_curGameState == GameState.Win);
        Game.Step();
        Assert.True(play.Scene.cutSceneManager.IsCutSceneRuning());

        using var next = Game.Restart(quitsCleanly).LoadKernel();
        var level = next.Service<LevelManagerService>().getLevelStatus(1)!;
        Assert.Equal(1, level.stars);
        Assert.InRange(level.bestScore, 10, 999);
        Assert.Equal(coins + 30, next.Player.m_inventory.GetItemCount(InventoryItemType.Name.Coin));
        Assert.Equal([Victory], History());
    }

    [Fact]
    public void AWinsProgressAndRewardAreKeptTogetherWhereverAKillInterruptsTheirSave()
    {
        HashSet<bool> keptAfterKills = [];
        // Each round kills the game one save step later than the last. A killed round has counted
        // at least stop + 1 steps, so the loop goes on; the first round that gets through has
        // counted only stop and ends it. With three steps, rounds 0, 1 and 2 are killed and round
        // 3 completes.
        for (int stop = 0, steps = 0; steps >= stop; stop++)
        {
            using var game = new GameDriver().LoadKernel();
            int coins = game.Player.m_inventory.GetItemCount(InventoryItemType.Name.Coin);
            var play = game.EnterBoard($"shots: 1\nstars: 10 20 30\n{OneShotWin}").Load('A');
            steps = 0;

            // A killed program writes nothing more, even where the engine would catch the exception and go on.
            game.Saves.BeforeStep = _ =>
            {
                // Steps count only once the win is decided, so saves made on entering the board do
                // not shift the point of the kill. The comparison stays true after the first
                // throw, which blocks later writes too.
                if (play.Scene.gameMode.m_curGameState == GameState.Win && steps++ >= stop)
                {
                    throw new OperationCanceledException("killed");
                }
            };
            bool died = Record.Exception(() =>
            {
                play.Fire();
                game.RunUntil(() => game.FindShown("Win").Any());
            }) is OperationCanceledException;

            using var next = game.Restart(quitCleanly: false).LoadKernel();
            var level = next.Service<LevelManagerService>().getLevelStatus(1)!;
            int gained = next.Player.m_inventory.GetItemCount(InventoryItemType.Name.Coin) - coins;
            // Score and coins must agree: either both were kept, with the 120 coins of three
            // stars, or neither was.
            Assert.Equal(level.bestScore > 0 ? 120 : 0, gained);
            Assert.True(died || gained > 0);
            if (died)
            {
                keptAfterKills.Add(gained > 0);
            }
        }

        // Kills must have fallen on both sides of the moment of saving, or the loop would have
        // proved nothing about it. False sorts before true.
        Assert.Equal([false, true], keptAfterKills.Order());
    }

    [Fact]
    public void NextLeadsToTheMap()
    {
        Game.EnterBoard($"shots: 1\n{OneShotWin}").Load('A').Fire();
        Game.Tap("Win/Next");

        Game.WaitForScene<LevelScene>();
        Assert.Equal(1, Game.Service<LevelManagerService>().GetMaxPlayedLevel());
        Assert.Equal(0, Game.Service<BubbleEntityFactory>().GetDespawnCount());
        Assert.Equal([Victory], History());
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// A revival costs 200 coins, as 450 falling to 250 shows in the purchase test, so 199 is one
    /// short and no offer stands between the last shot and the loss dialog.
    /// </summary>
    [Fact]
    public void ALossWithoutCoinsGoesStraightToARetryOfTheSameBoardOrToTheMap()
    {
        Coins = 199;
        var play = Game.EnterBoard($"shots: 1\n{Wall}").Shoot();
        Retry(play);
        Assert.Equal((Wall, 1), (play.Picture, play.ShotsLeft));

        play.Shoot();
        Game.Tap("Lose/Close");
        Game.WaitForScene<LevelScene>();
        Assert.Equal([Lose, Lose], History());
        Assert.Equal(199, Coins);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void ARetryAnnouncesEveryBubbleThatItLaysAndAsksForAScroll()
    {
        Coins = 199;
        var play = Game.EnterBoard($"shots: 1\n{Wall}").Shoot();
        var level = play.Scene.gameLevel;
        List<BubbleItem> announced = [];
        level.onAddBubbleEvent += announced.Add;
        // Requests left from the first play must be used up first, so that the one found pending
        // after the retry can only be the retry's own.
        Game.RunUntil(() => !play.Scene.levelModifyManager.HasPendingRequest);

        Game.Tap("Lose/Replay");
        Game.RunUntil(() => !play.Scene.IsPlayerCanPlay);

        // Wall holds eleven bubbles: A, B and nine others. The count is taken again once shooting
        // is possible, to show that the opening announces none of them twice.
        Assert.Equal(11, announced.Count);
        Assert.Equal(level.m_bubbleLists.Select(bubble => bubble.m_bubbleDef), announced);
        Assert.True(play.Scene.levelModifyManager.HasPendingRequest);
        play.WaitUntilCanShoot();
        Assert.Equal(11, announced.Count);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void CoinsBuyALavaShotAndFourMoreAndADeclinedOfferIsALoss()
    {
        Coins = 450;
        var play = Game.EnterBoard($"shots: 1\n{Wall}").Shoot();
        Game.Tap("Replenishment/Buy");
        AssertRevived(play);
        Assert.Equal(250, Coins);
        // The loss is not recorded while a revival can still undo it. It enters the history once,
        // after the second offer is declined.
        Assert.Empty(History());

        while (play.ShotsLeft > 0)
        {
            play.Shoot();
        }

        // The 250 coins left still cover the price, so the offer returns when the five shots are
        // spent.
        Game.Tap("Replenishment/Close");
        WaitFor("Lose/Replay");
        Assert.Equal(250, Coins);
        Assert.Equal([Lose], History());
    }

    [Fact]
    public void WithoutItsTableRowsNothingIsOfferedAndTheLevelIsSimplyLost()
    {
        // Only the header row remains, so the table loads but has nothing for sale.
        using var content = new EditedContent().With("Data/SaleInventoryProps.csv", "item,count,price,sku,title,description\n");
        var game = content.Launch();
        var inventory = game.Player.m_inventory;
        inventory.SetItemLock(InventoryItemType.Name.BombBubble, false);
        inventory.SetItem(InventoryItemType.Name.BombBubble, 0);
        var play = game.EnterBoard($"shots: 1\n{Wall}");

        // The bomb is unlocked but out of stock. Tapping it must neither open an offer nor keep
        // the next shot from being fired.
        game.Tap("Boosters/BombBubble");
        play.Shoot();
        game.Tap("Lose/Replay");
        Assert.Equal([Lose], History());
    }

    /// <param name="videoSeconds">A long video must not outlast the wait for its reward.</param>
    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    public void AVideoRevivesAPlayerWhoHasBeenLosingButIsNotOfferedAgainAtOnce(int videoSeconds)
    {
        using var content = new EditedContent();
        string settings = File.ReadAllText(content.PathOf(HostSettings.FileName));
        // Without this check a changed settings text would make Replace do nothing, and both cases
        // would silently run with the shipped length.
        Assert.Contains(ShippedVideo, settings);
        Game = content.With(HostSettings.FileName, settings.Replace(ShippedVideo, $"\"VideoSeconds\": {videoSeconds}")).Launch();
        var play = LoseUntilAVideoIsOffered();
        Game.Tap("FreeVideoAds/Free");
        AssertRevived(play);
        // Only the two earlier losses are recorded, since the video undid the third, and the 1000
        // coins are untouched.
        Assert.Equal([Lose, Lose], History());
        Assert.Equal(1000, Coins);

        while (play.ShotsLeft > 0)
        {
            play.Shoot();
        }

        // Running out again so soon brings the coin offer, not a second video.
        WaitFor("Replenishment/Buy");
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("ignored")]
    [InlineData("unrewarded")]
    public void AVideoOfferThatComesToNothingIsALossWithNoCoinOffer(string outcome)
    {
        LoseUntilAVideoIsOffered();
        if (outcome == "closed")
        {
            Game.Tap("FreeVideoAds/Close");
        }
        else if (outcome == "unrewarded")
        {
            Game.Tap("FreeVideoAds/Free");
            Game.Step(10);
            // With its listener gone the reward reaches nobody, so the wait for it has to end by
            // itself in a loss. The ignored case does nothing at all and relies on the offer
            // lapsing.
            Game.Service<AdvertisementManager>().SetRewardListener(null);
        }

        WaitFor("Lose/Replay");
        Assert.Equal([Lose, Lose, Lose], History());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoOfferCountsAsMadeEvenWhenTheGameEndedBeforeItsAnswer(bool quitsCleanly)
    {
        LoseUntilAVideoIsOffered();

        Game = Game.Restart(quitsCleanly).LoadKernel();
        Game.EnterBoard($"shots: 1\n{Wall}").Shoot();
        WaitFor("Replenishment/Buy");
        Assert.False(IsShown("FreeVideoAds"));
        // Neither the loss cut short by the restart nor the one now waiting on the coin offer has
        // been recorded.
        Assert.Equal([Lose, Lose], History());
    }

    [Fact]
    public void ARetryBeforeThePauseDialogHasLeftCannotBePausedInItsOpening()
    {
        var play = Game.EnterBoard(Wall);
        GiveUp();
        WaitFor("Lose/Replay");
        // Clicks at the first moment the button can be tapped, while the pause dialog may still be
        // on its way out.
        Game.Click(Game.FindTappable("Lose/Replay")!.ScreenCentre());
        Game.Run(1);

        Game.Send(InputKind.Back);

        Assert.False(play.Scene.IsPlayerCanPlay || IsShown("Resume"));
    }

    [Fact]
    public void TheSecondClickOfADoubleClickOnQuitIsNotTakenByTheReplayThatSlidesInBelowIt()
    {
        var play = Game.EnterBoard(Wall);
        Game.Tap("TopBar/Pause");
        WaitFor("Pause/Back");
        var quit = Game.FindTappable("Pause/Back")!;
        // Both positions are taken before the click, as the button leaves with its dialog: the
        // screen point for clicking again, the world point for testing against the box of Replay.
        var (place, spot) = (quit.ScreenCentre(), quit.Get<Box>()!.WorldBounds.Center);
        Game.Click(place);

        // The second click must come while Replay covers the spot but is still sliding in; the
        // short limit keeps this within the time of a double click.
        Game.RunUntil(() => Game.FindShown("Lose/Replay").FirstOrDefault()?.Get<Box>()!.WorldBounds.Contains(spot) == true,
            limit: 0.4f);
        Game.Click(place);
        Game.Run(2);

        Assert.Equal(GameState.Surrender, play.State);
        // Replay has to work once it has settled, so ignoring the early click must not disable it.
        Retry(play);
    }

    [Fact]
    public void ASurrenderIsRecordedOnlyWhenThePlayerLeaves()
    {
        var play = Game.EnterBoard(Wall).Shoot();
        GiveUpAndRetry(play);
        // Giving up and then retrying leaves no entry; only closing the loss dialog writes the
        // surrender.
        Assert.Empty(History());

        Game.Send(InputKind.Back);
        Game.Tap("Pause/Resume");
        play.Shoot();
        GiveUp();
        Game.Tap("Lose/Close");
        Game.WaitForScene<LevelScene>();
        Game.Send(InputKind.Back);
        Game.Run(2);
        Assert.False(IsShown("Resume"));
        Assert.Equal([CombatHistory.ResultType.Surrent], History());
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void ALastShotIsNotJudgedUnderThePauseDialogSoLeavingThereIsTheOnlyEnding()
    {
        var play = Game.EnterBoard($"shots: 1\n{Wall}").Fire();
        Game.Tap("TopBar/Pause");
        // Long enough for the shot to land. The board is lost by then, yet play must stay
        // undecided while the dialog is open, or a loss would be recorded besides the surrender.
        Game.Run(6);
        Assert.Equal(GameState.Playing, play.State);

        Game.Tap("Pause/Back");
        Game.Run(6);
        Game.Tap("Lose/Close");
        WaitUntilLeft(play);
        Assert.Equal([CombatHistory.ResultType.Surrent], History());
    }

    [Fact]
    public void AWinUnderThePauseDialogDismissesIt()
    {
        Game.EnterBoard($"shots: 1\n{OneShotWin}").Load('A').Fire();
        Game.Tap("TopBar/Pause");
        Assert.True(IsShown("Resume"));

        WaitFor("Win/Next");
        Assert.Equal(1, DialogManager.Instance!.getVisibledDialogCount());
    }

    [Fact]
    public void LeavingAtAnyMomentOfAWinningShotGivesExactlyOneEnding()
    {
        HashSet<CombatHistory.ResultType> seen = [];
        // Tries 16 delays, from 0 to 45 frames, counted from the moment the shot rises past a
        // height of 7.5.
        for (int frames = 0; frames < 48; frames += 3)
        {
            // A flat shot flies long enough for the pause dialog to open.
            Player.m_combatHistory.m_combatInfoList.Clear();
            var play = Game.EnterBoard("shots: 1\nA A A A A A A A A A A").Fire(76);
            Game.Tap("TopBar/Pause");
            Game.RunUntil(() => play.Scene.gameMode.m_shootingBubbleList[0].Node.XY.Y > 7.5f);
            Game.Step(frames);
            // The button is missing when the win has already dismissed the dialog; the round then
            // ends as a win.
            if (Game.FindTappable("Pause/Back") is { } back)
            {
                Game.Tap(back);
            }

            Game.Run(15);

            Assert.Equal(1, DialogManager.Instance!.getVisibledDialogCount());
            Game.Tap(play.State == GameState.Win ? "Win/Next" : "Lose/Close");
            WaitUntilLeft(play);
            seen.Add(Assert.Single(History()));
        }

        // Both a win and a surrender must have occurred, which shows that the delays span the
        // moment of decision.
        Assert.Equal(2, seen.Count);
    }

    private void AssertRevived(PlayDriver play)
    {
        play.WaitUntilCanShoot();
        // The lava bubble is loaded and counts as one of the five shots.
        Assert.Equal((BubbleType.Type.LavaBubble, 5), (play.Loaded!.m_bubbleType, play.ShotsLeft));
        WaitFor("TopBar/Pause");
    }

    private PlayDriver LoseUntilAVideoIsOffered()
    {
        // No coins at first, so that the two losses go straight to Retry. The 1000 given before
        // the third would pay for a revival, which shows that the video takes precedence over the
        // coin offer.
        Coins = 0;
        var play = Game.EnterBoard($"shots: 1\n{Wall}");
        Retry(play.Shoot());
        Retry(play.Shoot());
        Coins = 1000;
        play.Shoot();
        WaitFor("FreeVideoAds/Free");
        return play;
    }
}
