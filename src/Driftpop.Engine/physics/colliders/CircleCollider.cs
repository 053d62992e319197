namespace Driftpop.Engine;

/// <summary>A disc. Under uneven scale it stays round and takes the larger factor.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Hull HullIn(Matrix3x2 space)
    {
        float scale = MathF.Max(new Vector2(space.M11, space.M12).Length(), new Vector2(space.M21, space.M22).Length());
        return new Hull(Radius * scale, Vector2.Transform(Offset, space));
    }
}
