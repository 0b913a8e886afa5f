/*
 * Provides two-component arithmetic, where operations return new values and leave their operands
 * alone. Length-based helpers build on Magnitude and SqrMagnitude, and Distance and Lerp build on
 * the operators. Conversions link it to Vector3.
 */
using System.Globalization;

namespace Host;

/// <summary>
/// A two-component vector of the host's world and screen (pixels, x right, y down on screen).
/// </summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);

    public readonly float Magnitude => MathF.Sqrt((X * X) + (Y * Y));
    public readonly float SqrMagnitude => (X * X) + (Y * Y);

    public readonly Vector2 Normalized
    {
        get
        {
            var m = Magnitude;
            // Lengths up to 1e-5 give Zero instead of dividing by almost nothing, so a caller must
            // expect a result without direction.
            return m > 1e-5f ? new Vector2(X / m, Y / m) : Zero;
        }
    }

    public static float Dot(Vector2 a, Vector2 b) => (a.X * b.X) + (a.Y * b.Y);
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;
    /// <summary>
    /// Because t is clamped, the result stays between a and b: t = 1.5 gives the same as t = 1.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        var sq = v.SqrMagnitude;
        // Comparing squares spares the root for short vectors. (3, 4) with limit 2.5 has 25 >
        // 6.25, so it is scaled by 0.5 to (1.5, 2).
        return sq > maxLength * maxLength ? v * (maxLength / MathF.Sqrt(sq)) : v;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.X * s, a.Y * s);
    public static Vector2 operator *(float s, Vector2 a) => new(a.X * s, a.Y * s);
    public static Vector2 operator /(Vector2 a, float s) => new(a.X / s, a.Y / s);
    public static bool operator ==(Vector2 a, Vector2 b) => a.Equals(b);
    public static bool operator !=(Vector2 a, Vector2 b) => !a.Equals(b);

    /// <summary>
    /// Widening sets Z to 0 and is implicit; the way back drops Z, so it must be written as a cast.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);
    public static explicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public readonly bool Equals(Vector2 other) => X == other.X && Y == other.Y;
    public override readonly bool Equals(object? obj) => obj is Vector2 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
