/*
 * Splits windmill cells into connected groups with a flood fill, and walks depth first over the
 * free cells that touch them to build a ring. Both recursions step through Neighbors, which asks
 * OffsetCoord for the six adjacent cells, and both keep their progress in lists that the caller
 * passes in and that they change.
 */
namespace ZorvikGame.Bubble;

/// <summary>A tool for windmill layouts: groups windmill cells, and traces the ring of free cells around them.</summary>
public static class FindRingPoint
{
    public static bool isWindmillPos(Vector2Int cell, List<Vector2Int> windmills) => windmills.Contains(cell);

    /// <summary>
    /// A test that also changes the list: the first matching entry is taken out, so the flood fill
    /// cannot claim it again.
    /// </summary>
    public static bool isWindmillPosAndDRemove(Vector2Int cell, List<Vector2Int> windmills) => windmills.Remove(cell);

    public static bool existLinkedPos(Vector2Int cell, LinkedList<Vector2Int> ring) => ring.Contains(cell);

    public static bool isNeighbor(Vector2Int cell, Vector2Int other) => Neighbors(cell).Contains(other);

    public static List<Vector2Int> collectAllWindmillPos(Vector2Int cell, List<Vector2Int> windmills) =>
        [.. Neighbors(cell).Where(neighbor => isWindmillPos(neighbor, windmills))];

    /// <summary>
    /// Intersects the windmill neighbours of both cells. Adjacent cells have two neighbours in
    /// common; when both are windmills an error is logged, yet the answer is still true.
    /// </summary>
    public static bool existSameWindmillNeighbor(Vector2Int a, Vector2Int b, List<Vector2Int> windmills)
    {
        int count = collectAllWindmillPos(a, windmills).Intersect(collectAllWindmillPos(b, windmills)).Count();
        if (count > 1)
        {
            Log.Error("exist same windmill count =" + count);
        }

        return count > 0;
    }

    /// <summary>The ring in walking order.</summary>
    public static LinkedList<Vector2Int> CollectRingPoint(Vector2Int start, List<Vector2Int> windmills)
    {
        var ring = new LinkedList<Vector2Int>([start]);
        findRingPoint(start, ring, windmills);
        return ring;
    }

    /// <summary>
    /// With one windmill at (5, 4) and the start (6, 4), this adds (5, 3), (4, 3), (4, 4), (4, 5)
    /// and (5, 5), then meets (6, 4) in the ring and ends.
    /// </summary>
    public static void findRingPoint(Vector2Int cell, LinkedList<Vector2Int> ring, List<Vector2Int> windmills)
    {
        foreach (var next in Neighbors(cell))
        {
            if (isWindmillPos(next, windmills) || !existSameWindmillNeighbor(cell, next, windmills) || existLinkedPos(next, ring))
            {
                continue;
            }

            // Added before the recursion, so that deeper steps see the cell as visited and do not
            // walk back to it.
            ring.AddLast(next);
            findRingPoint(next, ring, windmills);
        }
    }

    public static List<Vector2Int>[] groupWindmillNeighbor(List<Vector2Int> windmills)
    {
        // The fill removes what it finds, so it works on a copy and leaves the caller's list
        // whole.
        List<Vector2Int> remaining = [.. windmills];
        List<List<Vector2Int>> groups = [];
        while (remaining is [var first, ..])
        {
            remaining.RemoveAt(0);
            groups.Add([first]);
            findAllNeighbor(first, remaining, groups[^1]);
        }

        return [.. groups];
    }

    public static void findAllNeighbor(Vector2Int cell, List<Vector2Int> remaining, List<Vector2Int> group)
    {
        foreach (var next in Neighbors(cell))
        {
            if (!isWindmillPosAndDRemove(next, remaining) || group.Contains(next))
            {
                continue;
            }

            group.Add(next);
            findAllNeighbor(next, remaining, group);
        }
    }

    private static IEnumerable<Vector2Int> Neighbors(Vector2Int cell) =>
        Enum.GetValues<OffsetCoord.DirectionOffset>().Select(direction => OffsetCoord.NeighborVector(cell, direction));

    public readonly record struct OffsetCoord(int col, int row)
    {
        public const int EVEN = 1;
        public const int ODD = -1;

        // By row parity, then by direction. "Up" is the row before, as in a level's picture.
        private static readonly Vector2Int[,] directions =
        {
            { new(1, 0), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1) },
            { new(1, 0), new(1, -1), new(0, -1), new(-1, 0), new(0, 1), new(1, 1) },
        };

        /// <summary>
        /// The values pick the column in the directions table, and their order is the order in
        /// which Neighbors visits.
        /// </summary>
        public enum DirectionOffset
        {
            RIGHT,
            UP_RIGHT,
            UP_LEFT,
            LEFT,
            BOT_LEFT,
            BOT_RIGHT,
        }

        public static OffsetCoord Neighbor(OffsetCoord cell, DirectionOffset direction)
        {
            // The low bit is 0 or 1 for negative rows too. UP_RIGHT of (3, 4) is (3, 3), but of
            // (3, 3) it is (4, 2).
            var step = directions[cell.row & 1, (int)direction];
            return new OffsetCoord(cell.col + step.x, cell.row + step.y);
        }

        public static Vector2Int NeighborVector(Vector2Int cell, DirectionOffset direction)
        {
            var (col, row) = Neighbor(new OffsetCoord(cell.x, cell.y), direction);
            return new Vector2Int(col, row);
        }
    }
}
