namespace ZorvikGame.Bubble.Play;

/// <summary>Two column vectors.</summary>
public readonly record struct Matrix2x2(Vector2 ex, Vector2 ey)
{
    public static Vector2 operator *(Matrix2x2 matrix, Vector2 vector) => matrix.ex * vector.X + matrix.ey * vector.Y;

    /// <summary>The zero matrix when there is no inverse.</summary>
    public Matrix2x2 GetInverse()
    {
        float determinant = ex.X * ey.Y - ey.X * ex.Y;
        float factor = determinant == 0 ? 0 : 1 / determinant;
        return new Matrix2x2(factor * new Vector2(ey.Y, -ex.Y), factor * new Vector2(-ey.X, ex.X));
    }
}
