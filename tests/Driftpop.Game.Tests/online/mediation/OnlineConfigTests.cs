/*
 * Checks how the mediation code reads its online configuration, which is JSON text held per key,
 * and that bad text does no harm. OnlineConfigTests puts a few texts on the fixture's host, runs
 * the code that reads them and inspects the static fields and the log left behind.
 * BadConfigurationTests makes random texts for all twelve keys and sends a series of ad requests
 * through a fresh fixture. The texts have to be in place before the call that reads them.
 */
using System.Text.Json;
using CsCheck;
using static ZorvikGame.Advertisement.UmengOnlineConfig;

namespace Driftpop.Game.Tests;

public sealed class OnlineConfigTests : MediationFixture
{
    /// <summary>
    /// Milliseconds, three hours; a configured ad_delay is in seconds and is multiplied by 1000 on
    /// reading.
    /// </summary>
    private const int DefaultDelay = 10_800_000;

    [Theory]
    [InlineData("""{ "ad_delay": 2147483 }""", 2_147_483_000)]
    [InlineData("""{ "ad_delay": "2147484" }""", DefaultDelay)]
    [InlineData("""{ "ad_delay": -2147484 }""", DefaultDelay)]
    [InlineData("""{ "ad_delay": "soon" }""", DefaultDelay)]
    [InlineData("""{ "ad_delay": 5""", DefaultDelay)]
    [InlineData("""{ "ad_delay": "\ud800" }""", DefaultDelay)]
    [InlineData("[5]", DefaultDelay)]
    public void AMalformedDelayIsLoggedAndLeavesTheDefault(string json, int expected)
    {
        Host.AdLibrary.Configuration["ad_ctrl"] = json;

        InitUmengData();

        Assert.Equal(expected, ad_delay);
        Assert.Equal(expected == DefaultDelay, Logged("is malformed"));
    }

    [Fact]
    public void AdsWaitStrictlyLongerThanTheDelayAndAnUnreadableInstallTimeIsStoredAnew()
    {
        Game.Preferences.SetString("install_Time_key", "yesterday");
        Assert.Equal(-1, LocalConfiguration.GetInstallTimestamp());
        LocalConfiguration.SetupInstallTimestamp();

        Game.WallClock.Now += TimeSpan.FromMilliseconds(DefaultDelay);
        // A second call must keep the readable time already stored. If it stored the current one,
        // only a millisecond would have passed at the last assertion.
        LocalConfiguration.SetupInstallTimestamp();
        Assert.False(Utils.IsOverAdDelayTime());
        Game.WallClock.Now += TimeSpan.FromMilliseconds(1);
        Assert.True(Utils.IsOverAdDelayTime());
    }

    [Theory]
    [InlineData("'admob': 'x'")]
    [InlineData("'vungle': '3,3'")]
    [InlineData("'vungle': '3,x'")]
    public void AMalformedTableGivesNoRowsAndChangesNothing(string member)
    {
        Configure("ngs_ctrl", "'exe': 'on', 'facebook': 1, 'admob_list': '4', " + member);

        Assert.Null(MediationAdAdapter.GetGameAdList());

        // Members that stand before the bad one must not have been applied either.
        Assert.Equal(-1, INDEX_Ngs_AM);
        Assert.Empty(videoMap);
        Assert.True(Logged("is malformed"));
    }

    /// <summary>
    /// A set of 0 keeps the standard tables, 2 picks the china ones for ChineseSimplified even with
    /// the store installed, and 1 also needs the store package to be absent.
    /// </summary>
    [Theory]
    [InlineData("0", "ChineseSimplified", false, "standard")]
    [InlineData("2", "ChineseSimplified", true, "china")]
    [InlineData("2", "ChineseTraditional", false, "standard")]
    [InlineData("1", "ChineseSimplified", true, "standard")]
    [InlineData("1", "ChineseSimplified", false, "china")]
    public void TheChinaSwitchChoosesBothTables(string set, string language, bool hasStore, string expected)
    {
        Host.Settings.Device.Language = language;
        Host.Settings.Device.InstalledPackages = hasStore ? ["com.android.vending"] : [];
        Array.ForEach(["banner_ctrl", "ngs_ctrl"], key => Configure(key, "'name': 'standard'"));
        Array.ForEach(["cn_b_ctrl", "cn_ngs_ctrl"], key => Configure(key, $"'name': 'china', 'set': {set}"));

        InitUmengData();

        Assert.Equal((expected, expected), (GetBannerParams()["name"], GetGameAdParams()["name"]));
    }

    /// <summary>
    /// A rule is a word, a count and optional weights after a colon. At one request, below the
    /// count of 2, the word decides, although the weights would give the opposite: 0,1 can only
    /// draw false, yet Ahead answers true. At two requests the weights decide, and with none or
    /// just one of them the answer is true.
    /// </summary>
    [Theory]
    [InlineData("Ahead,2:0,1", 1, true)]
    [InlineData("behind,2:1,0", 1, false)]
    [InlineData("ahead,2:0,1", 2, false)]
    [InlineData("behind,2", 2, true)]
    [InlineData("behind,2:7", 2, true)]
    public void TheOrderRuleHoldsForItsCountAndIsThenDrawn(string rule, int requests, bool expected)
    {
        Configure("ad_ctrl", $"'ngsOrder': '{rule}'");
        ngsTimes = requests;

        Assert.Equal(expected, GetNgsShowOrder());
    }

    [Fact]
    public void TheAgentHandsTheConfigurationToItsListenerUntilThatIsRemoved()
    {
        var agent = IOnlineConfigAgentBridge.getInstance();
        var received = new List<string>();
        agent.setOnlineConfigListener(received.Add);

        agent.UpdateOnlineConfig("key", "channel");
        Game.Step();
        agent.removeOnlineConfigListener();
        // Sent after the removal and given a step of its own, so a delivery to the removed
        // listener would make Single throw below.
        agent.UpdateOnlineConfig();
        Game.Step();

        var configuration = JsonElement.Parse(received.Single());
        Assert.Equal(agent.GetConfigParams("facebook"), configuration.GetProperty("facebook").GetRawText());
    }
}

public sealed class BadConfigurationTests
{
    private static readonly string[] Keys =
    [
        "debug", "ad_ctrl", "cn_ad_ids", "cn_b_ctrl", "banner_ctrl", "ngs_ctrl", "cn_ngs_ctrl", "banner_ids", "ngs_ids",
        "native_ctrl", "video_ctrl", "dev_ctrl",
    ];

    private static readonly string[] Members =
    [
        "exe", "debug", "ad_delay", "ngsOrder", "set", "refresh", "mq_delay", "ignore", "admob_list", "facebook_list", "admob",
        "facebook", "fb", "mq", "chartboost", "inmobi", "inmobis", "self", "vungle", "builtin", "vungle_pos", "builtin_pos",
        "dev",
    ];

    // Mostly plausible, or nearly every table would be refused before its numbers could do any harm.
    private static readonly Gen<string> Value = Gen.Frequency(
        (12, OneOf("0", "1", "2", "-1", "-7", "2147483647", "-2147483648")),
        (2, OneOf("null", "true", "1.5", "1e99", "[1]", "{}", "\"\"", "\",\"", "\"1,1\"", "\"1,2,x\"", "\"a,1:,\"")),
        (1, Gen.String.Select(text => JsonSerializer.Serialize(text))));

    /// <summary>
    /// The exe member comes first so that each random member can bring its own leading comma; a
    /// name drawn twice gives a duplicate member.
    /// </summary>
    private static readonly Gen<string> Table =
        Gen.Select(OneOf(Members), Value, (member, value) => $",\"{member}\":{value}").Array[0, 12]
            .Select(members => $"{{\"exe\":1{string.Concat(members)}}}");

    private static readonly Gen<string> Text = Gen.Frequency(
        (10, Table), (1, Table.Select(Gen.Double.Unit, (json, share) => json[..(int)(json.Length * share)])), (1, Gen.String));

    /// <summary>
    /// xUnit applies a timeout only to asynchronous tests, and Task.Run frees the calling thread,
    /// so that an endless loop in a sample is reported instead of blocking the run.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public Task NoConfigurationThrowsOrHangs() => Task.Run(() => Text.Array[Keys.Length].Sample(
        texts =>
        {
            using var device = new Device();
            device.RequestEverything(texts);
        },
        iter: 200,
        threads: 2));

    private static Gen<string> OneOf(params string[] texts) => Gen.Int[0, texts.Length - 1].Select(index => texts[index]);

    private sealed class Device : MediationFixture
    {
        public void RequestEverything(string[] texts)
        {
            SwitchOnEveryNetwork();
            foreach (var (key, text) in Keys.Zip(texts))
            {
                Host.AdLibrary.Configuration[key] = text;
            }

            Start();
            for (int round = 0; round < 4; round++)
            {
                GetNgsShowOrder();
                Mediation.ShowGameAd();
                Mediation.ShowBannerAd();
                Mediation.NativeAdShow(300, 250, 10, 20);
                Mediation.CanPlayVideo();
                Mediation.PlayVideo(isReward: true);
                Mediation.HaveDevAdSwitch();
                Mediation.IconAdClicked();
                Mediation.NativeAdHide();
                Mediation.HideAllBanner();
                Game.Send(InputKind.Back);
                Game.Run(1.1f);
            }
        }
    }
}
