/*
 * Covers the dialog that opens before a level: its goal, its gift box, the boosters it hands over,
 * the login and the rivals' ranking. Arrive runs in the constructor, so each case begins on a
 * settled map. Tests either open a level through its button or pass a GamePlayDialogInfo to Show,
 * which lets them choose the offers, the level status or the level definition. Gifts are then read
 * back from the award nodes and compared with the request.
 */
namespace Driftpop.Game.Tests;

public sealed class PrepareDialogTests : MapDialogFixture
{
    public PrepareDialogTests() => Arrive();

    [Fact]
    public void TheDialogDescribesTheLevelAndItsGiftGoesIntoPlay()
    {
        OpenLevelPages();
        Game.Tap("Level11/Button");
        Game.Tap("GiftBox/Open");
        Assert.Equal(("LEVEL 11", "Collect gems"), (TextOf("StartGame/Title"), TextOf("Goal/Text")));
        Assert.Equal(2, Game.FindShown("StartGame/star-on").Count());
        Assert.False(IsShown("GiftBox"));

        // The pictures and the request are collected while the dialog is still open, because Play
        // closes it. The boosters stored in EntrySettings must then map to the same pictures in
        // the same order.
        var shown = Game.FindShown("Award").Select(award => award.Require<StartGamePropUi>().m_PropIcon.Picture).ToList();
        var request = (GamePlayDialogInfo)DialogManager.Instance!.existDialog(TopDialog)!.Value.dialogInfo;
        Game.Tap("StartGame/Play");
        Assert.NotEmpty(shown);
        var boosters = request.EntrySettings.PreGameBooster;
        Assert.Equal(shown, boosters.Select(type => Kernel.Tables.getInventoryImage((InventoryItemType.Name)type)));
    }

    /// <summary>
    /// With two offers, 15 to 45 of the 200 showings may hold a pair, a range wide enough for
    /// chance. A single offer can never make a pair.
    /// </summary>
    [Theory]
    [InlineData(2, 15, 45)]
    [InlineData(1, 0, 0)]
    public void NowAndThenTheBoxHoldsTwoBoostersAndEveryShowingStartsAfresh(int offers, int leastPairs, int mostPairs)
    {
        int pairs = 0;
        for (int showing = 0; showing < 200; showing++)
        {
            // A new request per showing keeps boosters from one round out of the next.
            var request = Request(offers);
            Show(request);
            Game.Tap("GiftBox/Open");
            var awards = Game.FindShown("Award").ToList();
            Assert.Equal(awards.Count, request.getPreGameBooster().Count);
            if (awards.Count == 1)
            {
                // A lone award sits in the middle of the box.
                Assert.Equal(Vector2.Zero, awards[0].LocalXY);
            }

            // Adds 1 for a pair and 0 for a single award.
            pairs += awards.Count - 1;
            Game.Tap("StartGame/Close");
        }

        Assert.InRange(pairs, leastPairs, mostPairs);
    }

    [Fact]
    public void EachGiftLooksLikeWhatItGivesAndNotLikeTheCoinsThatTheLoginEarns()
    {
        var offers = Kernel.Tables.getGamePreparePropsConfig().GamePrepareSettingList;
        List<Picture?> gifts = [];
        Picture? coins = null;
        foreach (var offer in offers)
        {
            // One offer per dialog leaves the box no choice, so every offer's picture is seen
            // once. All must differ from one another and from the login's coins.
            Show(new GamePlayDialogInfo(Levels.getLevelStatus(1)!, [offer]));
            Game.Tap("GiftBox/Open");
            gifts.Add(Game.FindShown("Award").Single().Require<StartGamePropUi>().m_PropIcon.Picture);
            coins = Game.FindShown("LoggedOut/Login").Single().Require<FacebookLoginBtn>().loginReward!.Picture;
            Game.Tap("StartGame/Close");
        }

        Assert.Equal(offers.Count, gifts.Distinct().Count());
        Assert.DoesNotContain(coins, gifts);
    }

    [Fact]
    public void WithoutAGiftFromTheHostTheBoxStaysShut()
    {
        Game.Host.Settings.Ads.GiftBox = false;
        Show(Request(2));
        // Waiting for Play makes sure that the dialog is ready before the box is declared absent.
        WaitFor("StartGame/Play");
        Assert.False(IsShown("GiftBox/Open"));
    }

    /// <summary>
    /// Ranks come from the place in the list. In "a player b c" the player is second and moves to
    /// the front, a and b follow with 1 and 3, and c finds no panel. A player missing from four
    /// entries appears as "You" with a dash, but beside a single rival gets rank 2 and an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData("a player b c", "player:2 a:1 b:3")]
    [InlineData("a player", "player:2 a:1")]
    [InlineData("a", ":2 a:1")]
    [InlineData("a b c d", "You:- a:1 b:2")]
    public void ThePlayerComesFirstAndEverybodyKeepsTheirRank(string standings, string panels)
    {
        SetLoggedIn(true);
        var scores = Game.Service<FacebookManager>().applicationScoreList;
        // The shared list is refilled in place after the login, so the dialog reads these
        // standings.
        scores.Clear();
        scores.AddRange(standings.Split(' ').Select(id => new AppScoreEntry("", id, id, 0)));
        Show(Request(2));

        var shown = TextsOf("Rival/Name").Zip(TextsOf("Rival/Badge/Count"), (name, rank) => $"{name}:{rank}");
        Assert.Equal(panels.Split(' '), shown);
        Assert.False(IsShown("StartGame/Login"));
    }

    /// <summary>
    /// P yields the mouse, Q the rabbit and R the parrot. Two P's give one icon, and the mouse
    /// comes first even where R stands further left, so the icons do not follow the row's order.
    /// </summary>
    [Theory]
    [InlineData("P . P . . . . . . . .", "play/goal-mouse")]
    [InlineData("P . Q . . . . . . . .", "play/goal-mouse play/goal-rabbit")]
    [InlineData(". R . . P . . . . . .", "play/goal-mouse play/goal-parrot")]
    public void ARescueShowsTheAnimalsThatItsLevelHolds(string row, string animals)
    {
        var status = new LevelStatus { levelName = 4, gameMode = LevelDefinition.GameMode.SAVE };
        var request = new GamePlayDialogInfo(status, []);
        request.EntrySettings.LevelDefinition = LevelText.Define($"mode: save\nshots: 9\n\n{row}\n A A A A A A A A A A", 4);
        Show(request);
        WaitFor("StartGame/Play");

        var shown = Game.FindShown("Goal/Icon").Select(icon => icon.Require<Image>())
            .Where(icon => icon.Enabled && icon.Picture is not null).OrderBy(icon => icon.Node.XY.X).ToList();
        Assert.Equal(animals, string.Join(' ', shown.Select(icon => icon.Picture)));
        // No two icons may share a horizontal position, or one would hide the other.
        Assert.Equal(shown.Count, shown.Select(icon => icon.Node.XY.X).Distinct().Count());
    }

    /// <summary>
    /// Takes the first offers from the shipped table, so the count must not exceed its length.
    /// </summary>
    private GamePlayDialogInfo Request(int offers) =>
        new(Levels.getLevelStatus(1)!, Kernel.Tables.getGamePreparePropsConfig().GamePrepareSettingList[..offers]);
}
