namespace Driftpop.Game.Tests;

public sealed class DialogServiceTests : DialogFixture
{
    private static readonly Vector2 BesideThePanel = new(20, 600);

    [Fact]
    public void A_dialog_keeps_the_pointer_and_the_back_key_from_closing_it_or_firing()
    {
        int shots = Play.ShotsLeft;
        Show(new QuitLevelDialogInfo());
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
        Play.Fire();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(60)]
    public void Only_the_top_dialog_is_in_view_and_the_one_below_returns(int framesCovered)
    {
        int emptied = 0;
        Play.Scene.OnEvent<OnAllDialogDismissedEvent>().Subscribe(_ => emptied++);
        Show(new QuitLevelDialogInfo());
        Rest();
        Show(new LoseDialogInfo(3, isSimple: false, null));
        Game.Step(framesCovered);
        Assert.Null(Game.FindTappable("QuitLevel/Quit"));

        Dialogs.existDialog(DialogType.Type.Lose)!.Value.cancel();
        Rest();
        Assert.True(Dialogs.dimlayer.isVisibled());
        Assert.Equal(Screen.Width / 2f, Game.FindTappable("QuitLevel/Quit")!.ScreenCentre().X, 1);
        Game.Tap("QuitLevel/Quit");

        Assert.Equal(["QuitLevel -1"], Results);
        Assert.Equal(1, emptied);
    }

    [Fact]
    public void A_request_for_a_stacked_dialog_raises_it_with_its_first_record()
    {
        Show(new LoseDialogInfo(3, isSimple: false, null));
        Show(new QuitLevelDialogInfo());
        Rest();
        Show(new LoseDialogInfo(4, isSimple: false, null));

        Assert.Equal((2, "LEVEL 3"), (Dialogs.getVisibledDialogCount(), TextOf("Lose/Title")));
        Game.Tap("Lose/Replay");
        Game.Tap("QuitLevel/Close");
        Assert.Equal(["Lose -1", "QuitLevel 0"], Results);
    }

    [Fact]
    public void A_dialog_requested_in_answer_to_a_result_stays_when_the_first_has_gone()
    {
        Play.Scene.OnEvent<OnDialogResultEvent>().Subscribe(_ => Show(new LoseDialogInfo(3, isSimple: false, null)));
        Show(new QuitLevelDialogInfo());
        Game.Tap("QuitLevel/Quit");
        Rest();

        Assert.False(IsShown("QuitLevel"));
        Assert.Equal(1, Dialogs.getVisibledDialogCount());
        Assert.NotNull(Game.FindTappable("Lose/Replay"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_dialog_requested_during_its_exit_is_shown_again_over_the_dim(int frames)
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
    public void A_dialog_closed_while_the_dim_fades_in_leaves_the_screen_clear()
    {
        Show(new QuitLevelDialogInfo());
        Game.Step(3);
        Dialogs.existDialog(DialogType.Type.QuitLevel)!.Value.cancel();
        Rest();

        Assert.False(Dialogs.dimlayer.isVisibled());
        Assert.Empty(Results);
    }

    [Fact]
    public void A_type_without_a_template_leaves_input_as_it_was()
    {
        Show(new DialogInfo(DialogType.Type.Shop));
        Assert.Contains("load prefab failed, prefab name is Shop", Game.Log.Lines);
        Assert.False(Dialogs._dialogCanvasRaycaster.TakesPointer);

        Show(new QuitLevelDialogInfo());
        Show(new DialogInfo(DialogType.Type.Shop));
        Game.Tap("QuitLevel/Quit", limit: 2);
    }
}
