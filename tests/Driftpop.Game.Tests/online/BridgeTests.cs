/*
 * Checks the traffic between the game and its host in both directions: static calls of the AN_
 * bridges going out, messages and settings coming in. Calls that fail, through a missing host, a
 * wrong name or a bad argument, must yield a default instead of an exception. The tests read the
 * outcome from Calls, the log, the preferences and the analytics that the host has received.
 */
using Driftpop.Host;

namespace Driftpop.Game.Tests;

public sealed class BridgeTests : HostFixture
{
    [Fact]
    public void WithoutAHostTheGameStartsAndEveryAnswerIsTheDefault()
    {
        HostLink.Host = null;
        Boot();
        AN_GamePushProxy.StartCountdown(1);
        Game.Step();

        Assert.Equal(0, AN_GamePushProxy.GetRecordTime(1));
        Assert.Equal(0, AN_GamePushProxy.GetHealthCount());
        Assert.Equal(1, AN_GamePushProxy.GetConsumeLevel());
        Assert.False(AN_GamePushProxy.IsConnectToNet());
        Assert.Empty(Calls);
    }

    [Theory]
    [InlineData("com.example.Missing", "GetRecordTime", 1)]
    [InlineData(AN_GamePushProxy.CLASS_NAME, "Missing", 1)]
    [InlineData(AN_GamePushProxy.CLASS_NAME, "GetRecordTime", "one")]
    [InlineData(AN_GamePushProxy.CLASS_NAME, "GetRecordTime", 99)]
    public void AFailedCallWarnsAndYieldsTheDefault(string className, string method, object argument)
    {
        Assert.Equal(0, AN_ExtpandProxyPool.CallRetStatic<long>(className, method, argument));
        // A 0 could also be a genuine answer, so the single warning is what shows that the call
        // failed and was reported once.
        Assert.Single(Game.Log.Lines, line => line.StartsWith("CallRetStatic:============>"));
    }

    // Names are matched only when a call runs, so nothing else would notice a misspelt one.
    [Fact]
    public void TheHostAnswersEveryOperationOfTheBridges()
    {
        PlayerSetting.Instance.NoAdsLevel = 0;
        Boot();
        Type[] bridges =
            [typeof(AN_GamePushProxy), typeof(AN_LeaderboardsProxy), typeof(AN_VungleAdProxy), typeof(AN_GameAnalytics)];
        Host.Settings.Ads.Native = true;

        foreach (var operation in bridges.SelectMany(bridge => bridge.GetMethods()).Where(m => m.IsStatic && !m.IsSpecialName))
        {
            // Value types get 1 converted to their own type, so a bool becomes true, and reference
            // types get null.
            var arguments = operation.GetParameters()
                .Select(p => p.ParameterType.IsValueType ? Convert.ChangeType(1, p.ParameterType) : null);
            CallsOf(() => operation.Invoke(null, [.. arguments]));
            // SetRewardListener is the one operation excused from reaching the host.
            Assert.True(Calls.Count > 0 || operation.Name == nameof(AN_VungleAdProxy.SetRewardListener), operation.Name);
        }

        Assert.False(Logged("CallRetStatic"));
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("-1", -1)]
    [InlineData("wheel", 7)]
    [InlineData("99999999999", 7)]
    public void APushLaunchIsStoredUnlessItIsNoInteger(string message, int stored)
    {
        Boot();
        Assert.False(Game.Preferences.Has("FromPushTypeKey"));
        // The 7 is a marker: "wheel" and "99999999999", which exceeds an int, must leave it in
        // place, while "-1" replaces it.
        Game.Preferences.SetInt("FromPushTypeKey", 7);

        Host.Send("onPushNotifyCallback", message);

        Assert.Equal(stored, Game.Preferences.GetInt("FromPushTypeKey"));
        Assert.True(Logged(message));
    }

    [Fact]
    public void AnalyticsReachTheHostInItsFormAndOnlyTheLatestAreKept()
    {
        Boot();
        var analytics = Game.Service<GameAnalyticsManager>();
        // Five events follow for a capacity of 4, so the oldest, from EntryLevel, is the one
        // missing below. The host sees them only after a frame.
        Host.Settings.AnalyticsCapacity = 4;

        analytics.EntryLevel(12);
        analytics.PassLevel(12);
        analytics.SetPlayerMaxLevel(0);
        AN_GameAnalytics.OnEventOne(((EventName)20).ToString());
        analytics.ExtraBonus(150, BonusTrigger.FirstLogin);
        Assert.Empty(Host.Analytics.Events);
        Game.Step();

        Assert.Equal(
            ["PassLevel(level-12)", "SetPlayerLevel(1)", "OnEvent(event_unlock_stage_clk)", "ExtraBonus(150, 4)"],
            Host.Analytics.Events.Select(call => call.ToString()));
        Assert.Equal([150.0, 4], Host.Analytics.Events.Last().Arguments);
        Assert.Matches("^[0-9a-f]{24}$", analytics.appKey);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "Ads": null }""")]
    [InlineData("""{ "Online": "perhaps" }""")]
    public void DamagedSettingsAreLoggedAndGiveTheDefaults(string text)
    {
        File.WriteAllText(Path.Combine(Game.DataFolder, HostSettings.FileName), text);

        var settings = HostSettings.Load(new Assets(Game.DataFolder));

        // An Ads section of null must not replace the default object, or this line would throw.
        Assert.True(settings.Ads.Video);
        Assert.Single(Game.Log.Errors);
    }
}
