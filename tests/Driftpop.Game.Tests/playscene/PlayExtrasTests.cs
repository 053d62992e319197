/*
 * Covers two extras of the play scene: the physics of a launched ball at the level's bottom, and
 * the debug panel's text. The first builds a tiny world in a headless runtime, without the game;
 * the second puts the panel into a real play and compares its lines before and after a shot.
 */
namespace Driftpop.Game.Tests;

public sealed class PlayExtrasTests
{
    [Fact]
    public void ALaunchedBodyRisesThroughTheLevelBottomAndStopsWhenItFallsBackIntoIt()
    {
        using var runtime = new HeadlessRuntime();
        Physics.LetLayersMeet(0, 0);
        var world = Node.Create("World");
        var bottom = world.AddChild("Bottom", y: 2).Add(new BoxCollider { IsTrigger = true });
        bottom.Node.Tag = LevelBottomCollision.BottomTag;
        world.AddChild("Other", y: 4).Add(new BoxCollider { IsTrigger = true });

        var ball = world.AddChild("Ball");
        var body = ball.Add(new RigidBody { IsKinematic = true, Simulated = false });
        var sensor = ball.AddChild("Sensor").Add(new CircleCollider { Radius = 0.1f }).Node.Add<LevelBottomCollision>();
        Collider? hit = null;
        // Stores the collider and returns false, as a hit is not null.
        sensor.onHitLevelBottom += other => (hit = other) is null;

        ball.Add<CollisionInfo>().shootBubble(new Vector2(0, 11));
        runtime.Run(4);
        Assert.Equal((bottom, true), (hit, body.IsKinematic));
        Assert.InRange(ball.XY.Y, 2.3f, 2.6f);
    }

    [Fact]
    public void TheDebugPanelFollowsThePlayAndLetsThePointerThrough()
    {
        using var game = new GameDriver();
        var play = game.EnterBoard("A A B B C C D D E E B");
        var debug = game.Assets.FindTemplate(GamePlayDebug.TemplatePath)!.Instantiate(play.Scene.Node).Require<GamePlayDebug>();
        game.Step();
        Assert.Contains("isRunning = True\nstockcount = 11\ncomboCount = 0\ncollection count = 0\n", debug.lines.Text);

        play.Load('A').ShootAt(0, 1);
        game.Tap("TopBar/Pause");
        game.Step();
        // The shot A pops with the two on the board, so the stock falls from 11 to 9 and two are
        // collected.
        Assert.Contains("stockcount = 9\ncomboCount = 1\ncollection count = 2\n", debug.lines.Text);
    }
}
