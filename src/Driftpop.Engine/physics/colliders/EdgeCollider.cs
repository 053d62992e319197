/*
 * Makes a two-corner hull of radius 0, shifting both ends by Offset before the node's transform
 * applies to them.
 */
namespace Driftpop.Engine;

/// <summary>A straight line, solid from both sides.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2 Start { get; set => Reshape(ref field, value); } = new(-0.5f, 0);

    public Vector2 End { get; set => Reshape(ref field, value); } = new(0.5f, 0);

    internal override Hull HullIn(Matrix3x2 space) =>
        new(0, Vector2.Transform(Offset + Start, space), Vector2.Transform(Offset + End, space));
}
