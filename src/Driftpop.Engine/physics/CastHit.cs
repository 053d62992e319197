namespace Driftpop.Engine;

/// <summary>Where a cast met a collider.</summary>
/// <param name="Collider">What was met.</param>
/// <param name="Distance">How far the cast travelled; 0 when it started overlapping.</param>
/// <param name="Centroid">The centre of the cast circle at that moment.</param>
/// <param name="Point">The nearest point on the collider's surface.</param>
/// <param name="Normal">The surface's outward normal at that point.</param>
public readonly record struct CastHit(Collider Collider, float Distance, Vector2 Centroid, Vector2 Point, Vector2 Normal);
