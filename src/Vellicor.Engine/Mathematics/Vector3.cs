/*
 * Implements a three-component float vector: arithmetic, projection, rotation between directions,
 * damped motion and building perpendicular axes. Most operations are static and return new values;
 * Set, Scale and Normalize on an instance change it in place, and SmoothDamp and OrthoNormalize
 * also write through ref parameters. Slerp and RotateTowards split vectors into length and unit
 * direction, then share RotateDirection for the turn. Near-zero lengths are handled before a
 * division, usually by returning zero or falling back to straight-line motion. Vector2 uses the
 * constants, the conversions and SmoothDamp from here.
 */
using System.Globalization;

namespace Vellicor.Engine;

[Serializable]
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>
    /// Lengths at or below this are normalised to zero, by Vector2 as well, so changing it affects
    /// both types.
    /// </summary>
    internal const float EPSILON = 0.00001f;
    /// <summary>
    /// Compared with squared distances, so it stands for a distance of about 0.00001.
    /// </summary>
    internal const float EQUALITY_SQR_DISTANCE = 9.99999944E-11f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index.");
            }
        }
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Normalize() => this = Normalize(this);

    public static Vector3 Normalize(Vector3 value)
    {
        var mag = value.magnitude;
        // Returning exactly zero for tiny input lets callers such as OrthoNormalize detect a
        // missing direction by comparing with zero.
        return mag > EPSILON ? value / mag : zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The order of arguments sets the sign: right with up gives forward, up with right gives back.
    /// The result shrinks to zero as the inputs become parallel.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.sqrMagnitude;
        // The zero test keeps the division below from being 0 / 0. With a delta of (3, 0, 4),
        // length 5, and a limit of 2, the step is (1.2, 0, 1.6).
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        // Without the clamp, rounding past 1 or -1 would make Acos return NaN for parallel
        // vectors.
        var dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.RAD2DEG;
    }

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // The axis only chooses which side is positive, so its length does not matter. Right to up
        // is +90 around forward and -90 around back.
        return Dot(axis, Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqr = onNormal.sqrMagnitude;
        if (sqr < Mathf.EPSILON) return zero;
        // Dividing by the squared length lets onNormal have any usable length: (3, 4, 0) onto (2,
        // 0, 0) gives 6 / 4 = 1.5, and so (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// A near-zero planeNormal projects to zero, so the vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) =>
        inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// Changes this vector in place, unlike the static overload, which returns a new one.
    /// </summary>
    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        if (sqr <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqr) * maxLength;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // With no time elapsed, the position and the caller's velocity both stay as they are.
        if (deltaTime <= 0f) return current;
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e to the power -x without calling Exp: at x = 1 it gives 1 / 2.715, about
        // 0.368.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var goal = target;
        // Limiting the gap to maxSpeed * smoothTime limits the speed. The working target moves
        // closer to match, while goal keeps the real one for the overshoot test; an infinite
        // maxSpeed changes nothing.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        // Must be computed before the velocity is overwritten, as the output needs the old one.
        // From 0 to 10 at rest, with smoothTime 1 and deltaTime 0.5, temp is -10, the new velocity
        // about 7.37 and the output about 2.63.
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // A positive dot product means the output lies beyond the goal, so it snaps there and
        // stops instead of swinging back.
        if (Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            currentVelocity = zero;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float deltaTime) => SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        var fromMag = current.magnitude;
        var toMag = target.magnitude;
        var newMag = Mathf.MoveTowards(fromMag, toMag, maxMagnitudeDelta);
        // A near-zero vector has no direction to turn, so this moves in a straight line.
        if (fromMag < EPSILON || toMag < EPSILON) return MoveTowards(current, target, maxMagnitudeDelta);
        var from = current / fromMag;
        var to = target / toMag;
        var angle = MathF.Acos(Mathf.Clamp(Dot(from, to), -1f, 1f));
        // The directions already match, and their cross product would be too small to give a
        // rotation axis.
        if (angle < 1e-6f) return to * newMag;
        // Min ends the turn at the target; a negative maxRadiansDelta passes through and turns
        // away from it.
        var step = MathF.Min(angle, maxRadiansDelta);
        return RotateDirection(from, to, angle, step) * newMag;
    }

    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Interpolates angle and length separately: halfway from (2, 0, 0) to (0, 4, 0) lies at 45
    /// degrees with length 3, about (2.12, 2.12, 0).
    /// </summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        var aMag = a.magnitude;
        var bMag = b.magnitude;
        if (aMag < EPSILON || bMag < EPSILON) return LerpUnclamped(a, b, t);
        var from = a / aMag;
        var to = b / bMag;
        var angle = MathF.Acos(Mathf.Clamp(Dot(from, to), -1f, 1f));
        var mag = aMag + (bMag - aMag) * t;
        if (angle < 1e-6f) return LerpUnclamped(from, to, t).normalized * mag;
        return RotateDirection(from, to, angle, angle * t) * mag;
    }

    // Turns unit `from` by `step` radians in the plane through `to`; an opposite `to` picks any perpendicular plane.
    private static Vector3 RotateDirection(Vector3 from, Vector3 to, float angle, float step)
    {
        var axis = Cross(from, to);
        if (axis.sqrMagnitude < 1e-12f || angle > MathF.PI - 1e-5f)
        {
            // Parallel or opposite inputs define no plane. Testing from.x picks a helper axis that
            // is not nearly parallel to from, so this cross product keeps a usable length.
            axis = Cross(from, MathF.Abs(from.x) < 0.9f ? right : up);
        }
        axis.Normalize();
        // Axis and from are perpendicular unit vectors, so side is a unit vector a quarter turn
        // from from. A step of 0 returns from, and a step of half pi returns side.
        var side = Cross(axis, from);
        return from * MathF.Cos(step) + side * MathF.Sin(step);
    }

    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = Normalize(normal);
        if (normal == zero) normal = forward;
        // Removes the part of tangent along normal, so normal must be final by now. A tangent
        // parallel to it leaves nothing, and the next line picks a perpendicular one.
        tangent = Normalize(tangent - Project(tangent, normal));
        if (tangent == zero) tangent = Normalize(Cross(normal, MathF.Abs(normal.x) < 0.9f ? right : up));
    }

    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent, ref Vector3 binormal)
    {
        OrthoNormalize(ref normal, ref tangent);
        var b = binormal - Project(binormal, normal) - Project(binormal, tangent);
        var cross = Cross(normal, tangent);
        // Only two opposite directions are perpendicular to both other axes, so the incoming
        // binormal merely chooses the sign, which preserves handedness. When nothing usable is
        // left of it, the plain cross product is taken.
        binormal = b.sqrMagnitude < EPSILON * EPSILON ? cross : (Dot(b, cross) < 0f ? -cross : cross);
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < EQUALITY_SQR_DISTANCE;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Being implicit, this drops z without a cast wherever a Vector2 is expected.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format = string.IsNullOrEmpty(format) ? "F2" : format;
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";
    }
}
