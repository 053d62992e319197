using Driftpop.Host;

namespace Driftpop.Game.Tests;

public sealed class RehearsalTests
{
    // In the program a rehearsal fails silently, and only the stalls would come back.
    [Fact]
    public void TheRehearsalWinsTheFirstLevel()
    {
        using var game = new HeadlessRuntime();

        Rehearsal.Play(game);

        Assert.Equal(GameState.Win, GamePlayScene.Instance.gameMode.m_curGameState);
        Assert.Empty(game.Log.Errors);
    }
}
