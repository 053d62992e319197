namespace ZorvikGame.Bubble.Play;

// Where dragonflies may rest: scattered points in a region on either side of the turret.
public sealed partial class BubbleGadgetManager
{
    private const int PointsPerSide = MaxCount / 2;
    private const int SamplingAttempts = 20;

    /// <summary>How many turret widths stay free between the two regions.</summary>
    public float shooterWidthScale = 1;

    /// <summary>The least distance between two resting points.</summary>
    public float outerSize = 0.8f;

    public float rightLeftPadding = 0.2f;

    // The free resting points, in world space.
    private readonly List<Vector2> spawnPoints = [];
    private Rect regionLeft;
    private Rect regionRight;

    /// <summary>A tuning aid: logs the first of a hundred samples that leaves the right side short of points.</summary>
    public void CheckSampling()
    {
        for (int attempt = 0; attempt < 100; attempt++)
        {
            if (Sample(regionRight).Count is < PointsPerSide and var count)
            {
                Log.Error($"wrong point count = {count}, attempt {attempt}");
                return;
            }
        }
    }

    private void UpdateRegion(Rect region)
    {
        Node.XY = region.Center;
        float turretWidth = playScene.bubbleShooter.m_bubbleTurret.GetWorldBounds().Width;
        float sideWidth = (region.Width - turretWidth * shooterWidthScale) / 2 - rightLeftPadding;
        regionLeft = region with { X = region.Left + rightLeftPadding, Width = sideWidth };
        regionRight = region with { X = region.Right - rightLeftPadding - sideWidth, Width = sideWidth };
    }

    private void CreateSpawnPoint()
    {
        spawnPoints.Clear();
        spawnPoints.AddRange(Scatter(regionLeft));
        spawnPoints.AddRange(Scatter(regionRight));
    }

    private List<Vector2> Sample(Rect region) =>
        Runtime.Random.PoissonDisk(region, Runtime.Random.Inside(Rect.Around(region.Center, region.Size / 4)), outerSize);

    private IEnumerable<Vector2> Scatter(Rect region)
    {
        for (int attempt = 0; attempt < SamplingAttempts; attempt++)
        {
            if (Sample(region) is { Count: >= PointsPerSide } points)
            {
                return points;
            }
        }

        // The region is too small for that spacing.
        return Enumerable.Range(0, PointsPerSide)
            .Select(i => new Vector2(region.Center.X, region.Bottom + region.Height * (i + 0.5f) / PointsPerSide));
    }
}
