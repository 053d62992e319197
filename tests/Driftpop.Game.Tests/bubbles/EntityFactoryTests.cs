/*
 * Checks the life cycle of pooled entities: spawning, delayed hiding, return to the pool and
 * reuse, and what happens to pending returns when the scene changes. The factory is a service of
 * the game and outlives a board, so its state carries over from one board to the next.
 * GetDespawnCount gives the number of returns still pending, and InstanceNum tells one life of an
 * entity from another.
 */
namespace Driftpop.Game.Tests;

public sealed class EntityFactoryTests : PlayFixture
{
    public EntityFactoryTests()
    {
        Game.EnterBoard(Wall);
        // Entering the board may leave returns pending. They have to run out first, or the exact
        // counts in the tests would include them.
        Game.RunUntil(() => Factory.GetDespawnCount() == 0);
    }

    private BubbleEntityFactory Factory => Game.Service<BubbleEntityFactory>();

    // Sixteenths of a second keep clear of the frames' edges: 1/16 s runs out in the fourth counted frame.
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0.0625f, 0, 4)]
    [InlineData(0.0625f, 0, 4, 4)]
    [InlineData(0.0625f, 0.0625f, 4, 8)]
    [InlineData(-1, 0, 1, 1)]
    public void AReturnHidesAndPoolsOnTimeAndReplacesAnEarlierRequest(float disable, float despawn, int hidden, int pooled)
    {
        // The first request would keep the entity pending for five seconds, so pooling by frame 8
        // at the latest shows that the second replaced it. The two delays add up: 1/16 s each
        // hides at frame 4 and pools at frame 8. A negative delay acts one frame later, not at
        // once.
        var entity = Spawn();
        entity.Despawn(0.01f, 5);
        entity.Despawn(disable, despawn);

        for (int frame = 0; frame < 12; frame++)
        {
            Assert.Equal((frame, frame < hidden, frame < pooled), (frame, entity.Node.IsSetActive, entity.IsSpawn));
            Assert.Equal(frame < pooled ? 1 : 0, Factory.GetDespawnCount());
            Game.Step();
        }

        Assert.False(entity.despawnInfo.m_willBeDespawn);
    }

    [Fact]
    public void AnEntityReturnedTwiceIsHandedOutOnceAndCarriesNothingIntoItsNextLife()
    {
        var entity = Spawn();
        int life = entity.InstanceNum;
        entity.Node.XY = Vector2.Zero;
        entity.Node.LocalScale = new Vector2(3);
        // This move is still running when the entity is returned. If it went on into the next
        // life, X would leave zero.
        entity.Node.MoveLocalXTo(50, 0.1f);
        Assert.Equal((true, false, false), (entity.Despawn(), entity.Despawn(), entity.Despawn(0.1f)));

        Assert.Same(entity, Spawn());
        // Had the refused second return pooled the entity again, this spawn would hand out the
        // same object.
        Assert.NotSame(entity, Spawn());
        // Long enough for both the old move and the refused return after 0.1 seconds to have shown
        // themselves.
        Game.Run(0.2f);
        Assert.Equal((true, life + 1), (entity.IsSpawn, entity.InstanceNum));
        Assert.Equal((Vector2.One, Vector2.Zero), (entity.Node.LocalScale, entity.Node.XY));
    }

    [Fact]
    public void EveryKindWithADataRecordCanBeMadeAndShown()
    {
        var level = GamePlayScene.Instance.gameLevel;
        var kinds = Enum.GetValues<BubbleType.Type>()
            .Where(kind => BubbleEntityManager.Instance.GetEntityByBubbleType(kind) is not null);

        // Assert.All passes on an empty sequence, so the exact number guards the filter. It has to
        // change along with the data records.
        Assert.Equal(20, kinds.Count());
        Assert.All(kinds, kind =>
            Assert.Equal(kind, level.SpawnBubbleAmmo(kind, BubbleColor.Color.Red)!.m_bubbleActor!.bubbleType));
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void WhatASceneLeavesBehindIsForgottenAndTheNextLevelPlays()
    {
        Game.EnterBoard("A A A A A B B B B B C").Load('B').Fire();
        Game.RunUntil(() => Factory.GetDespawnCount() > 0);
        var stray = Spawn();
        // With 100 seconds to go, this return is surely pending when the board changes. The count
        // reaching 0 within five seconds then means that it was dropped, not waited for.
        stray.Despawn(100);

        var play = Game.EnterBoard("A A A A A B B B B B C").Load('B').Shoot();

        Assert.True(stray.IsDestroyed);
        Assert.Equal("A A A A A . . . . . C", play.Picture);
        Game.RunUntil(() => Factory.GetDespawnCount() == 0, limit: 5);
        Assert.Empty(Game.Log.Errors);
    }

    private EntityBase Spawn() => Factory.SpawnEntity<EntityBase>(EntityType.Type.CollectionDiamond);
}
