namespace Driftpop.Engine;

/// <summary>What the game needs of vectors beyond <see cref="System.Numerics"/>. Angles are degrees, anticlockwise.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        /// <summary>A zero vector normalises to zero.</summary>
        public Vector2 Normalized => vector.Length() is var length and > 1e-5f ? vector / length : Vector2.Zero;

        /// <summary>The direction, measured from the x axis.</summary>
        public float Degrees => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees) =>
            Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
    }

    public static Vector2 Direction(float degrees) => Vector2.UnitX.Rotated(degrees);

    /// <summary>The shortest turn from one angle to another, between -180 and 180.</summary>
    public static float DeltaAngle(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
