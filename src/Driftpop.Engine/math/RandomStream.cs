namespace Driftpop.Engine;

/// <summary>Seeded randomness: the same seed gives the same draws on every machine.</summary>
public sealed class RandomStream(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value();

    public Vector2 InsideUnitCircle() => Vectors.Direction(Range(0f, 360f)) * MathF.Sqrt(Value());

    public Vector2 Inside(Rect box) => new(Range(box.Left, box.Right), Range(box.Bottom, box.Top));

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>Fills a box with points, outwards from a first one, no two nearer than <paramref name="spacing"/>.</summary>
    public List<Vector2> PoissonDisk(Rect box, Vector2 first, float spacing, int tries = 30)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        List<Vector2> points = [first];
        List<Vector2> open = [first];
        while (open.Count > 0)
        {
            int index = Range(0, open.Count);
            int before = points.Count;
            for (int i = 0; i < tries && points.Count == before; i++)
            {
                var candidate = open[index] + Vectors.Direction(Range(0f, 360f)) * Range(spacing, 2 * spacing);
                if (box.Contains(candidate) && points.TrueForAll(point => Vector2.Distance(point, candidate) >= spacing))
                {
                    points.Add(candidate);
                }
            }

            if (points.Count > before)
            {
                open.Add(points[^1]);
            }
            else
            {
                open.RemoveAt(index);
            }
        }

        return points;
    }

    // SplitMix64: neighbouring seeds give unrelated streams.
    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
