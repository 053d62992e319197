namespace Driftpop.Engine;

/// <summary>
/// Questions about the colliders of the current runtime. Answers are exact, see a move, a change of layer or a
/// deactivation at once, and fill the caller's buffer nearest first; what does not fit is dropped.
/// </summary>
public static class Physics
{
    public const float Gravity = 9.81f;

    private static PhysicsWorld World => Runtime.Current.Physics;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Lets colliders on two layers bump into and trigger each other. By default no layers meet.</summary>
    public static void LetLayersMeet(int first, int second) => World.Layers.Join(first, second);

    /// <summary>Moves a circle along a direction. A collider that it overlaps from the start is a hit at distance 0.</summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, Span<CastHit> hits, int mask)
    {
        direction = direction.Normalized;
        var end = origin + direction * distance;
        var min = Vector2.Min(origin, end) - new Vector2(radius);
        var max = Vector2.Max(origin, end) + new Vector2(radius);
        int count = 0;
        foreach (var collider in World.Colliders)
        {
            if ((collider.LayerBit & mask) == 0)
            {
                continue;
            }

            ref readonly var hull = ref collider.Hull;
            if (!hull.BoundsTouch(min, max))
            {
                continue;
            }

            float travel = hull.DistanceTo(origin, out _) <= radius ? 0 : hull.Sweep(origin, radius, direction);
            if (travel <= distance && collider.TakesPart)
            {
                var centroid = origin + direction * travel;
                float gap = hull.DistanceTo(centroid, out var normal);

                // A line ends on the surface itself, where a thin edge cannot tell which side it was met from.
                if (hull.Count == 2 && travel > 0 && Vector2.Dot(normal, direction) > 0)
                {
                    normal = -normal;
                }

                count = Insert(hits, count, new CastHit(collider, travel, centroid, centroid - normal * gap, normal));
            }
        }

        return count;
    }

    public static int LineCast(Vector2 from, Vector2 to, Span<CastHit> hits, int mask) =>
        CircleCast(from, 0, to - from, Vector2.Distance(from, to), hits, mask);

    public static int OverlapCircle(Vector2 centre, float radius, Span<Collider> found, int mask)
    {
        var hits = World.HitBuffer(found.Length);
        int count = 0;
        foreach (var collider in World.Colliders)
        {
            if ((collider.LayerBit & mask) != 0
                && collider.Hull.DistanceTo(centre, out _) is var distance
                && distance <= radius
                && collider.TakesPart)
            {
                count = Insert(hits, count, new CastHit { Collider = collider, Distance = distance });
            }
        }

        for (int i = 0; i < count; i++)
        {
            found[i] = hits[i].Collider;
        }

        return count;
    }

    private static int Insert(Span<CastHit> hits, int count, in CastHit hit)
    {
        int place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
        {
            place--;
        }

        if (place == hits.Length)
        {
            return count;
        }

        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }
}
