/*
 * Exercises how DialogManager stacks, covers, raises and removes dialogs, and how the dim layer
 * behind them follows. Tests publish requests with Show, let frames pass, then tap buttons or
 * cancel directly. They compare the recorded results with what is still shown. The number of
 * frames between two steps matters, because many cases act in the middle of a fade or an exit.
 */
namespace Driftpop.Game.Tests;

public sealed class DialogServiceTests : DialogFixture
{
    private static readonly Vector2 BesideThePanel = new(20, 600);

    [Fact]
    public void ADialogKeepsThePointerAndTheBackKeyFromClosingItOrFiring()
    {
        int shots = Play.ShotsLeft;
        Show(new QuitLevelDialogInfo());
        // This click comes before Rest, while the dialog is still entering; the later ones hit the
        // settled dim. None may cost a shot or close the dialog.
        Game.Click(BesideThePanel);
        Rest();
        Game.Click(BesideThePanel);
        Game.Click(BesideThePanel);
        Game.Send(InputKind.Back);
        Rest();
        Assert.Equal((shots, DialogType.Type.QuitLevel), (Play.ShotsLeft, Dialogs.getVisibleDialogType()));

        Game.Tap("QuitLevel/Close");
        Rest();

        Assert.Equal(["QuitLevel 0"], Results);
        Assert.False(IsShown("QuitLevel") || Dialogs.dimlayer.isVisibled());
        // With the dialog and the dim gone, a shot has to work again.
        Play.Fire();
    }

    [Fact]
    public void AClickOnTheDimSwitchesItsButtonOffUntilTheNextFadeEnds()
    {
        Show(new QuitLevelDialogInfo());
        Rest();
        var button = Dialogs.dimlayer.Node.Require<Button>();
        Game.Click(BesideThePanel);
        Rest();
        // The button stays off after its own click has settled. The fade that closing the dialog
        // starts is what turns it back on.
        Assert.False(button.Enabled);

        Game.Tap("QuitLevel/Close");
        Rest();
        Assert.True(button.Enabled);
    }

    /// <summary>
    /// Covers QuitLevel for no frames, a few frames or many, so Lose is cancelled at different
    /// stages of the change-over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(60)]
    public void OnlyTheTopDialogIsInViewAndTheOneBelowReturns(int framesCovered)
    {
        int emptied = 0;
        Play.Scene.OnEvent<OnAllDialogDismissedEvent>().Subscribe(_ => emptied++);
        Show(new QuitLevelDialogInfo());
        Rest();
        Show(new LoseDialogInfo(3, isSimple: false, null));
        Game.Step(framesCovered);
        Assert.Null(Game.FindTappable("QuitLevel/Quit"));

        // Cancelling removes Lose without a result, so Results later holds QuitLevel's answer
        // alone. The stack is not empty yet either, which is why emptied ends at 1 and not 2.
        Dialogs.existDialog(DialogType.Type.Lose)!.Value.cancel();
        Rest();
        Assert.True(Dialogs.dimlayer.isVisibled());
        Assert.Equal(Screen.Width / 2f, Game.FindTappable("QuitLevel/Quit")!.ScreenCentre().X, 1);
        Game.Tap("QuitLevel/Quit");

        Assert.Equal(["QuitLevel -1"], Results);
        Assert.Equal(1, emptied);
    }

    [Fact]
    public void ARequestForAStackedDialogRaisesItWithItsFirstRecord()
    {
        Show(new LoseDialogInfo(3, isSimple: false, null));
        Show(new QuitLevelDialogInfo());
        Rest();
        // Lose is already in the stack, so this request moves it to the top but its new record is
        // ignored: the title stays "LEVEL 3" and the count stays 2.
        Show(new LoseDialogInfo(4, isSimple: false, null));

        Assert.Equal((2, "LEVEL 3"), (Dialogs.getVisibledDialogCount(), TextOf("Lose/Title")));
        Game.Tap("Lose/Replay");
        Game.Tap("QuitLevel/Close");
        Assert.Equal(["Lose -1", "QuitLevel 0"], Results);
    }

    [Fact]
    public void ADialogRequestedInAnswerToAResultStaysWhenTheFirstHasGone()
    {
        // The request is made while QuitLevel's result is still being delivered, so the removal of
        // the first dialog must not take the new one with it.
        Play.Scene.OnEvent<OnDialogResultEvent>().Subscribe(_ => Show(new LoseDialogInfo(3, isSimple: false, null)));
        Show(new QuitLevelDialogInfo());
        Game.Tap("QuitLevel/Quit");
        Rest();

        Assert.False(IsShown("QuitLevel"));
        Assert.Equal(1, Dialogs.getVisibledDialogCount());
        Assert.NotNull(Game.FindTappable("Lose/Replay"));
    }

    /// <summary>
    /// Unlike a request for a stacked dialog, one made during the exit brings its own record, so
    /// the title becomes "LEVEL 4". The dim must also return to its full 0.8 instead of finishing
    /// its fade-out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void ADialogRequestedDuringItsExitIsShownAgainOverTheDim(int frames)
    {
        Show(new LoseDialogInfo(3, isSimple: false, null));
        Game.Tap("Lose/Close");
        Game.Step(frames);
        Show(new LoseDialogInfo(4, isSimple: false, null));
        Rest();

        Assert.Equal("LEVEL 4", TextOf("Lose/Title"));
        Assert.Equal(0.8f, Dialogs.dimlayer.Node.Require<FadeGroup>().Alpha, 3);
        Game.Tap("Lose/Replay");
        Rest();
        Assert.Equal(["Lose 0", "Lose -1"], Results);
        Assert.False(IsShown("Lose"));
    }

    [Fact]
    public void ADialogClosedWhileTheDimFadesInLeavesTheScreenClear()
    {
        Show(new QuitLevelDialogInfo());
        // Three frames leave the fade-in unfinished, so the cancel has to turn it round.
        Game.Step(3);
        Dialogs.existDialog(DialogType.Type.QuitLevel)!.Value.cancel();
        Rest();

        Assert.False(Dialogs.dimlayer.isVisibled());
        Assert.Empty(Results);
    }

    [Fact]
    public void ATypeWithoutATemplateLeavesInputAsItWas()
    {
        Show(new DialogInfo(DialogType.Type.Shop));
        Assert.Contains("load prefab failed, prefab name is Shop", Game.Log.Lines);
        Assert.False(Dialogs._dialogCanvasRaycaster.TakesPointer);

        // Repeats the failed request over an open dialog, whose button must still respond.
        Show(new QuitLevelDialogInfo());
        Show(new DialogInfo(DialogType.Type.Shop));
        Game.Tap("QuitLevel/Quit", limit: 2);
    }
}
