namespace Driftpop.Game.Tests;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly GameDriver _game = new();

    private SceneManagerService Scenes => _game.Service<SceneManagerService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FromTheRequestOnASecondOneIsRefusedAndNoClickGetsThrough()
    {
        _game.LoadKernel().Service<UserProfileManager>().GetPlayer().MarkDoubleEnterGame();
        var map = _game.WaitForScene<LevelScene>();
        _game.RunUntil(() => _game.FindTappable("Enter") is not null);
        var enter = _game.FindTappable("Enter")!.ScreenCentre();

        Scenes.LoadScene(SceneInfo.Type.GamePlay, null, 0.5f);
        Scenes.LoadScene(SceneInfo.Type.MainMenu, null, 0.25f);
        Assert.Equal(["bug"], _game.Log.Errors);
        _game.Click(enter);

        Assert.False(map.PageView.IsSubPageMap());
        _game.WaitForScene<GamePlayScene>();
        Assert.Equal(["bug"], _game.Log.Errors);
    }

    [Fact]
    public void AMenuThatArrivesSlowlyStillMovesOnOnce()
    {
        _game.RunUntil(() => MenuScene.Instance is not null);
        MenuScene.Instance!.Node.Add<SlowService>();

        _game.WaitForScene<GamePlayScene>();

        Assert.Single(_game.Log.Lines, line => line.StartsWith("LoadLevelAdditive"));
        Assert.Empty(_game.Log.Errors);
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
