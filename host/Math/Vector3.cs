/*
 * Provides the three-component arithmetic and the named axes that Quaternion builds its rotations
 * on. Operations return new values and leave their operands alone. Normalized gives Zero for very
 * short input, and Quaternion.LookRotation relies on that to notice a missing direction. Equality
 * is exact, while Approximately allows a tolerance on each component.
 */
using System.Globalization;

namespace Host;

/// <summary>
/// A three-component vector of the host's world (y up, z forward).
/// </summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    /// <summary>
    /// Quaternion.Euler yaws about Up, pitches about Right and rolls about Forward, so changing
    /// these axes changes what its angles mean.
    /// </summary>
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    public readonly float SqrMagnitude => (X * X) + (Y * Y) + (Z * Z);

    public readonly Vector3 Normalized
    {
        get
        {
            var m = Magnitude;
            // Up to a length of 1e-5 the result is Zero, so its squared length is either 0 or
            // about 1.
            return m > 1e-5f ? this / m : Zero;
        }
    }

    public static float Dot(Vector3 a, Vector3 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z);

    /// <summary>
    /// The order matters, since swapping the operands flips the sign: Up cross Forward is Right,
    /// and Right cross Up is Forward. Parallel or zero operands give Zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new((a.Y * b.Z) - (a.Z * b.Y), (a.Z * b.X) - (a.X * b.Z), (a.X * b.Y) - (a.Y * b.X));

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;
    /// <summary>
    /// Clamping t prevents overshoot: t = -0.5 gives a.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    // Component-wise product.
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var sq = v.SqrMagnitude;
        // Scales only when too long, so a zero vector with limit 0 never reaches the division. (0,
        // 3, 4) with limit 1 becomes (0, 0.6, 0.8).
        return sq > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(sq)) : v;
    }

    // True when every component differs by less than a small tolerance.
    public static bool Approximately(Vector3 a, Vector3 b, float tolerance = 1e-4f) =>
        MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance && MathF.Abs(a.Z - b.Z) < tolerance;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3 operator *(Vector3 a, float s) => new(a.X * s, a.Y * s, a.Z * s);
    public static Vector3 operator *(float s, Vector3 a) => new(a.X * s, a.Y * s, a.Z * s);
    public static Vector3 operator /(Vector3 a, float s) => new(a.X / s, a.Y / s, a.Z / s);
    public static bool operator ==(Vector3 a, Vector3 b) => a.Equals(b);
    public static bool operator !=(Vector3 a, Vector3 b) => !a.Equals(b);

    /// <summary>
    /// Exact, so results that differ by rounding are unequal; use Approximately for computed
    /// values.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X == other.X && Y == other.Y && Z == other.Z;
    public override readonly bool Equals(object? obj) => obj is Vector3 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z})");
}
