/*
 * Checks how bubbles die, are used again and swing on the grid, by playing short scenes on the
 * fixture's Game. EnterRows lays out the grid, where play[column, row] finds a bubble, and Load
 * and Fire work the turret. Bubbles are pooled: a destroyed one comes back as the same object, so
 * whatever is still pending from its last life could strike the next.
 */
namespace Driftpop.Game.Tests;

public sealed class BubbleLifeTests : GameFixture
{
    [Fact]
    public void ADyingBubbleKeepsItsFirstCauseAndAnInvincibleOneTakesNothing()
    {
        var wood = Game.EnterRows(".....W")[5, 1]!;
        wood.m_killable.IsInvincible = true;
        Assert.False(wood.m_killable.kill(BubbleHitType.Any, 0));
        wood.m_killable.IsInvincible = false;
        // The blow takes effect after 1 second, so at 0.9 the bubble is still attached. The second
        // one, without delay, would have ended it by then and changed the reason. Damage of 5
        // leaves the health at 0, not below.
        Assert.True(wood.m_killable.takeDamage(null, BubbleHitType.HitByFire, 1, 5));
        Assert.False(wood.m_killable.takeDamage(null, BubbleHitType.HitByLava, 0, 1));
        Game.Run(0.9f);
        Assert.Equal((0, BubbleHitType.HitByFire, true), (wood.m_health, wood.m_killable.killedReason, wood.m_isAttachedToGrid));
        Game.RunUntil(() => !wood.IsSpawn, 0.5f);
    }

    [Theory]
    [InlineData("death timer")]
    [InlineData("hang timer")]
    [InlineData("burst tween")]
    [InlineData("late blow")]
    public void NothingFromABubblesLastLifeReachesItsNext(string pending)
    {
        var play = Game.EnterRows(".....A");
        var bubble = play[5, 1]!;
        if (pending == "hang timer")
        {
            bubble.Hang();
        }
        else if (pending != "late blow")
        {
            bubble.m_killable.kill(BubbleHitType.Any, 0.1f);
        }

        if (pending == "burst tween")
        {
            Game.RunUntil(() => bubble.m_killable.isDead);
        }

        bubble.DestroyBubble();
        // In every case a blow also arrives after the bubble was destroyed; for "late blow" it is
        // the only thing pending.
        bubble.m_killable.kill(BubbleHitType.Any, 0.1f);
        Game.Step();
        // The same object has to come back, or the checks below would say nothing about its last
        // life.
        Assert.Same(bubble, play.Load(BubbleType.Type.RegularBubble).Loaded);
        // Longer than the delay of 0.1, so a timer left over would have fired by now.
        Game.Run(1);
        Assert.True(bubble is { IsSpawn: true, m_isAlive: true, m_currectState: BubbleState.Ammo, m_killable.isDead: false });
        // A burst tween that was still running would have changed the alpha.
        Assert.Equal(1, bubble.m_bubbleActor!.fadeGroup.Alpha);
        Assert.Empty(Game.Log.Errors);
    }

    [Theory]
    [InlineData(BubbleType.Type.BombBubble)]
    [InlineData(BubbleType.Type.FireBubble)]
    public void ABoosterThatIsLoadedAgainAtOnceDoesNotDieInTheTurret(BubbleType.Type kind)
    {
        var play = Game.EnterRows("BBBBBBBBBB").Load(kind);
        var booster = play.Loaded!;
        play.Fire(70).WaitUntilCanShoot();

        // As the win does with a shot that is still in the air.
        if (kind == BubbleType.Type.FireBubble)
        {
            booster.DestroyBubble();
        }

        Game.RunUntil(() => !booster.IsSpawn);
        play.Load(kind);
        Game.Run(1);
        // As above, the check counts only if the pool hands out the same booster.
        Assert.Same(booster, play.Loaded);
        Assert.True(booster is { IsSpawn: true, m_isAlive: true, m_currectState: BubbleState.Ammo });
    }

    [Fact]
    public void ALandingShakesTheBubblesAheadAndEverySpringComesBackToItsCell()
    {
        var play = Game.EnterRows("BCBCBCBCBC");
        var (near, far) = (play[5, 1]!, play[0, 1]!);
        // How far the bubble is drawn from its place on the grid.
        float Offset(BubbleLogicEntity bubble) => Vector2.Distance(bubble.Node.LocalXY, bubble.m_visualPosition);

        // Neighbours in the row differ and none is an A, so the shot makes no match and simply
        // lands.
        play.Load('A').Fire(2);
        Game.RunUntil(() => Offset(near) > 0.02f, 2);
        // Checked at the moment the near bubble moves: the one five columns away must still be at
        // rest.
        Assert.Equal(0, Offset(far), 1e-4f);
        Game.Run(3);
        Assert.All(play.Bubbles, bubble => Assert.InRange(Offset(bubble), 0, 0.003f));
    }
}
