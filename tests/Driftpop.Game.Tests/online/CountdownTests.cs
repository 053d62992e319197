/*
 * Checks the timed waits of the game: the half hour before a stage opens, the four hours of the
 * wheel, the video delay and the regrowth of hearts. The tests move Game.WallClock or relaunch the
 * game with time away, and run frames so that the countdowns are polled. They read the result from
 * LocalPushManager, its callbacks and the records behind AN_GamePushProxy.
 */
namespace Driftpop.Game.Tests;

public sealed class CountdownTests : HostFixture
{
    private const int Wheel = (int)LocalPushManager.PushType.LuckyRoll;
    private const int Stage = (int)LocalPushManager.PushType.Stage;

    private LocalPushManager Countdowns => Game.Service<LocalPushManager>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStageCountdownThatEndsWhileTheGameIsClosedOpensExactlyOneStage(bool quitsCleanly)
    {
        BootWithOneLevelStages();
        Levels.StartUnlockStageCountDown();
        // The killed game gets one frame after the start and the cleanly quit one gets none, so
        // the clean case checks that quitting by itself keeps the countdown.
        if (!quitsCleanly)
        {
            Game.Step();
        }

        // One minute of the 30 is left, so the countdown must resume without opening a stage.
        Relaunch(TimeSpan.FromMinutes(29), quitsCleanly);
        BootWithOneLevelStages();
        Game.RunUntil(() => Countdowns.isStageCountDownning);
        Assert.Equal(0, Levels.m_LastUnlcokMapLevel);

        // Long enough for every later stage too, and the game dies in the very frame that opens the first.
        Relaunch(TimeSpan.FromDays(3), quitsCleanly);
        // Only the setup is awaited here, not Boot, so that the loop below can stop in the frame
        // that opens the stage.
        UseOneLevelStages();
        Game.RunUntil(() => Levels.m_LastUnlcokMapLevel > 0);
        Relaunch(quitCleanly: false);
        BootWithOneLevelStages();
        Game.Run(5);

        Assert.Equal(1, Levels.m_LastUnlcokMapLevel);
        Assert.Equal(2, Levels.GetMaxUnlockLevel());
        Assert.False(Countdowns.isStageCountDownning);
    }

    [Fact]
    public void TheStageEndIsRaisedOnceEvenWhenTheClearIsLost()
    {
        BootWithOneLevelStages();
        var raised = new List<long>();
        Countdowns.OnStageCountDownUpdate += raised.Add;
        Levels.StartUnlockStageCountDown();
        Game.Step();
        long start = AN_GamePushProxy.GetRecordTime(Stage);

        TickAt(start + 1_799_000);
        TickAt(start + 1_800_000);
        Assert.Equal(0, AN_GamePushProxy.GetRecordTime(Stage));
        // Puts the cleared start back, as if the clear had never been stored. At 9,000,000 ms five
        // half hours have passed, yet no second stage may open.
        Game.Preferences.SetString("Host.Countdown.Stage", start.ToString());
        TickAt(start + 9_000_000);

        Assert.Equal([1, -1, 0], raised[^3..]);
        Assert.Equal(1, Levels.m_LastUnlcokMapLevel);
    }

    [Fact]
    public void TheWheelWaitsFourHoursAndStartingAgainOverwrites()
    {
        const long fourHours = 4 * 3_600_000;
        Boot();
        long left = -1;
        Countdowns.OnLuckyRollCountDownUpdate += seconds => left = seconds;
        AN_GamePushProxy.StartCountdown(Wheel);
        Game.Step();
        long start = AN_GamePushProxy.GetRecordTime(Wheel);

        // With 999 ms left the seconds round down to 0 while the countdown still runs, so 0 alone
        // does not mean the end.
        TickAt(start + fourHours - 999);
        Assert.Equal((0, true), (left, Countdowns.isLuckyRollCountDownning));
        TickAt(start + fourHours);
        Assert.Equal((0, false), (left, Countdowns.isLuckyRollCountDownning));
        // Unlike the stage's record, which turns 0, the wheel's stays after the end.
        Assert.Equal(start, AN_GamePushProxy.GetRecordTime(Wheel));

        AN_GamePushProxy.StartCountdown(Wheel);
        Game.Frame(0);
        // The restart counts from the clock at its own call, so 1,000 ms later 14,399 of 14,400
        // seconds are left.
        TickAt(start + fourHours + 1000);
        Assert.Equal((14_399, true), (left, Countdowns.isLuckyRollCountDownning));
    }

    [Fact]
    public void TheVideoDelayStepsOncePerTickHoweverLongTheFrame()
    {
        Boot();
        var raised = new List<int>();
        Countdowns.OnFreeVideoCountDownUpdate += raised.Add;
        Countdowns.setupFvShowCountdown(3);

        Game.Frame(2.5f);
        Assert.Equal([2], raised);
        Game.Run(5);
        Assert.Equal([2, 1, 0], raised);
    }

    [Fact]
    public void PollingRunningCountdownsAllocatesNothing()
    {
        Boot();
        Relaunch();
        Boot();
        AN_GamePushProxy.StartCountdown(Wheel);
        AN_GamePushProxy.StartCountdown(Stage);
        Game.Run(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Run(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void HeartsStayWithinFiveAndGrowBackOnePerHalfHourAcrossRestarts()
    {
        Assert.Equal(5, HeartsAfter(() => AN_GamePushProxy.AddHealth(int.MaxValue)));
        Game.WallClock.Now += TimeSpan.FromHours(9);
        Assert.Equal(0, HeartsAfter(() => AN_GamePushProxy.ConsumeHealth(7)));

        (int MinutesAway, int Hearts)[] launches = [(29, 0), (16, 1), (16, 2), (-600, 2), (31, 3), (6000, 5)];
        // Minutes add up across launches: 29 give none, 45 give one heart with 15 over, and 16
        // more make 31, the second. Setting the clock back by 600 takes nothing away and does not
        // stall the count, since 31 minutes later the third is there.
        foreach (var (minutesAway, hearts) in launches)
        {
            Relaunch(TimeSpan.FromMinutes(minutesAway));
            Assert.Equal(hearts, AN_GamePushProxy.GetHealthCount());
        }

        // Time spent with all hearts counts for nothing.
        Assert.Equal(4, HeartsAfter(() => AN_GamePushProxy.ConsumeHealth(1)));
        Assert.Equal(4, HeartsAfter(() => Game.WallClock.Now += TimeSpan.FromMinutes(29)));
    }

    private int HeartsAfter(Action action)
    {
        action();
        Game.Step();
        return AN_GamePushProxy.GetHealthCount();
    }

    private void TickAt(long unixMilliseconds)
    {
        Game.WallClock.Now = DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds);
        Game.Frame(1);
    }

    // Stages of one level keep these tests independent of how long the campaign is.
    private void UseOneLevelStages()
    {
        Game.RunUntil(() => Game.Scenes.Find<LevelManagerService>() is { PreSetupIsComplete: true });
        Levels.m_PerMainLevelCount = 1;
    }

    private void BootWithOneLevelStages()
    {
        // Must precede Boot, which would otherwise carry the start on with the campaign's own
        // stage size.
        UseOneLevelStages();
        Boot();
    }
}
