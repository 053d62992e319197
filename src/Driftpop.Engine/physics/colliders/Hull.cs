/*
 * Gives colliders one world-space form and answers distance, overlap and sweep questions about it.
 * The corners form a core without thickness and Radius is taken off afterwards, so a circle is one
 * corner with a radius. The side loops rely on anticlockwise corners, because OutwardOf and the
 * inside test read the winding. Sweep covers only a start outside, so its caller first compares
 * DistanceTo with the circle's radius.
 */
using System.Runtime.CompilerServices;

namespace Driftpop.Engine;

/// <summary>A convex shape in world space: a point, a segment or an anticlockwise quad, grown by a radius.</summary>
internal struct Hull
{
    private const float Tiny = 1e-6f;

    private Corners _corners;

    public Hull(float radius, params ReadOnlySpan<Vector2> corners)
    {
        // Needs one to four corners: corners[0] is read unconditionally, and CopyTo throws beyond
        // four slots.
        corners.CopyTo(_corners);
        Count = corners.Length;
        Radius = radius;
        Min = Max = corners[0];
        foreach (var corner in corners)
        {
            Min = Vector2.Min(Min, corner);
            Max = Vector2.Max(Max, corner);
        }

        Min -= new Vector2(radius);
        Max += new Vector2(radius);
    }

    public int Count { get; }
    public float Radius { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>
    /// A segment counts two sides, there and back, whose opposite normals let Sweep meet it from
    /// either face; a point has none.
    /// </summary>
    private readonly int Sides => Count == 1 ? 0 : Count;

    /// <summary>
    /// An index equal to Count wraps to corner 0, so this[i + 1] closes the outline at the last
    /// side.
    /// </summary>
    public readonly Vector2 this[int index] => _corners[index < Count ? index : 0];

    public readonly bool BoundsTouch(Vector2 min, Vector2 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    /// <summary>The distance from the surface, negative inside, and the outward normal at the nearest surface point.</summary>
    public readonly float DistanceTo(Vector2 point, out Vector2 normal)
    {
        var nearest = _corners[0];
        bool inside = Count > 2;
        normal = Vector2.UnitY;
        for (int i = 0; i < Sides; i++)
        {
            var side = this[i + 1] - this[i];
            float along = Vector2.Dot(point - this[i], side) / MathF.Max(side.LengthSquared(), Tiny);
            var onSide = this[i] + side * Math.Clamp(along, 0, 1);
            inside &= Cross(side, point - this[i]) >= 0;
            if (i == 0 || Vector2.DistanceSquared(point, onSide) < Vector2.DistanceSquared(point, nearest))
            {
                nearest = onSide;
                normal = OutwardOf(side);
            }
        }

        float distance = Vector2.Distance(point, nearest);
        if (inside)
        {
            // In a unit box centred on the origin, the point (0.3, 0) is 0.2 from the right side
            // and gives -0.2 with normal (1, 0).
            return -distance - Radius;
        }

        // On the core itself the difference has no usable direction, so the side's normal stays,
        // or UnitY for a single corner.
        if (distance > Tiny)
        {
            normal = (point - nearest) / distance;
        }

        return distance - Radius;
    }

    /// <summary>
    /// The least distance of a segment's points from the surface, as <see cref="DistanceTo(Vector2, out Vector2)"/>.
    /// </summary>
    public readonly float DistanceTo(Vector2 from, Vector2 to)
    {
        // Apart from crossing, two convex shapes are nearest at a corner of one of them.
        float nearest = MathF.Min(DistanceTo(from, out _), DistanceTo(to, out _));
        for (int i = 0; i < Count; i++)
        {
            var along = to - from;
            float share = Math.Clamp(Vector2.Dot(_corners[i] - from, along) / MathF.Max(along.LengthSquared(), Tiny), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(_corners[i], from + along * share) - Radius);
        }

        for (int i = 0; i < Sides; i++)
        {
            if (Separates(this[i], this[i + 1], from, to) && Separates(from, to, this[i], this[i + 1]))
            {
                // A crossing touches the core, so the result is at most -Radius; an end deeper
                // inside keeps its lower value.
                return MathF.Min(nearest, -Radius);
            }
        }

        return nearest;
    }

    public readonly bool Overlaps(in Hull other) =>
        BoundsTouch(other.Min, other.Max) && (ReachesCornerOf(other) || other.ReachesCornerOf(this) || Crosses(other));

    /// <summary>How far a circle that starts outside goes along a unit direction until it touches; infinite if never.</summary>
    public readonly float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        float reach = radius + Radius;
        float first = float.PositiveInfinity;
        for (int i = 0; i < Count; i++)
        {
            var toCorner = _corners[i] - origin;
            float ahead = Vector2.Dot(toCorner, direction);
            float aside = Cross(toCorner, direction);
            // Each corner acts as a disc of radius reach: with reach 5, ahead 10 and aside 3 the
            // touch comes at 10 - 4 = 6.
            if (ahead > 0 && MathF.Abs(aside) <= reach)
            {
                first = MathF.Min(first, ahead - MathF.Sqrt(reach * reach - aside * aside));
            }
        }

        for (int i = 0; i < Sides; i++)
        {
            var side = this[i + 1] - this[i];
            var normal = OutwardOf(side);
            float approach = -Vector2.Dot(direction, normal);
            float gap = Vector2.Dot(origin - this[i], normal) - reach;
            // Moving the side outward by reach reduces the circle to a point; hits past the side's
            // ends are left to the corner loop.
            if (approach > Tiny && gap >= 0)
            {
                float along = Vector2.Dot(origin + direction * (gap / approach) - this[i], side);
                if (along >= 0 && along <= side.LengthSquared())
                {
                    first = MathF.Min(first, gap / approach);
                }
            }
        }

        return first;
    }

    private readonly bool ReachesCornerOf(in Hull other)
    {
        for (int i = 0; i < other.Count; i++)
        {
            if (DistanceTo(other[i], out _) <= other.Radius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Catches two boxes laid like a plus sign, where neither holds a corner of the other.
    /// </summary>
    private readonly bool Crosses(in Hull other)
    {
        for (int i = 0; i < Sides; i++)
        {
            for (int j = 0; j < other.Sides; j++)
            {
                if (Separates(this[i], this[i + 1], other[j], other[j + 1])
                    && Separates(other[j], other[j + 1], this[i], this[i + 1]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The product is negative only when a and b lie strictly on opposite sides of the line; a
    /// point on it gives 0.
    /// </summary>
    private static bool Separates(Vector2 from, Vector2 to, Vector2 a, Vector2 b) =>
        Cross(to - from, a - from) * Cross(to - from, b - from) < 0;

    private static Vector2 OutwardOf(Vector2 side) => new Vector2(side.Y, -side.X) / MathF.Max(side.Length(), Tiny);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [InlineArray(4)]
    private struct Corners
    {
        private Vector2 _first;
    }
}
