/*
 * Drops bubbles into the buckets under a brick board and checks what they score. The constructor
 * enters a board of 14 shots and despawns its gadgets, and each test then drives that one scene
 * through _play. Catch does the measuring: it drops a bubble at a bucket, waits for the score to
 * move and returns the gain, which AssertBucketsAreWorth compares with Values times a factor.
 */
namespace Driftpop.Game.Tests;

public sealed class BucketTests : GameFixture
{
    /// <summary>
    /// Paired with Buckets by index, so the order must be that of the collectors.
    /// </summary>
    private static readonly int[] Values = [100, 250, 500, 250, 100];

    private readonly PlayDriver _play;

    public BucketTests()
    {
        _play = Game.EnterBoard(BrickBoards.Wall(2, header: "shots: 14"));
        while (_play.Gadgets.GadageCount > 0)
        {
            _play.Gadgets.DespawnRandom(0);
        }
    }

    private List<BubbleCollector> Buckets => _play.Scene.bubbleCollector.collectors;

    [Fact]
    public void ABucketScoresItsPrintedValueWhichSuperModeDoublesUntilARetry()
    {
        AssertBucketsAreWorth(1);
        while (!_play.Scene.comboTracker.m_isSuperMode)
        {
            _play.Scene.comboTracker.AddCombo();
        }

        // The same five catches now pay 200, 500, 1000, 500 and 200.
        AssertBucketsAreWorth(2);

        _play.Scene.gameMode.OnGameSurrender();
        _play.Scene.gameLevel.ReloadLevel();
        _play.Scene.gameMode.OnRevive(ReviveReason.Restart);
        // Only the labels are read here, because another catch would add its own effects before
        // the check for leftover lights below.
        Assert.Equal(Values.Select(value => $"{value}"), Buckets.Select(bucket => bucket.IndicatorScore.Text));
        Assert.Empty(_play.Scene.bubbleCollector.Node.GetAllInChildren<ParticleEntity>()
            .FindAll(effect => effect.type == EntityType.Type.Particle_Bucket_Drop_Light));
    }

    [Fact]
    public void CatchesAddUpOnOneLabelAndOneDuringItsFadeStartsTheNext()
    {
        // Index 2 is the middle bucket, worth 500, so two catches make the 1000 expected below.
        var bucket = Buckets[2];
        Catch(bucket);
        Catch(bucket);
        var old = bucket.scoreEntity!;
        Assert.Equal(1000, old.Score);

        // The third catch comes while the old label fades and the fourth after it has despawned.
        // Both must count on the new label, 500 + 500, and none on the old one.
        Game.RunUntil(() => old.IsInFadeOut);
        Catch(bucket);
        Game.RunUntil(() => !old.IsSpawn);
        Catch(bucket);

        Assert.Equal(1000, bucket.scoreEntity!.Score);
        Game.RunUntil(() => bucket.scoreEntity is null && !_play.Scene.bubbleCollector.ScoreIndicator.IsSetActive, limit: 6);
    }

    [Fact]
    public void WhereverABubbleFallsItEndsInABucket()
    {
        for (float x = -2.55f; x <= 2.55f; x += 0.01f)
        {
            _play.Drop(new Vector2(x, 8));
        }

        Game.RunUntil(() => _play.Scene.levelTransform.hangRoot.ChildCount == 0, limit: 5);

        Assert.Empty(Game.Log.Errors);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(9, 1)]
    public void ABubbleThatHasSwungThroughAWallStillFallsIntoABucket(int column, float swing)
    {
        var bubble = _play[column, 1]!;
        // Row 1 holds ten bubbles, so columns 0 and 9 are its ends and the swing carries each
        // outwards.
        bubble.Node.XY += new Vector2(swing, 0);

        bubble.Hang();
        _play.Settle();

        Assert.NotEqual(0, _play.Score);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void TheFountainThrowsTheRegularShotsSixAtATimeAndDiscardsALoadedBooster()
    {
        _play.Load(BubbleType.Type.BombBubble).Scene.bubbleFountain.StartFountain();
        var inTheAir = new SortedSet<int>();

        Game.RunUntil(() =>
        {
            // Sampled at each check of the condition; the set keeps each distinct count once.
            // Fourteen shots in sixes give 6, 12 and the last two, 14.
            inTheAir.Add(_play.Scene.levelTransform.hangRoot.ChildCount);
            return !_play.Scene.bubbleFountain.IsRunning;
        });
        _play.Settle();

        Assert.Equal([0, 6, 12, 14], inTheAir);
        Assert.Equal(0, _play.ShotsLeft);
        Assert.InRange(_play.Score, 14 * Values.Min(), 14 * Values.Max());
        Assert.Empty(Game.Log.Errors);
    }

    private void AssertBucketsAreWorth(int factor)
    {
        foreach (var (bucket, value) in Buckets.Zip(Values))
        {
            Assert.Equal((value * factor, $"{value * factor}"), (Catch(bucket), bucket.IndicatorScore.Text));
        }
    }

    private int Catch(BubbleCollector bucket)
    {
        // Read before the drop, since the wait ends at the first score that differs from it.
        int before = _play.Score;
        _play.Drop(bucket.Node.XY);
        Game.RunUntil(() => _play.Score != before, limit: 1);
        return _play.Score - before;
    }
}
