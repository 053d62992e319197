/*
 * Plays wins on the map and checks what follows them: the next level or stage opens, and dialogs
 * for rating, boosters, the wheel and the start of a level come in turn. Resume sets the number of
 * won levels, Win finishes the next one, and the test then answers each dialog in the order in
 * which it must appear. Many tests restart to show that the outcome was saved, or that an
 * interrupted step is taken up again. Marks on Player set before Resume keep unrelated dialogs out
 * of the sequence.
 */
namespace Driftpop.Game.Tests;

public sealed class MapProgressTests : MapFixture
{
    [Fact]
    public void TheTwentiethWinBringsTheRatingEveryDueBoosterAndTheFreeSpinInTurn()
    {
        Resume(levelsWon: 19, withBoosters: false);
        // Counted before the win, because receiving the boosters empties this list. Level 21 is
        // asked for since winning level 20 opens it.
        int due = Game.Service<ResourceManager>().getUnluckPropsInfo().existUnluckLevel(21).Count();
        OpenLevelPages();

        Win(20);
        Game.Tap("EvaluateRate/Close");
        for (int i = 0; i < due; i++)
        {
            // The pages must stay locked while dialogs are still waiting, or a swipe could leave
            // the level whose unlock is being shown.
            Assert.False(Pages.Enable);
            Game.Tap("UnlockProp/Receive");
        }

        Game.Tap("LuckyRollDialog/Close");
        WaitFor("StartGame/Play");

        // Requiring more than one due booster makes sure the loop really tested a sequence of
        // dialogs.
        Assert.True(due > 1 && Pages.Enable);
        Assert.Empty(Game.Service<ResourceManager>().getUnluckPropsInfo().existUnluckLevel(21));
        Restart();
        Assert.Equal(21, Levels.GetMaxUnlockLevel());
    }

    [Fact]
    public void TheNextLevelOpensEvenWhenTheMarksSayItWasCelebratedBefore()
    {
        Resume(levelsWon: 2);
        // The mark already names level 3 although only two levels are won. Progress must follow
        // the win itself and still open level 4.
        Game.Preferences.SetInt(LevelManagerService.LastPlayLevelKey, 3);
        OpenLevelPages();

        Win(3);
        WaitFor("StartGame/Play");

        Assert.Equal((4, true), (Levels.GetMaxUnlockLevel(), Pages.Enable));
    }

    [Fact]
    public void AnUnlockLostWithANewerProgressFileIsFinishedOnTheStagePagesWithoutAnError()
    {
        Resume(levelsWon: 1);
        OpenLevelPages();
        Win(2);
        WaitFor("StartGame/Play");
        // One added blank is enough for the newest progress file to be refused at the next start,
        // which falls back to the version before it.
        File.AppendAllText(Path.Combine(Game.DataFolder, "LevelUserInfo.json"), " ");

        // The version before opened no level 3, so the map, which opens on the stage pages, opens it again.
        Restart();
        Assert.False(Pages.IsSubPageMap());
        Game.RunUntil(() => Game.Preferences.GetInt(LevelManagerService.LastPlayLevelKey) == 2);
        Assert.Equal(3, Levels.GetMaxUnlockLevel());
        // The refused file may be reported, but finishing the unlock must add no error of its own.
        Assert.DoesNotContain(Game.Log.Errors, line => !line.Contains("LevelUserInfo.json"));
    }

    [Fact]
    public void AStageIsOpenedForCoinsAndStaysOpenAfterARestart()
    {
        FinishTheFirstStage();
        // The extra 7 coins must be all that is left, which proves that exactly the price was
        // taken, and only once.
        Coins = Player.ComputeUnlockStageCoin(1) + 7;
        Game.Tap("UnlockStage/Close");
        Game.Run(2);
        // The offer was closed without buying, so tapping the locked stage has to bring it up
        // again.
        Game.Tap("StagePage/Stage");

        Game.Tap("UnlockStage/Unlock");
        Game.Tap("Enter");
        Game.Tap("Level81/Button");

        WaitFor("StartGame/Play");
        Assert.Equal(7, Coins);

        Restart();
        // Stages count from zero: index 1 is the second stage, whose first level is 81.
        Assert.Equal((7, false), (Coins, Levels.isLockedMap(1)));
        Swipe(-200);
        OpenLevelPages();
        Game.Tap("Level81/Button");
        WaitFor("StartGame/Play");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStageOpensByWaitingAcrossARestartEvenIfItsCountdownWasLost(bool lost)
    {
        FinishTheFirstStage();
        Game.Tap("UnlockStage/Close");
        if (lost)
        {
            // Removes the recorded time of the stage countdown, so the restarted game has to cope
            // without it.
            AN_GamePushProxy.CleanPushRecordTime((int)LocalPushManager.PushType.Stage);
        }

        Game.Step();

        Restart();
        Game.Run(2);
        // Checked before the clock moves, so that the restart alone cannot be what opened the
        // stage.
        Assert.True(Levels.isLockedMap(1));
        // Wall time jumps by 31 minutes while the game itself runs for at most two more seconds.
        // The stage can therefore open only by comparing clock times, not by counting frames.
        Game.WallClock.Now += TimeSpan.FromMinutes(31);
        Game.RunUntil(() => !Levels.isLockedMap(1), limit: 2);

        // That page already had its cell, drawn locked, when the stage opened.
        Swipe(-200);
        OpenLevelPages();
        WaitFor("Level81/Button");
    }

    [Fact]
    public void BoostersNeverCostMoreThanTheBalanceAndAConfirmationNeedsItsRecord()
    {
        Resume(levelsWon: 1);
        Coins = 5;
        var offers = Game.Service<ResourceManager>().getGamePreparePropsConfig().GamePrepareSettingList;
        int index = offers.FindIndex(offer => offer.rewardName == InventoryItemType.Name.DoubleCoins);
        // The price is raised to 50 against a balance of 5. Starting the level must take the
        // balance to 0 and not to -45.
        offers[index] = offers[index] with { consumeCoins = 50 };
        var request = new GamePlayDialogInfo(Levels.getLevelStatus(1)!, offers);
        request.addBoosterType(PreGameBoosterType.DoubleCoins);

        // A confirmation without a record is sent first and must not start the level. The same
        // event with the record then does, which shows that the record makes the difference.
        LevelScene.Instance!.Publish(new OnDialogResultEvent(DialogType.Type.StartGame, -1, null));
        Assert.False(Game.Service<SceneManagerService>().IsInSceneTransition);
        LevelScene.Instance.Publish(new OnDialogResultEvent(DialogType.Type.StartGame, -1, request));

        Assert.True(Game.Service<SceneManagerService>().IsInSceneTransition);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void AWheelPushGivesOneFreeSpinWhenTheFocusReturns()
    {
        Resume(levelsWon: 12);
        Game.Run(0.2f);

        Game.Host.Send("onPushNotifyCallback", "1");
        Game.Step();
        Game.Send(InputKind.FocusLost);
        // The tap needs an open wheel, so the push has taken effect by now. Regaining the focus
        // afterwards must not open the wheel a second time.
        Game.Tap("LuckyRollDialog/Close");
        Game.Run(1);
        Game.Send(InputKind.FocusGained);
        Game.Run(1);

        Assert.False(IsShown("LuckyRollDialog"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstFreeSpinIsOfferedAgainWhenTheGameEndsAtTheWheelAndOnlyOnceSpun(bool quitsCleanly)
    {
        // An already rated player gets no rating dialog in front of the wheel.
        Player.MarkPlayerRated();
        Resume(levelsWon: 9);
        OpenLevelPages();
        Win(10);
        WaitFor("LuckyRollDialog/Close");

        Game = Game.Restart(quitsCleanly);
        Game.WaitForScene<LevelScene>();
        WaitFor("LuckyRollDialog/Close");
        // No price means that the spin offered after the restart is still the free one.
        Assert.False(IsShown("Price"));
        int coins = Coins;
        Game.Tap("Spin");
        Game.Step();
        // A free spin takes no coins, while its prize may add some, hence no exact amount.
        Assert.True(Coins >= coins);

        // Only a frame has passed since the spin began. It must already count as used, however the
        // game ends.
        Game = Game.Restart(quitsCleanly);
        Game.WaitForScene<LevelScene>();
        Game.Run(2);
        Assert.False(IsShown("LuckyRollDialog"));
        Assert.True(Game.Service<LocalPushManager>().isLuckyRollCountDownning);
    }

    [Fact]
    public void AnOnlinePlayerWhoIsNotLoggedInIsOfferedTheLoginAtTheStart()
    {
        Resume(levelsWon: 1);
        Game.Host.Settings.Online = true;

        WaitFor("LoginFacebook/Login");
    }

    /// <summary>
    /// Wins the 80th and last level of the first stage and stops at the offer to unlock the second.
    /// The two marks keep the rating and the free spin from coming up before it.
    /// </summary>
    private void FinishTheFirstStage()
    {
        Player.MarkPlayerRated();
        Player.MarkFirstPassLuckyRollLevel();
        Resume(levelsWon: 79);
        OpenLevelPages();
        Win(80);
        WaitFor("UnlockStage/Close");
    }
}
