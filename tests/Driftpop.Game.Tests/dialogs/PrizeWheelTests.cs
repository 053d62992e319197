/*
 * Checks the prize wheel: which prize a wedge pays, what spins cost, and how the wheel works with
 * the free-spin countdown, the coin counter, the rating prompt and saving. Tests prepare the prize
 * lists held by LuckyRollManager, open the wheel from the board or with Show, and spin it. Spin
 * waits for the wheel to stop, while a bare tap on "Spin" leaves it rolling for tests that act in
 * between. Where the rating prompt would get in the way, the player is marked as rated first.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Game.Tests;

public sealed class PrizeWheelTests : MapDialogFixture
{
    public PrizeWheelTests() => Arrive();

    private static LuckyRollManager Prizes => LevelScene.Instance!.levelGame.luckyRollManager;

    /// <summary>
    /// Looked up on every use, because the wheel exists only with its dialog. Single throws if
    /// there is none or more than one.
    /// </summary>
    private LuckyRoll Wheel => Game.Scenes.FindAll<LuckyRoll>().Single();

    [Fact]
    public void EverySlotPaysWhatItsWedgeShowsUnderThePointer()
    {
        Player.MarkPlayerRated();
        var paid = Prizes.GetShowWrapItemList(isFree: false);
        for (int i = 0; i < paid.Count; i++)
        {
            // Gives every row the same weight of 3. Eight rows make 24, the number of spins, and
            // the final check expects every prize exactly three times.
            paid[i] = paid[i] with { selectProbability = 3 };
        }

        List<string> gains = [];
        // Spins cost nothing here, so any change in coins is a prize.
        Show(new LuckyRollDialogInfor(Prizes, isFree: false, consumeCoin: 0));

        for (int spin = 0; spin < 24; spin++)
        {
            var before = Enum.GetValues<Item>().ToDictionary(item => item, Inventory.GetItemCount);
            Spin();

            var pointer = Game.FindShown("Wheel/Pointer").Single().XY;
            // The wedge that counts is the one whose node lies nearest to the pointer after the
            // wheel has stopped.
            var label = Wheel.Node.GetAllInChildren<LuckyItem>().MinBy(slot => Vector2.Distance(slot.Node.XY, pointer))!;
            // Comparing the whole inventory proves that a single item changed, and by the amount
            // on the label.
            var won = Assert.Single(before.Keys, item => Inventory.GetItemCount(item) != before[item]);
            Assert.Same(Kernel.Tables.getInventoryImage(won), label.luckyItemIcon.Picture);
            Assert.Equal($"x{Inventory.GetItemCount(won) - before[won]}", label.mText.Text);
            // The winning label must stand nearly upright. An even eighth of the circle reaches
            // 22.5 degrees either side, so 17 keeps the pointer away from the edges.
            Assert.InRange(Vectors.DeltaAngle(0, label.Node.Angle), -17, 17);
            gains.Add(won + label.mText.Text);
        }

        Assert.Equal([3, 3, 3, 3, 3, 3, 3, 3], gains.CountBy(gain => gain).Select(count => count.Value));
    }

    [Fact]
    public void AFreeSpinIsFollowedByDoublingPricesUntilTheCountdownEnds()
    {
        Player.MarkPlayerRated();
        Offer(WrapItem.Name.BombBubble_1);
        // The first spin is free, the second takes 100 and leaves 200, and the next price doubles
        // to 200. Bombs are the sole prize, so winnings do not disturb the coins.
        Coins = 300;
        Game.Tap("LuckyBoard");
        Assert.False(IsShown("Price"));
        Spin();
        Spin();
        Assert.Equal((200, "200"), (Coins, TextOf("Price/Coins")));

        Game.Tap("LuckyRollDialog/Close");
        Game.Tap("LuckyBoard");
        // Takes the last 200 and raises the price to 400. Closing and reopening did not reset it,
        // and the tap that follows cannot start a roll.
        Spin();
        Game.Tap("Spin");
        Assert.Equal((0, "400", false), (Coins, TextOf("Price/Coins"), Wheel.isRolling()));
        Game.Tap("LuckyRollDialog/Close");
        WaitFor("LuckyBoard");
        Assert.StartsWith("03:59", TextOf("LuckyBoard/Time"));
        Assert.Equal(3, Calls.Count(call => call == "ExtraBonus(BombBubble, 1, 150, 2)"));
        Assert.DoesNotContain(Calls, call => call.Contains("event_clk_close_luck"));

        // Passes the four-hour countdown, so the next spin is free again and the price falls back
        // to 100. Closing after that free spin is reported, whereas the closings after paid spins
        // were not.
        Game.WallClock.Now += TimeSpan.FromHours(4);
        Game.Tap("LuckyBoard");
        Spin();
        Assert.Equal("100", TextOf("Price/Coins"));
        Game.Tap("LuckyRollDialog/Close");
        Game.Step();
        Assert.Contains("OnEvent(event_clk_close_luck_isFree)", Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APaidSpinsPrizeIsKeptThoughTheGameEndsBeforeTheWheelStops(bool quitsCleanly)
    {
        Player.MarkPlayerRated();
        Offer(WrapItem.Name.BombBubble_1);
        (Coins, int bombs) = (300, Inventory.GetItemCount(Item.BombBubble));
        Game.Tap("LuckyBoard");
        Spin();
        Game.Tap("Spin");
        Game.Step();
        Assert.True(Wheel.isRolling());

        // Restarted one frame into the paid spin. The price of 100 is gone and both bombs are
        // there, one from the free spin and one from the spin that never finished. Game is
        // reassigned, so the checks read the restarted game.
        Game = Game.Restart(quitsCleanly);
        Game.WaitForScene<LevelScene>();
        Assert.Equal((200, bombs + 2), (Coins, Inventory.GetItemCount(Item.BombBubble)));
    }

    [Fact]
    public void TheCoinCounterShowsACoinPrizeOnlyOnceTheWheelHasStopped()
    {
        Player.MarkPlayerRated();
        Offer(WrapItem.Name.Coin_50);
        Coins = 300;
        Game.Tap("LuckyBoard");
        Spin();
        // The free spin adds its 50 to 300.
        Assert.Equal((350, "350"), (Coins, TextOf("TopBar/Purse/Coins")));

        Game.Tap("Spin");
        Game.Step();
        // The purse already includes the prize: 350 less 100 plus 50 is 300. The counter shows 250
        // until the wheel stops, so the prize is not given away early.
        Assert.Equal((300, "250"), (Coins, TextOf("TopBar/Purse/Coins")));
        Game.RunUntil(() => IsShown("Wheel/Prize"));
        Assert.Equal("300", TextOf("TopBar/Purse/Coins"));
    }

    [Fact]
    public void TheBoardGivesNoFreeSpinInTheSecondAfterACountdownBegan()
    {
        WaitFor("LuckyBoard");
        bool hasTicked = false;
        Game.Service<LocalPushManager>().OnLuckyRollCountDownUpdate += _ => hasTicked = true;
        // Starting right after a tick leaves nearly the longest wait until the next one. The
        // countdown flag is still false when the board is tapped, yet the wheel must already ask
        // for a price.
        Game.RunUntil(() => hasTicked);
        LocalPushManager.StartLuckyRollCountdown();
        Game.Tap("LuckyBoard");

        Assert.False(Game.Service<LocalPushManager>().isLuckyRollCountDownning);
        Assert.True(IsShown("Price"));
    }

    [Fact]
    public void CloseWaitsForThePrizeAndTheFirstPrizeAsksForARating()
    {
        Offer(WrapItem.Name.Coin_50);
        // With an empty purse just the free spin can run. Neither the early Close nor the second
        // tap on Spin may produce a result.
        Coins = 0;
        Game.Tap("LuckyBoard");
        Game.Tap("Spin");
        Game.Tap("LuckyRollDialog/Close");
        Game.Tap("Spin");
        Assert.Empty(Results);

        Game.Tap("EvaluateRate/Close");
        Assert.Equal(50, Coins);
        // Pays for a second spin, after which the wheel must stay on top: the rating prompt does
        // not return.
        Coins = 100;
        Spin();
        Assert.Equal(DialogType.Type.LuckyRollDialog, TopDialog);
    }

    [Fact]
    public void TheFirstPrizeStaysInSightForTwoSecondsBeforeTheRatingPromptCoversIt()
    {
        Offer(WrapItem.Name.Coin_50);
        Game.Tap("LuckyBoard");
        Game.Tap("Spin");
        Game.RunUntil(() => IsShown("Wheel/Prize"));

        float seconds = 0;
        // Counts game time frame by frame until the prize is hidden or another dialog takes the
        // top.
        for (; IsShown("Wheel/Prize") && TopDialog == DialogType.Type.LuckyRollDialog; seconds += HeadlessRuntime.FrameLength)
        {
            Game.Step();
        }

        Assert.InRange(seconds, 2, 3);
        Game.RunUntil(() => TopDialog == DialogType.Type.EvaluateRate, limit: 1);
    }

    [Fact]
    public void OddTablesNeitherThrowNorTakeCoinsForNothing()
    {
        Player.MarkPlayerRated();
        var sales = Kernel.Tables.getSalePropsInfo().salePropsSettingList;
        // A sales row with a count of zero placed in front of the others makes the reported value
        // 0 in place of 150, without an error.
        sales.Insert(0, sales[0] with { replenishmentName = Item.BombBubble, replenishmentNumber = 0 });
        Offer(WrapItem.Name.BombBubble_1);
        var paid = Prizes.GetShowWrapItemList(isFree: false);
        // Leaves the paid list one row short. The free list is separate, so the free spin still
        // works, while the paid one logs an error, keeps the 100 coins and does not roll.
        paid.RemoveAt(0);
        Coins = 100;
        Game.Tap("LuckyBoard");
        Spin();
        Game.Tap("Spin");

        Assert.Contains("ExtraBonus(BombBubble, 1, 0, 2)", Calls);
        Assert.Contains("init special warp list failed!", Game.Log.Errors);
        Assert.Equal((100, false), (Coins, Wheel.isRolling()));
    }

    [Fact]
    public void TheGeneratorMixesEightPrizesOrLeavesTheListAlone()
    {
        var shipped = Prizes.GetShowWrapItemList(isFree: false);
        Prizes.StartRandomNotFreeList();
        // Before the pool is filled below, the generator must keep the very same list object.
        Assert.Same(shipped, Prizes.GetShowWrapItemList(isFree: false));

        foreach (var name in Enum.GetValues<WrapItem.Name>().Where(name => (int)name is (>= 1 and <= 10) or (>= 14 and <= 31)))
        {
            Prizes.wrapItemList.Add(new WrapItemProbability(name, 1, 1), 2);
        }

        Prizes.StartRandomNotFreeList();
        var drawn = Prizes.GetShowWrapItemList(isFree: false);
        Assert.NotSame(shipped, drawn);
        Assert.Equal(8, drawn.Distinct().Count());
        // Of the eight different rows, four or five must come from the names up to Coin_50.
        Assert.InRange(drawn.Count(row => row.name <= WrapItem.Name.Coin_50), 4, 5);
    }

    /// <summary>
    /// Makes every wedge of both wheels pay the same prize, so a test knows the outcome of a random
    /// spin. The rows are replaced inside the manager's own lists and keep their probabilities.
    /// </summary>
    private static void Offer(WrapItem.Name onlyPrize)
    {
        foreach (var rows in new[] { Prizes.GetShowWrapItemList(true), Prizes.GetShowWrapItemList(false) })
        {
            for (int i = 0; i < rows.Count; i++)
            {
                rows[i] = rows[i] with { name = onlyPrize };
            }
        }
    }

    private void Spin()
    {
        Game.Tap("Spin");
        // Without this check, a spin that never started would pass the wait below at once.
        Assert.True(Wheel.isRolling());
        Game.RunUntil(() => !Wheel.isRolling());
    }
}
