/*
 * Tests that a scene switch happens only once, even if a second request, a click or a slow service
 * gets in its way. The fixture supplies a driven game, whose log shows refusals and loads.
 */
namespace Driftpop.Game.Tests;

public sealed class SceneSwitchTests : GameFixture
{
    private SceneManagerService Scenes => Game.Service<SceneManagerService>();

    [Fact]
    public void FromTheRequestOnASecondOneIsRefusedAndNoClickGetsThrough()
    {
        Game.LoadKernel().Player.MarkDoubleEnterGame();
        var map = Game.WaitForScene<LevelScene>();
        Game.RunUntil(() => Game.FindTappable("Enter") is not null);
        // Taken before the switch is requested, so that the click lands where the button was.
        var enter = Game.FindTappable("Enter")!.ScreenCentre();

        Scenes.LoadScene(SceneInfo.Type.GamePlay, null, 0.5f);
        // The refusal leaves exactly one error, and the log is checked again after the switch.
        Scenes.LoadScene(SceneInfo.Type.MainMenu, null, 0.25f);
        Assert.Equal(["bug"], Game.Log.Errors);
        Game.Click(enter);

        Assert.False(map.PageView.IsSubPageMap());
        Game.WaitForScene<GamePlayScene>();
        Assert.Equal(["bug"], Game.Log.Errors);
    }

    [Fact]
    public void AMenuThatArrivesSlowlyStillMovesOnOnce()
    {
        Game.RunUntil(() => MenuScene.Instance is not null);
        // Holds up the menu's set-up for two seconds, during which the move onward must not start
        // twice.
        MenuScene.Instance!.Node.Add<SlowService>();

        Game.WaitForScene<GamePlayScene>();

        Assert.Single(Game.Log.Lines, line => line.StartsWith("LoadLevelAdditive"));
        Assert.Empty(Game.Log.Errors);
    }

    private sealed class SlowService : BaseGameService
    {
        public override IEnumerator SetupAsync()
        {
            yield return Wait.Seconds(2);
            OnFinishSetup();
        }
    }
}
