/*
 * Checks the dialog that plays a story from a script of text commands, which bring in character
 * heads and write spoken lines. A test shows a story by number, runs until startTalking turns
 * false, and compares the heads, the lines, the logged errors and the dialog's answer. A tap
 * counts once the talking has ended; closing the dialog gives no answer at all. The typewriter is
 * also tested alone, on a line without a dialog.
 */
namespace Driftpop.Game.Tests;

public sealed class StoryTests : DialogFixture
{
    /// <summary>
    /// Looked up afresh at each use, so after a second Show it reaches the dialog now showing. It
    /// throws if there is none.
    /// </summary>
    private static PlotDialog Story => (PlotDialog)Dialogs.existDialog(DialogType.Type.PlotDialog)!.Value;

    [Fact]
    public void TheSampleStoryDropsEarlyTapsAndAnswersTheFirstAfterItsEnd()
    {
        Show(new PlotDialogInfo(1, haveIntro: false));
        Game.Tap("PlotDialog/Panel");
        Game.RunUntil(() => IsShown("BossHead"));
        // Comes in the middle of the story and must change nothing: the same two heads, and no
        // second line yet.
        Game.Tap("PlotDialog/Panel");
        Assert.Equal("LanaHead BossHead", Cast(Story));
        Assert.False(IsShown("Line2"));

        Game.RunUntil(() => !Story.startTalking);
        // The end of the story alone gives no answer, however long the player waits; that takes
        // the tap below.
        Rest();
        Assert.Empty(Results);
        Assert.Equal("LanaHead BossHead TukoHead", Cast(Story));
        Assert.Equal(new Vector2(-1, 1), Game.FindShown("BossHead/boss").Single().LocalScale);
        Assert.Equal(("Tuko", true), (TextOf("Line3/Name"), TextOf("Line3/Sentence").EndsWith("one.")));

        Game.Tap("PlotDialog/Panel");
        Game.RunUntil(() => !IsShown("PlotDialog"), limit: 1);
        Assert.Equal(["PlotDialog -1"], Results);
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// The first stop is just after the opening, the second well into the story, so that heads or
    /// lines may be left over.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.8f)]
    public void AStoryThatIsSkippedGivesNoAnswerAndLeavesNothingToTheNextShowing(float seconds)
    {
        Show(new PlotDialogInfo(1, haveIntro: false));
        Game.Run(seconds);
        Story.Close();
        Show(new PlotDialogInfo(1, haveIntro: false));
        // The new showing starts with no heads and no line, whatever the skipped one had brought
        // in.
        Assert.Equal(("", false), (Cast(Story), IsShown("Line1")));

        Game.RunUntil(() => !Story.startTalking);
        Assert.Equal("LanaHead BossHead TukoHead", Cast(Story));
        Game.Tap("PlotDialog/Close");
        Game.RunUntil(() => !IsShown("PlotDialog"), limit: 1);
        Assert.Empty(Results);
    }

    [Fact]
    public void AMissingStoryIsLoggedAndCanStillBeFinished()
    {
        Show(new PlotDialogInfo(99, haveIntro: true));
        // Even without a script the talking has to end, or the player could never tap the dialog
        // away.
        Game.RunUntil(() => !Story.startTalking);
        Game.Tap("PlotDialog/Panel");
        Rest();
        Assert.Equal(["PlotDialog -1"], Results);
        Assert.Contains("PlotAction99", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void MalformedLinesAreLoggedAndSkipped()
    {
        using var content = new EditedContent().With("PlotAction/PlotAction2.txt", """
            dance -name Tuko

            showCharacter -align 2
            showCharacter -textName JoeyHead -flipx perhaps
            showTalk -name Joey -line one
            showTalk -name Joey -content
            showCharacter -textName Nobody
            showCharacter -textName JoeyHead -align 4
            showTalk -name Joey -line 0
              showCharacter  -textName LeonHead -textName PoppyHead -align 2 -flipy TRUE
            showCharacter -textName AllenHead -align 2
            showTalk -name -line 2 -align 4 -content Hello
            """);
        var game = content.Launch();
        game.EnterLevel(1).Scene.Publish(new OnShowDialogUIEvent(new PlotDialogInfo(2, haveIntro: false)));
        game.RunUntil(() => !Story.startTalking);

        var (talk, errors) = (Story.talkContents, game.Log.Errors.ToList());
        Assert.Equal(7, errors.Count);
        Assert.All(errors[..6], (error, i) => Assert.StartsWith($"Skipped line {i + 1} of story 2", error));
        Assert.Equal("show talk align error cur set align=4", errors[6]);
        Assert.Equal("PoppyHead AllenHead", Cast(Story));
        // The last command's -name takes the next word, "-line", as its value, so the 2 belongs to
        // no option. Its text lands on the second line all the same, and its align of 4 is logged
        // and shown centred.
        Assert.Equal(("", "-line", "Hello"), (talk.line1.nameText.Text, talk.line2.nameText.Text, talk.line2.dialogContent.Text));
        Assert.Equal(TextAlign.Center, talk.line2.dialogContent.Style.Align);
    }

    [Fact]
    public void TheTypewriterWritesFourCharactersAndThenThreeAFrame()
    {
        var line = Node.Create("Line").Add<DialogLine>();
        var label = Ui.Label(line.Node, "Text", "old", TextStyles.Body());
        var typing = line.StartRoutine(line.ShowText(label, "Hello there"));
        // The routine runs up to its first pause as soon as it is started, so "old" is already
        // replaced by four characters here. The lengths are then 4, 7, 10 and 11, the last step
        // having one character left.
        List<string> frames = [label.Text];
        while (!typing.IsDone)
        {
            Game.Step();
            frames.Add(label.Text);
        }

        Assert.Equal(["Hell", "Hello t", "Hello ther", "Hello there"], frames);
    }

    /// <summary>
    /// The names of the heads now in the dialog, in tree order, so a comparison checks their order
    /// as well.
    /// </summary>
    private static string Cast(PlotDialog story) =>
        string.Join(' ', story.Node.GetAllInChildren<PlotCharacterHead>().Select(head => head.Node.Name));
}
