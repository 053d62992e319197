/*
 * Turns Size and Offset into four world-space corners for Hull, whose side tests need them
 * anticlockwise.
 */
namespace Driftpop.Engine;

/// <summary>A filled rectangle.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal override Hull HullIn(Matrix3x2 space)
    {
        var centre = Vector2.Transform(Offset, space);
        // TransformNormal leaves out the translation, which the centre already carries; a Size.X
        // of 2 reaches 1 each way.
        var right = Vector2.TransformNormal(new Vector2(Size.X / 2, 0), space);
        var up = Vector2.TransformNormal(new Vector2(0, Size.Y / 2), space);
        if (space.GetDeterminant() < 0)
        {
            // A mirrored node would wind the corners clockwise.
            up = -up;
        }

        return new Hull(0, centre - right - up, centre + right - up, centre + right + up, centre - right + up);
    }
}
