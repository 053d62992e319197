/*
 * Checks the dragonflies that hover under the board: how many there are, what a hit on one scores,
 * and how falling bodies leave them. The constructor enters one shared board whose lowest row is
 * all 'A', so loading 'A' gives a match and another letter a miss. Most of the tests first call in
 * the full number with CallAll, then drop bodies just above the colliders and wait for the hang
 * root to empty.
 */
namespace Driftpop.Game.Tests;

public sealed class DragonFlyTests : GameFixture
{
    private readonly PlayDriver _play;

    public DragonFlyTests() => _play = Game.EnterBoard(BrickBoards.Wall(3, (_, row) => row == 2 ? 'A' : null));

    private List<DragonFlyEntity> OnScreen => _play.Gadgets.Node.GetAllInChildren<DragonFlyEntity>();

    [Fact]
    public void AMatchBringsOneUpToSixAMissScaresTwoAwayAndARetryStartsAgain()
    {
        // The count starts at 2, a match makes it 3, and the first miss takes it to 1. The second
        // miss stops at 0 instead of going below.
        Assert.Equal(2, _play.Gadgets.GadageCount);
        Assert.Equal(3, _play.Load('A').Shoot().Gadgets.GadageCount);
        Assert.Equal(1, _play.Load('B').Shoot().Gadgets.GadageCount);
        Assert.Equal(0, _play.Load('C').Shoot().Gadgets.GadageCount);
        // The count falls at once, but the entities need time to leave the screen.
        Game.RunUntil(() => OnScreen.Count == 0, limit: 2);

        CallAll();
        // Distinct spawn points show that no two dragonflies share a place, besides there being
        // six.
        Assert.Equal(6, OnScreen.Select(dragonfly => dragonfly.spawnPoint).Distinct().Count());

        _play.Scene.gameMode.OnGameSurrender();
        _play.Scene.gameLevel.ReloadLevel();
        _play.Scene.gameMode.OnRevive(ReviveReason.Restart);
        Assert.Empty(OnScreen);
        Assert.Equal(2, _play.WaitUntilCanShoot().Gadgets.GadageCount);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void HitsInARowAddUpAndClimbTheScaleAndTheLabelEndsInEachOfItsLives()
    {
        Game.Run(2);
        var dragonfly = OnScreen[0];
        List<string> sounds = [];
        Game.Mixer.Posted += sounds.Add;
        for (int life = 0; life < 2; life++)
        {
            int before = _play.Score;
            sounds.Clear();
            // Each hit adds 100, so the label ends at 400. The fourth hit goes past the top of the
            // scale, which starts again: 1, 2, 3, 1.
            for (int hit = 1; hit <= 4; hit++)
            {
                var bubble = _play.Drop(dragonfly.Node.GetInChildren<Collider>()!.Node.XY + new Vector2(0, 0.42f));
                Game.RunUntil(() => _play.Score == before + 100 * hit, limit: 1);
                // The bubble is removed as soon as its hit has scored, so that it can't bounce
                // back and add to the next count.
                bubble.DestroyBubble();
            }

            Assert.Equal(400, dragonfly.Node.GetInChildren<GadagetScoreEntity>()!.Score);
            Assert.Equal("1231", string.Concat(sounds.Where(sound => sound.Contains("DragonFly")).Select(sound => sound[^1])));
            // The label has to be gone before the second life begins. That life must count from
            // 100 and from the first note again, with nothing carried over.
            Game.RunUntil(() => dragonfly.Node.GetInChildren<GadagetScoreEntity>() is null, limit: 2);
            Game.Run(0.1f);
        }
    }

    [Fact]
    public void NoBubbleComesToRestOnADragonfly()
    {
        CallAll();
        foreach (var dragonfly in OnScreen)
        {
            _play.Drop(dragonfly.Node.GetInChildren<Collider>()!.Node.XY + new Vector2(0, 0.4f));
        }

        Game.RunUntil(() => _play.Scene.levelTransform.hangRoot.ChildCount == 0, limit: 15);
    }

    [Fact]
    public void OnlyABubbleIsKickedOffADragonflyAndAShellFallsPastIt()
    {
        CallAll();
        var hang = _play.Scene.levelTransform.hangRoot;
        // The list is made before anything is dropped, so later movement does not shift the
        // targets. The first place gets a bubble, the last a stone, and those between get shells.
        var tops = OnScreen.Select(static dragonfly => dragonfly.Node.GetInChildren<Collider>()!.Node.XY + new Vector2(0, 0.4f))
            .ToList();
        _play.Drop(tops[0]);
        foreach (var top in tops[1..^1])
        {
            var shell = _play.Scene.SpawnAt<EmptyGridEntity>(EntityType.Type.EmptyGrid, hang, new Vector3(top, hang.Position.Z));
            shell.UpdateRadius(_play.Scene.gameLevel.bubbleCellRadius);
            shell.EnablePhysics = true;
        }

        // A body that carries no bubble is left alone.
        var stone = _play.Scene.Node.AddChild("Stone");
        stone.Layer = BubbleLayer.m_hangLayerIndex;
        stone.XY = tops[^1];
        stone.Add(new RigidBody());
        stone.Add(new CircleCollider { Radius = BubbleTemplates.Radius });

        Game.RunUntil(() => hang.ChildCount == 0, limit: 15);
        Assert.InRange(Vector2.Distance(stone.XY, tops[^1]), 0, 0.1f);
    }

    [Fact]
    public void ARegionTooSmallToScatterInStillHasRoomForSix()
    {
        // The size is changed first and the two starting dragonflies are removed, so that the
        // enter event published next works with the small region.
        _play.Gadgets.outerSize = 50;
        _play.Gadgets.DespawnRandom(0);
        _play.Gadgets.DespawnRandom(0);
        _play.Scene.Publish(new OnGameEnterEvent());

        CallAll();

        Assert.Equal(6, OnScreen.Select(dragonfly => dragonfly.spawnPoint).Distinct().Count());
    }

    private void CallAll()
    {
        // Eight calls are more than the limit of six even when none is on screen, so this also
        // tests that the surplus is ignored.
        for (int match = 0; match < 8; match++)
        {
            _play.Scene.Publish(new OnSpawnGadageEvent(isGameStart: false, isSpawn: true, new Vector3(0, 6, 0)));
        }

        Game.Run(2);
    }
}
