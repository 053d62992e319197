/*
 * Does the arithmetic of hexagonal cells as an immutable value: steps, distances, rotations and
 * reflections. The third coordinate Z is derived so that X, Y and Z add up to zero, which turns
 * rotations into swaps and sign changes. The named methods mostly forward to the operators, and
 * results built from new coordinates carry index 0.
 */
using System.Collections.Immutable;

namespace ZorvikGame.Bubble;

/// <summary>A cell in axial coordinates; y is the row and grows upward. The index is carried along but never compared.</summary>
public readonly struct HexPoint(int x, int y, int index = 0) : IEquatable<HexPoint>
{
    public const int East_Index = 0;
    public const int NorthEast_Index = 1;
    public const int NorthWest_Index = 2;
    public const int West_Index = 3;
    public const int SouthWest_Index = 4;
    public const int SouthEast_Index = 5;
    public const int DirectionCount = 6;

    /// <summary>
    /// A marker to compare with, not to measure: Magnitude throws on it, since Math.Abs cannot
    /// negate int.MinValue.
    /// </summary>
    public static readonly HexPoint INVALID = new(int.MinValue, int.MinValue);
    public static readonly HexPoint Zero = new(0, 0);
    /// <summary>
    /// Each index is the direction's place in MainDirections, counterclockwise from East. These
    /// fields must stay above that array, because static fields are initialised in textual order. A
    /// computed direction loses its index: -East equals West but carries 0, not 3.
    /// </summary>
    public static readonly HexPoint East = new(1, 0, East_Index);
    public static readonly HexPoint NorthEast = new(0, 1, NorthEast_Index);
    public static readonly HexPoint NorthWest = new(-1, 1, NorthWest_Index);
    public static readonly HexPoint West = new(-1, 0, West_Index);
    public static readonly HexPoint SouthWest = new(0, -1, SouthWest_Index);
    public static readonly HexPoint SouthEast = new(1, -1, SouthEast_Index);

    /// <summary>The order in which every neighbour walk visits.</summary>
    public static readonly ImmutableArray<HexPoint> MainDirections = [East, NorthEast, NorthWest, West, SouthWest, SouthEast];

    public int X { get; } = x;

    public int Y { get; } = y;

    public int index { get; } = index;

    public int Z => -(X + Y);

    public int SpliceIndex => 0;

    public int SpliceCount => 1;

    public HexPoint BasePoint => this;

    /// <summary>
    /// The number of steps from the origin. For (2, -1), Z is -1, and (2 + 1 + 1) / 2 gives 2.
    /// </summary>
    public int Magnitude => (Math.Abs(X) + Math.Abs(Y) + Math.Abs(Z)) / 2;

    public int DistanceFrom(HexPoint other) => (this - other).Magnitude;

    /// <summary>
    /// Turns counterclockwise about the origin: East (1, 0) becomes NorthEast (0, 1).
    /// </summary>
    public HexPoint Rotate60() => new(-Y, -Z);

    public HexPoint Rotate120() => new(Z, X);

    public HexPoint Rotate180() => -this;

    public HexPoint Rotate240() => new(Y, Z);

    public HexPoint Rotate300() => new(-Z, -X);

    /// <summary>
    /// Mirrors left and right and keeps the row, so East becomes West and NorthEast becomes
    /// NorthWest.
    /// </summary>
    public HexPoint ReflectAboutY() => new(Z, Y);

    public HexPoint ReflectAboutX() => new(-Z, -Y);

    /// <summary>
    /// The rotation comes first, and the order matters: East goes to NorthEast and then NorthWest,
    /// whereas reflecting first would end at SouthWest.
    /// </summary>
    public HexPoint Rotate60AndReflectAboutY() => Rotate60().ReflectAboutY();

    public HexPoint Rotate120AndReflectAboutY() => Rotate120().ReflectAboutY();

    public HexPoint Rotate180AndReflectAboutY() => Rotate180().ReflectAboutY();

    public HexPoint Rotate240AndReflectAboutY() => Rotate240().ReflectAboutY();

    public HexPoint Rotate300AndReflectAboutY() => Rotate300().ReflectAboutY();

    public HexPoint Translate(HexPoint translation) => this + translation;

    public HexPoint MoveBy(HexPoint translation) => this + translation;

    public HexPoint Subtract(HexPoint other) => this - other;

    public HexPoint MoveBackBy(HexPoint other) => this - other;

    public HexPoint Negate() => -this;

    public HexPoint ScaleUp(int factor) => this * factor;

    public HexPoint ScaleDown(int factor) => this / factor;

    /// <summary>
    /// Works on the raw axial pair, whose axes are not at right angles, so zero does not mean
    /// perpendicular: East and NorthEast give 0.
    /// </summary>
    public int Dot(HexPoint other) => X * other.X + Y * other.Y;

    /// <summary>
    /// Zero when both points lie on one line through the origin, positive when the other lies
    /// counterclockwise.
    /// </summary>
    public int PerpDot(HexPoint other) => X * other.Y - Y * other.X;

    public HexPoint Perp() => new(-Y, X);

    public HexPoint Mul(HexPoint other) => this * other;

    public bool Equals(HexPoint other) => X == other.X && Y == other.Y;

    public override bool Equals(object? obj) => obj is HexPoint other && Equals(other);

    /// <summary>
    /// Leaves the index out, as Equals does, so that equal points hash alike.
    /// </summary>
    public override int GetHashCode() => X ^ Y;

    public override string ToString() => $"({X}, {Y})";

    public static bool operator ==(HexPoint a, HexPoint b) => a.Equals(b);

    public static bool operator !=(HexPoint a, HexPoint b) => !a.Equals(b);

    public static HexPoint operator +(HexPoint point) => point;

    public static HexPoint operator -(HexPoint point) => new(-point.X, -point.Y);

    public static HexPoint operator +(HexPoint a, HexPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static HexPoint operator -(HexPoint a, HexPoint b) => new(a.X - b.X, a.Y - b.Y);

    public static HexPoint operator *(HexPoint point, int factor) => new(point.X * factor, point.Y * factor);

    public static HexPoint operator *(HexPoint a, HexPoint b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>
    /// Each part is cut toward zero, so (-3, 3) / 2 is (-1, 1). A zero factor returns the point
    /// unchanged instead of throwing.
    /// </summary>
    public static HexPoint operator /(HexPoint point, int factor) =>
        factor == 0 ? point : new(point.X / factor, point.Y / factor);
}
