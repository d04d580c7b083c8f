/*
 * Represents rotations as quaternions and builds them from angles, axes, directions or other
 * rotations. Euler composes three AngleAxis results, while LookRotation goes through
 * QuaternionEuler.FromBasis, falling back to FromToRotation when its up vector is no help. The
 * interpolating methods end in Normalize, so rounding does not build up in their results. Rotating
 * vectors, Dot and Angle assume unit length, and q and -q stand for the same rotation, which is
 * why several methods flip signs.
 */
using System.Globalization;

namespace Vellicor.Engine;

[Serializable]
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>
    /// Dot product above which two unit quaternions count as equal, which is a rotation of about
    /// 0.16 degrees between them.
    /// </summary>
    private const float EQUAL_DOT = 0.999999f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Quaternion index."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Quaternion index.");
            }
        }
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public readonly Quaternion normalized => Normalize(this);

    public Vector3 eulerAngles
    {
        // Angles come back in 0 to 360, so a value that was set may read back differently: -10
        // returns as about 350.
        readonly get => QuaternionEuler.ToEuler(this);
        set => this = Euler(value);
    }

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public void Normalize() => this = Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        var mag = MathF.Sqrt(Dot(q, q));
        // A quaternion too short to have a direction, such as the all-zero default value, becomes
        // the identity instead of dividing by almost zero.
        return mag < Mathf.EPSILON ? identity : new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var mag = axis.magnitude;
        if (mag < Vector3.EPSILON) return identity;
        var half = angle * Mathf.DEG2RAD * 0.5f;
        // Dividing by the length here normalizes the axis in the same step. For 90 degrees about
        // (0, 2, 0), y and w both come out near 0.7071.
        var s = MathF.Sin(half) / mag;
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(half));
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        var q = Normalize(this);
        // Picks the sign with w at or above 0, which keeps the angle within 0 to 180 degrees.
        if (q.w < 0f) q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.RAD2DEG;
        // This is the sine of the half angle. Near 0 there is hardly any rotation and the division
        // would blow up, so an arbitrary unit axis is returned.
        var s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        axis = s < 1e-6f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    // Roll about z first, then pitch about x, then yaw about y.
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f == Vector3.zero) return identity;
        var r = Vector3.Cross(upwards, f).normalized;
        // Up is zero or parallel to forward, so it fixes no right-hand direction; the shortest
        // turn from +z is used instead.
        if (r == Vector3.zero) return FromToRotation(Vector3.forward, f);
        // Needs no normalizing, as f and r are perpendicular unit vectors. It is upwards with its
        // part along f removed.
        var u = Vector3.Cross(f, r);
        return QuaternionEuler.FromBasis(r, u, f);
    }

    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        var from = fromDirection.normalized;
        var to = toDirection.normalized;
        if (from == Vector3.zero || to == Vector3.zero) return identity;
        var dot = Vector3.Dot(from, to);
        // For opposite directions the cross product and 1 + dot both approach zero. A half turn
        // about any perpendicular axis is right, and testing x avoids crossing with a nearly
        // parallel vector.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(from, MathF.Abs(from.x) < 0.9f ? Vector3.right : Vector3.up);
            return AngleAxis(180f, axis);
        }
        var c = Vector3.Cross(from, to);
        // Cross and 1 + dot are sine and cosine of the half angle times a common factor, which
        // Normalize removes. At 90 degrees both have size 1, giving 0.7071 each.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + dot));
    }

    public static Quaternion Inverse(Quaternion rotation)
    {
        var sqr = Dot(rotation, rotation);
        if (sqr < Mathf.EPSILON) return identity;
        // The conjugate over the squared length, so the inverse also holds for quaternions that
        // are not unit length.
        return new Quaternion(-rotation.x / sqr, -rotation.y / sqr, -rotation.z / sqr, rotation.w / sqr);
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var dot = Dot(a, b);
        // Negating b keeps its rotation but makes the blend take the shorter way round.
        if (dot < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }
        // For nearly equal rotations sin(theta) is close to 0 and the weights below would lose
        // precision, while a straight blend is almost identical.
        if (dot > 0.9995f) return LerpUnclamped(a, b, t);
        var theta = MathF.Acos(MathF.Min(dot, 1f));
        var sin = MathF.Sin(theta);
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        // Follows the same arc as Slerp but at an uneven speed, because the straight line is
        // normalized afterwards.
        return LerpUnclamped(a, b, Mathf.Clamp01(t));
    }

    private static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => Normalize(new Quaternion(
        a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        // Avoids dividing by zero and lands exactly on the target. Otherwise, 90 degrees apart
        // with a limit of 30 gives t = 1/3, and the cap at 1 prevents overshooting.
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation; the cap keeps rounding from pushing
        // Acos out of its domain.
        var dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > EQUAL_DOT ? 0f : MathF.Acos(dot) * 2f * Mathf.RAD2DEG;
    }

    /// <summary>
    /// The product a * b applies b first and then a, which is the order Euler relies on.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w(u x v) + 2u x (u x v), with u the vector part.
        var u = new Vector3(q.x, q.y, q.z);
        var t = 2f * Vector3.Cross(u, v);
        return v + q.w * t + Vector3.Cross(u, t);
    }

    /// <summary>
    /// Tolerant, and unlike Angle it tells q from -q, as their dot product is -1. Equals is exact
    /// instead, so that it agrees with GetHashCode.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > EQUAL_DOT;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format = string.IsNullOrEmpty(format) ? "F5" : format;
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)}, {w.ToString(format, formatProvider)})";
    }
}
