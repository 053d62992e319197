/*
 * Checks visual and physical effects by sampling them at chosen moments of the game's simulated
 * time: forces, dimming, the black hole's swallow, balloons, beetle, banner and rainbow. A test
 * triggers an effect on a small board, runs the game to a given point, and compares the nodes with
 * values worked out beforehand. Several effects are pooled, so some tests run the same effect
 * twice and use InstanceNum to confirm that the second use got the same object in a new life.
 */
namespace Driftpop.Game.Tests;

public sealed class EffectTests : GameFixture
{
    [Theory]
    [InlineData(0.5f, 5, false, 5)]
    [InlineData(2, 5, false, 1.25f)]
    [InlineData(2, -20, false, -5)]
    [InlineData(3.5f, 5, false, 0)]
    [InlineData(0.5f, 5, true, 3)]
    [InlineData(-0.5f, 5, true, 0)]
    public void AForceFadesWithDistanceAndKeepsToItsSector(float below, float strength, bool hasSector, float upwards)
    {
        // The rows agree with strength divided by the squared distance, capped at full strength: 5
        // / 2² = 1.25, while 0.5 gives 5 and not 20. Beyond the radius of 3 there is no push, and
        // a negative strength pulls.
        var play = Game.EnterRows(".....#");
        var brick = play[5, 1]!;
        var field = play.Scene.SpawnForce(brick.Node.Position - new Vector3(0, below, 0), radius: 3);
        if (hasSector)
        {
            // The sector weighs the force by the cosine to its direction, held between 0 and 1.
            // Straight up gives 0.6, hence 5 × 0.6 = 3; with the brick below the field it is -0.6,
            // which becomes 0.
            field.SetAngleClamp(new Vector2(0.8f, 0.6f), 0, 1);
        }

        // A spring that is not ticked keeps the push of the first step.
        play.Scene.bubbleMananger.RemoveFromRenderList(brick);
        var spring = brick.m_bubbleActor!.m_bubbleAnchor;
        field.ApplyForce(strength, 0.2f);
        // Rows that expect no force never see it change, so the field's own end has to stop the
        // wait too.
        Game.RunUntil(() => spring.m_force != Vector2.Zero || !field.IsSpawn, limit: 1);

        Assert.Equal(0, Vector2.Distance(new Vector2(0, upwards), spring.m_force), 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.8f)]
    public void ADimTakesASecondEachToDarkenHoldAndLightenAtItsScale(float scale)
    {
        var play = Game.EnterRows(".....#");
        play.Scene.Dim(scale);
        // The full darkness is 100 / 255. At scale 1 the samples fall at 0.5, 1.5 and 2.5 seconds,
        // giving 75, 100 and 25, and the plane must go between 2.95 and 3.05.
        var dim = Assert.Single(play.Scene.objectRoot.GetAllInChildren<AlphaPlane>(), plane => plane.IsSpawn);

        // Fades ease out, so half of one covers three quarters of the way.
        Game.Run(0.5f * scale);
        Assert.Equal(75 / 255f, dim._plane.Alpha, 0.02f);
        Game.Run(scale);
        Assert.Equal(100 / 255f, dim._plane.Alpha, 0.001f);
        Game.Run(scale);
        Assert.Equal(25 / 255f, dim._plane.Alpha, 0.02f);
        Game.Run(0.45f * scale);
        Assert.True(dim.IsSpawn);
        Game.Run(0.1f * scale);
        Assert.False(dim.IsSpawn);
    }

    [Fact]
    public void ASwallowedShotCirclesAnticlockwiseAndVanishesInTheMiddle()
    {
        var play = Game.EnterRows(".....@").Load('A');
        var (hole, shot) = (play[5, 1]!, play.Loaded!);
        play.Fire();
        Game.RunUntil(() => !shot.m_isAlive);

        float turned = 0;
        var offset = shot.Node.XY - hole.Node.XY;
        // The condition also does the measuring: at each check it adds the signed angle since the
        // last one. The dot product with the offset turned by 90 degrees is the sine of that
        // angle, so Asin is right as long as a step stays below a quarter turn.
        Game.RunUntil(() =>
        {
            var next = shot.Node.XY - hole.Node.XY;
            // Close to the centre a tiny move swings the direction widely, so those steps are left
            // out of the sum.
            if (next.Length() > 0.06f)
            {
                turned += MathF.Asin(Vector2.Dot(offset.Normalized.Rotated(90), next.Normalized));
            }

            offset = next;
            return next.Length() < 0.01f;
        }, limit: 2);

        Assert.InRange(float.RadiansToDegrees(turned), 300, 420);
        Assert.InRange(shot.Node.LocalScale.X, 0.1f, 0.15f);
        Game.RunUntil(() => !shot.IsSpawn, limit: 1);
    }

    [Fact]
    public void BalloonsFanOutRiseAndReturnToTheirPool()
    {
        var scene = Game.EnterRows("A").Scene;
        var effect = scene.SpawnEffect<BalloonVisualEffect>(EntityType.Type.VisualEffect_Balloon);
        (effect.m_spawnPosition, effect.m_parent) = (new Vector2(0, 5), scene.objectRoot);
        effect.TriggerEffect();
        var balloons = scene.objectRoot.GetAllInChildren<BalloonEntity>();

        Game.Run(0.5f);

        // Math.Sign gives 0 only for exactly zero, so the middle balloon must rise without any
        // sideways drift.
        Assert.Equal([-1, 0, 1], balloons.Select(balloon => Math.Sign(balloon.Node.XY.X)));
        Game.RunUntil(() => balloons.TrueForAll(balloon => !balloon.IsSpawn), limit: 5);
    }

    [Fact]
    public void AReusedBeetleStartsAtFullSizeAndReportsOnlyToItsOwnCaller()
    {
        var play = Game.EnterRows("A");
        int arrivals = 0;
        for (int flight = 1; flight <= 2; flight++)
        {
            var effect = play.Scene.entityFactory.SpawnEntity<BeetleVisualEffect>(EntityType.Type.VisualEffect_Beetle);
            // A handler left over from the first flight would also fire in the second and make
            // arrivals 3 instead of 2.
            effect.OnCompleteEvent += () => arrivals++;
            effect.TriggerEffect();
            Assert.Equal((flight, Vector2.One), (effect.InstanceNum, effect.skeletonAnimation.Node.LocalScale));
            Game.RunUntil(() => !effect.IsSpawn, 2);
            Assert.Equal(flight, arrivals);
        }
    }

    [Fact]
    public void TheTenShotsBannerStartsAtHalfSizeAndCompletesOnlyWhenAllTenHaveArrivedAtEachUse()
    {
        var play = Game.EnterRows("A");
        for (int use = 1; use <= 2; use++)
        {
            int shots = play.ShotsLeft;
            int? shotsAtEnd = null;
            var banner = play.Scene.SpawnEffect<Award10BubbleVisualEffect>(EntityType.Type.VisualEffect_Award10);
            (banner.m_awardCount, banner.m_destinationPosition) = (10, play.Shooter.GetFirstSlotPosition());
            // The count is taken at the moment of completion. Were the banner to complete at an
            // earlier arrival, fewer than ten shots would have been added by then.
            banner.OnCompleteEvent += () => shotsAtEnd = play.ShotsLeft;
            banner.TriggerEffect();
            Game.RunUntil(() => banner._spriteRender_10.Node.IsSetActive);
            Assert.Equal(0.5f, banner._spriteRender_10.Node.LocalScale.X, 0.05f);
            // This waits until the effects are back in their pools, so the next use can get the
            // same banner again.
            play.AssertTidy();
            Assert.Equal((use, shots + 10), (banner.InstanceNum, shotsAtEnd));
        }
    }

    [Fact]
    public void ARainbowSwellsEvenly()
    {
        var play = Game.EnterRows(".....#").Load(BubbleType.Type.RainbowBubble);
        var look = play.Loaded!.m_bubbleActor!.Node;
        play.Fire();
        // The check is made in mid-swell, because equal scales at rest would say nothing about the
        // way there.
        Game.RunUntil(() => look.LocalScale.X > 1.15f, limit: 2);
        Assert.Equal(look.LocalScale.X, look.LocalScale.Y);
    }
}
