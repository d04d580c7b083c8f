/*
 * Supplies direction constants and vector arithmetic, with y as height and z as forward.
 * SignedAngle is built on Cross and Dot, while the triangle and segment tests choose two of the
 * three coordinates and pass them to Geometry2. The XY forms ignore z as the XZ forms ignore y.
 * The methods keep no state, and inputs are passed by value except for the intersection point.
 */
namespace Vellicor.Core;

/// <summary>Vector3 constants and geometry; the XZ forms work on the ground plane and ignore height.</summary>
public static class Vector3Math
{
    public static readonly Vector3 back = new(0f, 0f, -1f);
    public static readonly Vector3 down = new(0f, -1f, 0f);
    public static readonly Vector3 forward = new(0f, 0f, 1f);
    public static readonly Vector3 left = new(-1f, 0f, 0f);
    public static readonly Vector3 one = new(1f, 1f, 1f);
    public static readonly Vector3 right = new(1f, 0f, 0f);
    public static readonly Vector3 up = new(0f, 1f, 0f);
    public static readonly Vector3 zero = new(0f, 0f, 0f);

    /// <summary>
    /// 180 divided by pi, for turning the radians of Atan2 into degrees.
    /// </summary>
    const float RAD_TO_DEG = 57.29578f;

    public static Vector3 RandomInBox(Vector3 min, Vector3 max, bool uniform)
    {
        var x = Random.Range(min.x, max.x);
        // One draw from the x range serves all three components, and the y and z ranges are
        // ignored; this keeps a random scale in proportion.
        if (uniform) return new Vector3(x, x, x);
        var y = Random.Range(min.y, max.y);
        var z = Random.Range(min.z, max.z);
        return new Vector3(x, y, z);
    }

    public static Vector3 RandomFull()
    {
        var x = Random.Range(-float.MaxValue, float.MaxValue);
        var y = Random.Range(-float.MaxValue, float.MaxValue);
        var z = Random.Range(-float.MaxValue, float.MaxValue);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// The vector must not have zero length, since the division would then yield NaN components.
    /// (3, 0, 4) has length 5 and becomes (0.6, 0, 0.8).
    /// </summary>
    public static Vector3 Normalize(Vector3 v)
    {
        var inv = 1f / MathF.Sqrt(v.x * v.x + v.y * v.y + v.z * v.z);
        return new Vector3(v.x * inv, v.y * inv, v.z * inv);
    }

    /// <summary>A quarter turn about the up axis: forward becomes right.</summary>
    public static Vector3 RotateRight90(Vector3 v) => new(v.z, v.y, -v.x);

    /// <summary>
    /// Brings angles from 0 to 360 into the range above -180 up to 180: 270 becomes -90, while 180
    /// stays. One turn at most is taken off, and negative angles pass unchanged.
    /// </summary>
    public static Vector3 WrapAngles(Vector3 e) =>
        new(e.x > 180f ? e.x - 360f : e.x, e.y > 180f ? e.y - 360f : e.y, e.z > 180f ? e.z - 360f : e.z);

    /// <summary>
    /// The lengths of from and to cancel out in Atan2, so they need not be normalised, but the axis
    /// must have unit length and stand at right angles to both for a true angle. Forward to right
    /// about up gives 90; swapping from and to gives -90.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        MathF.Atan2(Dot(axis, Cross(from, to)), Dot(from, to)) * RAD_TO_DEG;

    /// <summary>
    /// The order matters: right with up gives forward, and up with right gives back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        // Clamped, so the result does not go past a or b.
        t = t > 1f ? 1f : t < 0f ? 0f : t;
        return new Vector3(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    }

    /// <summary>Each component steps towards its target separately and stops on it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        new(FloatMath.MoveTowards(from.x, to.x, step), FloatMath.MoveTowards(from.y, to.y, step),
            FloatMath.MoveTowards(from.z, to.z, step));

    /// <summary>Whether p lies left of the line from a to b seen from above; on the line is not left.</summary>
    public static bool IsLeftOfLineXZ(Vector3 p, Vector3 a, Vector3 b) =>
        (p.z - a.z) * (b.x - a.x) - (p.x - a.x) * (b.z - a.z) > 0f;

    /// <summary>The segment test on x and z; writes only x and z of the point.</summary>
    public static bool SegmentIntersectionXZ(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, ref Vector3 point)
    {
        // On a miss the caller's point is left untouched, whereas Vector2Math.SegmentIntersection
        // sets it to zero.
        if (!Geometry2.Segments(p1.x, p1.z, p2.x, p2.z, p3.x, p3.z, p4.x, p4.z, out var x, out var z)) return false;
        point.x = x;
        point.z = z;
        return true;
    }

    public static bool PointInTriangleXY(Vector3 p, Vector3 a, Vector3 b, Vector3 c) =>
        Geometry2.SameSide(p.x, p.y, a.x, a.y, b.x, b.y, c.x, c.y);

    public static bool PointInTriangleXZ(Vector3 p, Vector3 a, Vector3 b, Vector3 c) =>
        Geometry2.SameSide(p.x, p.z, a.x, a.z, b.x, b.z, c.x, c.z);

    /// <summary>
    /// Two triangles sharing the diagonal from a to c, so the corners must follow the outline in
    /// order.
    /// </summary>
    public static bool PointInQuadXY(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        PointInTriangleXY(p, a, b, c) || PointInTriangleXY(p, a, c, d);
}

public static class Vector4Constants
{
    public static readonly Vector4 zero = new(0f, 0f, 0f, 0f);
}
