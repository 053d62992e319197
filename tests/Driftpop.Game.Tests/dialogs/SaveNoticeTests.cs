/*
 * Drives a running game through reported save troubles and checks which cards appear, in what
 * order, with what text and for how long. A test reports a trouble to the saves' trouble list,
 * runs frames until the card named after it comes or goes, and reads its labels. RecordNotices
 * watches the screen at each frame's end, so it has to be started before the first report. Three
 * tests use the fixture's game; the last starts a second one on a folder that can't be made.
 */
namespace Driftpop.Game.Tests;

/// <summary>The cards that tell the player when their progress can't be kept as usual.</summary>
public sealed class SaveNoticeTests : MapDialogFixture
{
    /// <summary>
    /// Card names are built from these values, as in NoLock giving "NoLockNotice", so renaming a
    /// value means renaming its card too.
    /// </summary>
    private static readonly SaveTrouble[] Kinds = Enum.GetValues<SaveTrouble>();

    private SaveTroubles Troubles => Game.Saves.Troubles;

    private string ProgressFile => Path.Combine(Game.DataFolder, LevelManagerService.LEVEL_USER_INFO_FILE);

    [Fact]
    public void EachTroubleIsToldOnceOnTheMapAndInALevelAndAgainWhenItComesBack()
    {
        Arrive();
        var told = RecordNotices();
        Troubles.Report(SaveTrouble.NoLock, Game.DataFolder);
        // Closing the card leaves the trouble itself in place: nothing here clears it, and the
        // final list shows that NoLock isn't told again when the level opens.
        Game.Tap("NoLockNotice/Close");
        Game.RunUntil(() => !IsShown("NoLockNotice"), limit: 1);

        var play = Game.EnterLevel(13, fromMap: true);
        Troubles.Report(SaveTrouble.OthersFile, ProgressFile);
        Game.RunUntil(() => IsShown("OthersFileNotice"), limit: 1);
        // The label joins its words with no-break spaces, so a comparison with plain spaces would
        // fail.
        Assert.Equal($"Saved\u00A0game:\u00A0{ProgressFile}", TextOf("OthersFileNotice/Place"));

        // The turret stays in the clear, and play goes on under the card; the win's dialog then opens beneath it.
        Rest();
        // Read before the swap, which moves this one to the waiting place; finding it there proves
        // that input still reaches the turret under the card.
        var loaded = play.Loaded;
        Assert.Same(loaded, play.Swap().Waiting);
        play.Fire();
        // The card has been up for a while already, so a full showing time from here is enough for
        // it to leave without a tap.
        Game.Run(SaveNotices.ShownSeconds);
        Assert.False(IsShown("OthersFileNotice"));

        // The report names a file inside the data folder, yet the card must name the folder. The
        // second report below names the folder itself and has to give the same text.
        Troubles.Report(SaveTrouble.CannotSave, Path.Combine(Game.DataFolder, PreferenceStore.FileName));
        Game.RunUntil(() => IsShown("CannotSaveNotice"), limit: 1);
        Assert.Equal($"Folder:\u00A0{Game.DataFolder}", TextOf("CannotSaveNotice/Place"));
        // Clearing takes the card down before its time is up, and it makes the next report of the
        // same trouble count as new. That is why CannotSave stands twice in the final list.
        Troubles.Clear(SaveTrouble.CannotSave);
        Game.RunUntil(() => !IsShown("CannotSaveNotice"), limit: 1);
        Troubles.Report(SaveTrouble.CannotSave, Game.DataFolder);
        Game.RunUntil(() => IsShown("CannotSaveNotice"), limit: 1);
        Assert.Equal($"Folder:\u00A0{Game.DataFolder}", TextOf("CannotSaveNotice/Place"));

        // A tap anywhere on the card sends it away.
        Game.Tap("CannotSaveNotice/Panel");
        // Time for the card to leave, and for any further card to get into the record before it is
        // compared.
        Game.Run(1);
        Assert.Equal([SaveTrouble.NoLock, SaveTrouble.OthersFile, SaveTrouble.CannotSave, SaveTrouble.CannotSave], told);
    }

    [Fact]
    public void CardsComeOneByOneOverADialogAndStayThroughTheLoadingScreen()
    {
        Arrive();
        var told = RecordNotices();
        Show(new BuyHeartDialogInfo(100));
        Rest();
        // Both are reported before another frame runs, NoLock first, but OthersFile is told first:
        // the order of the cards isn't the order of the reports.
        Troubles.Report(SaveTrouble.NoLock, Game.DataFolder);
        Troubles.Report(SaveTrouble.OthersFile, ProgressFile);
        Game.Tap("OthersFileNotice/Close");
        Game.Tap("NoLockNotice/Close");
        Assert.Equal([SaveTrouble.OthersFile, SaveTrouble.NoLock], told);
        // The dialog that the cards covered is still there and can be closed once they are gone.
        Game.Tap("BuyHeart/Close");

        // One that arises while the next scene loads is told over the loading screen, and stays while it passes.
        Game.Service<SceneManagerService>().LoadScene(SceneInfo.Type.GamePlay, Entry(13), LevelScene.PlayFade);
        Game.RunUntil(() => Game.Service<LoadingSceneService>().IsShowLoadingUI());
        Troubles.Report(SaveTrouble.CannotSave, Game.DataFolder);
        Game.RunUntil(() => Game.FindTappable("CannotSaveNotice/Close") is not null, limit: 1);
        // Stops at whichever comes first, the card leaving or the level being ready. The assertion
        // after it then tells the two apart: a card that went early fails there.
        Game.RunUntil(() => !IsShown("CannotSaveNotice") || Game.ReadyScene is GamePlayScene, limit: 5);
        Assert.True(IsShown("CannotSaveNotice"));

        Game.Run(SaveNotices.ShownSeconds);
        Assert.False(IsShown("CannotSaveNotice"));
        Assert.Equal([SaveTrouble.OthersFile, SaveTrouble.NoLock, SaveTrouble.CannotSave], told);
    }

    [Fact]
    public void TheQuitCardSaysSoWhileProgressCantBeSavedAndTheNoticeLiesOverIt()
    {
        Arrive();
        Game.Service<AdvertisementManager>().AllowShowExitDialog(true);
        Troubles.Report(SaveTrouble.CannotSave, Game.DataFolder);
        Game.RunUntil(() => IsShown("CannotSaveNotice"), limit: 1);
        Game.Send(InputKind.Back);
        Assert.Equal("Your progress can't be saved right now.", QuitCardsText);
        // The notice has to go first, since it lies over the quit card and its Stay button.
        Game.Tap("CannotSaveNotice/Close");
        Game.Tap("Quit/Stay");

        // The quit card is opened anew after this, and its text follows the troubles as they stand
        // then.
        Troubles.Clear(SaveTrouble.CannotSave);
        Game.Send(InputKind.Back);
        Assert.Equal("Your progress is saved.", QuitCardsText);
    }

    [SkippableFact]
    public void AFailedSaveOfTheRealStorageIsToldAtOnce()
    {
        string plainFile = Path.Combine(Game.DataFolder, "a file");
        // An ordinary file now stands where the data folder's parent should be, so the folder
        // below it can't be created and saving fails.
        File.WriteAllText(plainFile, "");
        string folder = Path.Combine(plainFile, "Driftpop");
        using var game = new GameDriver(dataFolder: folder);

        // The second condition ends the wait on a storage that reports nothing, so that the test
        // is skipped instead of running out of time.
        game.RunUntil(() => game.Saves.Troubles.Has(SaveTrouble.CannotSave) || game.ReadyScene is not null);
        Skip.IfNot(game.Saves.Troubles.Has(SaveTrouble.CannotSave), "This storage doesn't report a failed save.");
        game.RunUntil(() => game.FindTappable("CannotSaveNotice/Close") is not null, limit: 1);
        Assert.Equal($"Folder:\u00A0{folder}", game.FindShown("CannotSaveNotice/Place").Single().Require<Label>().Text);
        // A failed save must not keep the player from getting into a level.
        new CarefulPlayer(game).EnterNewestLevel();
    }

    // Its buttons have texts too, which come after it.
    private string QuitCardsText => TextsOf("Quit/Text")[0];

    private static PlaySceneEntrySettings Entry(int level) =>
        new() { LevelIndex = level, LevelDefinition = Levels.loadLevel(level)! };

    /// <summary>Each card as it comes in, from now on.</summary>
    private List<SaveTrouble> RecordNotices()
    {
        // The caller gets this very list, and the handler goes on adding to it after the method
        // has returned.
        List<SaveTrouble> told = [];
        // Troubles whose card was up at the last frame's end. A card that stays for 60 frames is
        // added once; when it is gone it is removed here, so its next showing is recorded again.
        HashSet<SaveTrouble> shown = [];
        Game.FrameEnded += () =>
        {
            // Cards that come in during the same frame are recorded in the order of the enum's
            // values.
            foreach (var trouble in Kinds)
            {
                if (!IsShown($"{trouble}Notice"))
                {
                    shown.Remove(trouble);
                }
                else if (shown.Add(trouble))
                {
                    told.Add(trouble);
                }
            }
        };
        return told;
    }
}
