/*
 * Builds, combines and applies rotations stored as four floats. AngleAxis is the base: Euler
 * multiplies three of its results, and EulerAngles takes a rotation apart again in the matching
 * order. Products read right to left, so in a * b the rotation b acts first. Rotating a vector
 * assumes unit length, while EulerAngles and Angle normalize their inputs themselves. A default
 * value is all zeros, not Identity; Normalized and Inverse turn it into Identity.
 */
using System.Globalization;

namespace Host;

/// <summary>
/// A rotation. Euler angles are in degrees and applied about z, then x, then y
/// (roll, pitch, yaw), so a yaw about y turns the forward axis in the ground plane.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The axis may have any length above the Normalized threshold. The half angle is used because
    /// applying a quaternion to a vector counts it twice: 90 degrees about Up gives (0, 0.707, 0,
    /// 0.707).
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = axis.Normalized;
        var half = degrees * DegToRad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, MathF.Cos(half));
    }

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.Up) * AngleAxis(x, Vector3.Right) * AngleAxis(z, Vector3.Forward);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    // Euler angles in degrees, each in [0, 360).
    public readonly Vector3 EulerAngles
    {
        get
        {
            var q = Normalized;
            // Sine of the pitch, read from the product order in Euler; another order there would
            // need other formulas here.
            var sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
            float x, y, z;
            if (MathF.Abs(sinX) < 0.99999f)
            {
                x = MathF.Asin(sinX);
                y = MathF.Atan2(2f * ((q.X * q.Z) + (q.W * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
                z = MathF.Atan2(2f * ((q.X * q.Y) + (q.W * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
            }
            else
            {
                // Gimbal lock: roll folds into yaw.
                x = MathF.CopySign(MathF.PI / 2f, sinX);
                // Within about 0.26 degrees of straight up or down, yaw and roll turn about the
                // same line, so their combined turn is reported as yaw and pitch snaps to 90 or
                // 270.
                y = MathF.Atan2(-2f * ((q.X * q.Z) - (q.W * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));
                z = 0f;
            }

            return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
        }
    }

    public readonly Quaternion Normalized
    {
        get
        {
            var m = MathF.Sqrt((X * X) + (Y * Y) + (Z * Z) + (W * W));
            return m > 1e-8f ? new Quaternion(X / m, Y / m, Z / m, W / m) : Identity;
        }
    }

    public static Quaternion Inverse(Quaternion q)
    {
        // Dividing the conjugate by the squared length undoes q even when it is not of unit
        // length.
        var sq = (q.X * q.X) + (q.Y * q.Y) + (q.Z * q.Z) + (q.W * q.W);
        return sq > 1e-12f ? new Quaternion(-q.X / sq, -q.Y / sq, -q.Z / sq, q.W / sq) : Identity;
    }

    public static float Dot(Quaternion a, Quaternion b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W);

    // The angle in degrees between two rotations.
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence Abs. Min keeps rounding above 1 from making Acos
        // return NaN. A dot of 0.7071 gives 2 * 45 = 90 degrees.
        var d = MathF.Min(MathF.Abs(Dot(a.Normalized, b.Normalized)), 1f);
        return 2f * MathF.Acos(d) * RadToDeg;
    }

    // A rotation whose forward axis points along forward, keeping up as close to up as it can.
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized;
        if (f.SqrMagnitude < 1e-10f)
        {
            return Identity;
        }

        var r = Vector3.Cross(up, f).Normalized;
        // Up is parallel to f or zero, so it gives no right axis. Looking along (0, 1, 0), the
        // cross with Forward gives (-1, 0, 0).
        if (r.SqrMagnitude < 1e-10f)
        {
            r = Vector3.Cross(Vector3.Forward, f).Normalized;
        }

        var u = Vector3.Cross(f, r);
        float m00 = r.X, m01 = u.X, m02 = f.X;
        float m10 = r.Y, m11 = u.Y, m12 = f.Y;
        float m20 = r.Z, m21 = u.Z, m22 = f.Z;
        var trace = m00 + m11 + m22;
        // The matrix columns are right, up and forward. Here s is four times W: forward (1, 0, 0)
        // has trace 1, so s is 2.83 and Y and W are both 0.707.
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            return new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s).Normalized;
        }

        // With no positive trace W may be near zero, so the largest diagonal entry picks the
        // component to divide by. Forward (0, 0, -1) has diagonal -1, 1, -1 and takes the m11
        // branch, giving Y = 1.
        if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            return new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s).Normalized;
        }

        if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            return new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s).Normalized;
        }

        var t = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
        return new Quaternion((m02 + m20) / t, (m12 + m21) / t, 0.25f * t, (m10 - m01) / t).Normalized;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        (a.W * b.X) + (a.X * b.W) + (a.Y * b.Z) - (a.Z * b.Y),
        (a.W * b.Y) - (a.X * b.Z) + (a.Y * b.W) + (a.Z * b.X),
        (a.W * b.Z) + (a.X * b.Y) - (a.Y * b.X) + (a.Z * b.W),
        (a.W * b.W) - (a.X * b.X) - (a.Y * b.Y) - (a.Z * b.Z));

    /// <summary>
    /// Expanded form of q * v * inverse(q), valid for a unit q; it saves two full products.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var u = new Vector3(q.X, q.Y, q.Z);
        var t = 2f * Vector3.Cross(u, v);
        return v + (q.W * t) + Vector3.Cross(u, t);
    }

    /// <summary>
    /// Exact comparison by component, so q and -q differ here although Angle between them is 0.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);

    public readonly bool Equals(Quaternion other) => X == other.X && Y == other.Y && Z == other.Z && W == other.W;
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z}, {W})");

    private static float Wrap(float degrees)
    {
        // The % operator keeps the sign, so -30 becomes 330. A tiny negative would land just under
        // 360 and is returned as 0.
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d >= 359.9999f ? 0f : d;
    }
}
