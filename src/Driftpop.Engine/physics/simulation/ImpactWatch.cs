using System.Runtime.InteropServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Driftpop.Engine;

/// <summary>
/// Chooses, in each step, the pairs of a moving and a still body whose time of impact Aether works out. Aether would
/// do so for every such pair whose bounds are near, and allocates for each, though an impact needs the moving body's
/// path in the step to come within reach of the still one. So only a body whose path can do that asks for it, as a
/// bullet, and the impacts are the same as when every still body asks.
/// </summary>
/// <remarks>
/// A body that touches nothing at the start of a step keeps its speed through the step's solve, so its path is known
/// before. The path of a body that does is known once its contacts are solved, before the impacts are timed. Bullets
/// would also time their impacts on each other, so a body that meets other moving bodies leaves the asking to the
/// still ones that it can reach.
/// </remarks>
internal sealed class ImpactWatch
{
    // Covers rounding.
    private const float Margin = 0.002f;

    private readonly LayerMatrix _layers;
    private readonly Dictionary<Collider, ColliderMirror> _mirrors;
    private readonly List<Path> _paths = [];
    private int _timingsBefore;

    public ImpactWatch(World world, LayerMatrix layers, Dictionary<Collider, ColliderMirror> mirrors)
    {
        (_layers, _mirrors) = (layers, mirrors);
        world.ContactManager.PostSolve = (contact, _) => Solved(contact);
    }

    /// <summary>Sets the flags of every mirrored body from the paths that their speeds give.</summary>
    public void Prepare(float seconds)
    {
        _paths.Clear();
        foreach (var mirror in _mirrors.Values)
        {
            if (mirror.Mover is { } mover)
            {
                _paths.Add(new Path(mirror.Collider, mover, _layers.MetBy(mirror.Collider)));
            }
            else
            {
                mirror.TimesImpacts = false;
            }
        }

        var paths = CollectionsMarshal.AsSpan(_paths);
        foreach (ref var path in paths)
        {
            path.MeetsMovers = MeetsAnother(paths, path);
        }

        foreach (var path in paths)
        {
            var mover = path.Mover;
            var end = mover.WorldCenter + mover.LinearVelocity * seconds;
            Decide(mover, end, mover.Rotation + mover.AngularVelocity * seconds, fromScratch: true);
        }

        _timingsBefore = TimeOfImpact.TOICalls;
    }

    // A body that touches something has its path once its island is solved. Later solves within the step are those of
    // impacts, which Aether counts as it times them.
    private void Solved(Contact contact)
    {
        if (TimeOfImpact.TOICalls != _timingsBefore)
        {
            return;
        }

        foreach (var body in (ReadOnlySpan<Body>)[contact.FixtureA.Body, contact.FixtureB.Body])
        {
            if (body.BodyType == BodyType.Dynamic)
            {
                Decide(body, body.WorldCenter, body.Rotation, fromScratch: false);
            }
        }
    }

    private void Decide(Body mover, nkast.Aether.Physics2D.Common.Vector2 end, float endAngle, bool fromScratch)
    {
        bool asks = false;
        bool meetsMovers = false;
        foreach (var path in CollectionsMarshal.AsSpan(_paths))
        {
            if (path.Mover != mover)
            {
                continue;
            }

            meetsMovers |= path.MeetsMovers;
            foreach (var mirror in _mirrors.Values)
            {
                if (mirror.Mover is null && path.Reaches(mirror.Collider, new(end.X, end.Y), endAngle))
                {
                    asks = true;
                    mirror.TimesImpacts |= path.MeetsMovers;
                }
            }
        }

        if (fromScratch || !meetsMovers)
        {
            (mover.IsBullet, mover.IgnoreCCD) = (asks && !meetsMovers, !asks || meetsMovers);
        }
    }

    private static bool MeetsAnother(ReadOnlySpan<Path> paths, in Path path)
    {
        foreach (var other in paths)
        {
            if (other.Mover != path.Mover && (path.MetLayers & other.LayerBit) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A moving collider at the start of a step, as a disc about a point that its body carries along.</summary>
    private record struct Path
    {
        public Path(Collider collider, Body mover, int metLayers)
        {
            ref readonly var hull = ref collider.Hull;
            (Mover, LayerBit, MetLayers) = (mover, collider.LayerBit, metLayers);
            Start = new Vector2(mover.WorldCenter.X, mover.WorldCenter.Y);
            StartAngle = mover.Rotation;
            Centre = hull.Count == 1 ? hull[0] : (hull.Min + hull.Max) / 2;
            IsCircle = hull.Count == 1;
            Spread = IsCircle ? hull.Radius : Vector2.Distance(hull.Min, hull.Max) / 2;
        }

        public Body Mover { get; }
        public int LayerBit { get; }
        public int MetLayers { get; }
        public Vector2 Start { get; }
        public float StartAngle { get; }
        public Vector2 Centre { get; }
        public bool IsCircle { get; }
        public float Spread { get; }
        public bool MeetsMovers { get; set; }

        /// <summary>
        /// Whether Aether can find an impact on a still collider, while the body's centre goes straight to the end and
        /// turns by the difference of the angles.
        /// </summary>
        public readonly bool Reaches(Collider still, Vector2 end, float endAngle)
        {
            if ((MetLayers & still.LayerBit) == 0)
            {
                return false;
            }

            // The disc's centre keeps within this of the straight way between its first and its last place.
            float turn = MathF.Abs(endAngle - StartAngle) * Vector2.Distance(Centre, Start);
            ref readonly var hull = ref still.Hull;
            float distance = hull.DistanceTo(Centre, Centre + end - Start) - turn - Margin;
            if (!IsCircle)
            {
                return distance <= Spread;
            }

            // Aether reports an impact once the shapes' cores come nearer than this, and gives all but circles a skin.
            float skin = hull.Count == 1 ? 0 : Settings.PolygonRadius;
            float cores = MathF.Max(Settings.LinearSlop, Spread + hull.Radius + skin - 3 * Settings.LinearSlop);
            return distance + hull.Radius < cores + Settings.LinearSlop / 4;
        }
    }
}
