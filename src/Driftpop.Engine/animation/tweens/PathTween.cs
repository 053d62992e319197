/*
 * Moves a point along a smooth curve by looking up lengths in a table. Begin fixes the points and
 * sums the distances between samples; Apply turns progress into a length, finds the two samples
 * around it and has PointAt evaluate the curve between them. Begin must come first, as Distance
 * reads the table's last entry.
 */
namespace Driftpop.Engine;

/// <summary>Carries a point from where it is through waypoints on a Catmull-Rom curve, evenly along the curve's length.</summary>
internal sealed class PathTween(Node target, Func<Vector3> get, Vector3[] waypoints, float seconds, Action<Vector3> set)
    : Tween(target, seconds)
{
    private const int SamplesPerSegment = 10;

    private Vector3[] _points = [];
    private float[] _lengthAtSample = [];

    private protected override float Distance => _lengthAtSample[^1];

    private protected override void Begin()
    {
        var start = get();
        bool startsAtFirst = waypoints.Length > 0 && Vector3.DistanceSquared(start, waypoints[0]) < 1e-8f;
        _points = startsAtFirst ? waypoints : [start, .. waypoints];
        // Three points make two segments and 21 entries; a single point makes one entry of 0, and
        // Apply then just sets that point.
        _lengthAtSample = new float[(_points.Length - 1) * SamplesPerSegment + 1];
        for (int i = 1; i < _lengthAtSample.Length; i++)
        {
            _lengthAtSample[i] = _lengthAtSample[i - 1] + Vector3.Distance(PointAt(i - 1), PointAt(i));
        }
    }

    private protected override void Apply(float progress)
    {
        float length = Math.Max(progress, 0) * Distance;
        if (length >= Distance)
        {
            set(_points[^1]);
            return;
        }

        int next = 1;
        // Stops at the first sample strictly beyond the length, so the division below never meets
        // a zero gap.
        while (_lengthAtSample[next] <= length)
        {
            next++;
        }

        float before = _lengthAtSample[next - 1];
        set(PointAt(next - 1 + (length - before) / (_lengthAtSample[next] - before)));
    }

    private Vector3 PointAt(float sample)
    {
        int segment = Math.Min((int)sample / SamplesPerSegment, _points.Length - 2);
        float t = sample / SamplesPerSegment - segment;
        var b = _points[segment];
        var c = _points[segment + 1];
        // An end point has no outer neighbour, so the inner one is mirrored through it.
        var a = segment > 0 ? _points[segment - 1] : 2 * b - c;
        var d = segment + 2 < _points.Length ? _points[segment + 2] : 2 * c - b;
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
