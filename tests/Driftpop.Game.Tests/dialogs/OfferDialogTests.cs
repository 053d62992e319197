/*
 * Checks dialogs on the map that sell, unlock, announce or ask for something, and the icon ad
 * beside them. Most tests call Arrive, show a record, tap its button and compare coins, inventory,
 * locks or host calls. Answer bundles that round for the plain notices and insists that nothing
 * stays open, so notices can follow one another in one test.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Game.Tests;

/// <summary>The unlock dialogs, the notices and the icon ad.</summary>
public sealed class OfferDialogTests : MapDialogFixture
{
    /// <summary>
    /// One amount lies just below the price of 3000 and one above it, so the early unlock is
    /// tappable in the second case alone.
    /// </summary>
    [Theory]
    [InlineData(2999)]
    [InlineData(5000)]
    public void AStageThatOpensUnderItsDialogCostsNothing(int coins)
    {
        Arrive();
        Coins = coins;
        Levels.StartUnlockStageCountDown();
        Show(new UnlockStageDialogInfo(1));
        Game.RunUntil(() => IsShown("UnlockStage/Countdown"));
        Game.Run(0.6f);
        // The half-hour countdown has already lost some seconds; leaving the last digit open
        // allows for the frames run.
        Assert.StartsWith("00:29:5", TextOf("UnlockStage/Time"));
        Assert.Equal(coins >= 3000, Game.FindTappable("UnlockStage/Unlock") is not null);

        // An hour passes the end of the countdown while the dialog is open. The price then reads
        // 0, so even 2999 coins suffice and stay untouched.
        Game.WallClock.Now += TimeSpan.FromHours(1);
        Game.RunUntil(() => !IsShown("UnlockStage/Countdown"));
        Assert.Equal("0", TextOf("Unlock/Text"));
        Game.Tap("UnlockStage/Unlock");
        Assert.Equal((coins, 1), (Coins, Levels.m_LastUnlcokMapLevel));
        Assert.Equal(["UnlockStage -1"], Results);
    }

    [Fact]
    public void EachNoticeDoesItsWorkAndAnswers()
    {
        Arrive();
        // Enough for one heart purchase at 100 and not for two. Both dialogs answer -1, yet the
        // final totals show 30 coins and five more hearts.
        Coins = 130;
        int hearts = Inventory.GetItemCount(Item.Heart);
        var leno = Kernel.Tables.getUnlockAnimalFriendInfo().GetFriendInfoByName(TukoFriendType.Leno)!;
        Inventory.SetItemLock(Item.FireBubble, true);

        Answer(new BuyHeartDialogInfo(100), "Buy");
        Answer(new BuyHeartDialogInfo(100), "Buy");
        Answer(new UnluckPropDialogInfo(new UnlockPropInfo(Item.FireBubble, 1, "Fireball")), "Receive");
        Answer(new UnlockFriendDialogInfo(leno), "Continue");
        Answer(new FailToBuyDialogInfo(), "Retry");
        Answer(new TutorialsDialogInfor(1), "Play");
        Answer(new UnLimitedHealthDialogInfo(), "Continue");
        Answer(new FailToConnectFbDialogInfo(), "Connect");

        Assert.Equal((30, hearts + 5), (Coins, Inventory.GetItemCount(Item.Heart)));
        Assert.False(Inventory.IsItemLock(Item.FireBubble));
        Assert.True(TukoFriendHelper.IsUnLock(TukoFriendType.Leno));
        // The login that Connect starts may still be running, so it is awaited and not asserted at
        // once.
        Game.RunUntil(() => Game.Host.Social.IsLoggedIn, limit: 1);
    }

    [Fact]
    public void DecliningEndlessHeartsOffersTheLoginInstead()
    {
        Arrive();
        Game.Host.Settings.Online = true;
        Coins = 0;
        Show(new UnLimitedHealthDialogInfo());
        Game.Tap("UnLimitedHealthDialog/Close");
        Game.Tap("LoginFacebook/Login");
        Game.RunUntil(() => TopDialog == DialogType.Type.None, limit: 1);
        // The purse was emptied before, so the whole 1000 is what the login earned.
        Assert.Equal(1000, Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RatingMarksThePlayerAndMerelyClosingIsReported(bool rates)
    {
        Arrive();
        Show(new EvaluateRateDialogInfo());
        if (rates)
        {
            Game.Tap("EvaluateRate/Rate");
            Game.Tap("Thanks/Ok");
        }

        // The rating dialog is still open after Thanks, so both cases close it here. The close is
        // reported to the host only when no rating was given.
        Game.Tap("EvaluateRate/Close");
        Game.Step();
        Assert.Equal((rates, !rates), (Player.IsPlayerRated(), Calls.Contains("OnEvent(evt_fun_dialog_only_clk_close)")));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void TheIconAdWaitsForTheEndOfTheAdFreeLevelsAndGoesWithItsAd(int levelsWon, bool isShown)
    {
        Arrive(levelsWon);
        Game.Host.Settings.Ads.Icon = true;
        LevelScene.Instance!.levelGame.showDefaultSceneSystemBar();
        Assert.Equal(isShown, IsShown("DevAd"));

        Game.Host.Settings.Ads.Icon = false;
        // Losing focus after the ad was withdrawn has to be enough to remove the icon.
        Game.Send(InputKind.FocusLost);
        Game.Step();
        Assert.False(IsShown("DevAd"));
    }

    private void Answer(DialogInfo request, string button)
    {
        // Cleared first, so the comparison sees this dialog's answer alone. The dialog's node must
        // bear the name of its type.
        Results.Clear();
        Show(request);
        Game.Tap($"{request.dialogType}/{button}");
        Assert.Equal([$"{request.dialogType} -1"], Results);
        Assert.Equal(DialogType.Type.None, TopDialog);
    }
}
