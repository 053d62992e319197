/*
 * Checks the shuffle and the Poisson points of RandomStream, with constant seeds so that each run
 * sees the same numbers.
 */
namespace Driftpop.Engine.Tests;

public sealed class RandomStreamTests
{
    [Fact]
    public void AShuffleReachesEveryOrderAboutEqually()
    {
        var random = new RandomStream(1);
        var orders = Enumerable.Range(0, 6000).CountBy(_ =>
        {
            int[] items = [1, 2, 3];
            random.Shuffle(items);
            return string.Concat(items);
        }).ToList();

        Assert.Equal(6, orders.Count);
        // 6000 shuffles over 3! = 6 orders should give about 1000 each.
        Assert.All(orders, order => Assert.InRange(order.Value, 900, 1100));
    }

    [Fact]
    public void PoissonPointsFillTheBoxAndKeepTheirDistance()
    {
        var box = new Rect(-2, 1, 5, 3);

        var points = new RandomStream(3).PoissonDisk(box, box.Center, 0.7f);

        Assert.True(points.Count > 15);
        Assert.All(points, point => Assert.True(box.Contains(point)));
        // Each point finds itself at distance 0, so exactly one match means that no other point is
        // nearer than 0.7.
        Assert.All(points, point => Assert.Single(points, other => Vector2.Distance(point, other) < 0.7f));
    }
}
