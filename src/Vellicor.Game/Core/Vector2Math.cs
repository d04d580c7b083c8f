/*
 * Supplies shared Vector2 constants and tests for points, lines and segments in the plane. The
 * triangle and segment tests hand their coordinates to Geometry2, and the quad test is built from
 * two triangle tests.
 */
namespace Vellicor.Core;

/// <summary>Vector2 constants and plane geometry.</summary>
public static class Vector2Math
{
    public static readonly Vector2 one = new(1f, 1f);
    public static readonly Vector2 right = new(1f, 0f);
    public static readonly Vector2 up = new(0f, 1f);
    public static readonly Vector2 zero = new(0f, 0f);
    public static readonly Vector2 quadUV00 = new(0f, 0f);
    public static readonly Vector2 quadUV10 = new(1f, 0f);
    public static readonly Vector2 quadUV01 = new(0f, 1f);
    public static readonly Vector2 quadUV11 = new(1f, 1f);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        // Clamped, so a t of 1.5 gives b and a negative t gives a.
        t = t > 1f ? 1f : t < 0f ? 0f : t;
        return new Vector2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    }

    /// <summary>
    /// Twice the signed area of the triangle: positive when a, b, c run counterclockwise, zero when
    /// they lie on one line. (0, 0), (1, 0), (0, 1) gives 1.
    /// </summary>
    public static float SideValue(Vector2 a, Vector2 b, Vector2 c) =>
        (a.x - c.x) * (b.y - c.y) - (b.x - c.x) * (a.y - c.y);

    /// <summary>
    /// A point exactly on the line gives 0 and does not count as left.
    /// </summary>
    public static bool IsLeftOfLine(Vector2 p, Vector2 a, Vector2 b) =>
        (p.y - a.y) * (b.x - a.x) - (p.x - a.x) * (b.y - a.y) > 0f;

    public static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Geometry2.SameSide(p.x, p.y, a.x, a.y, b.x, b.y, c.x, c.y);

    /// <summary>
    /// Split along the diagonal from a to c, so the corners must be given in order around the
    /// outline.
    /// </summary>
    public static bool PointInQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        PointInTriangle(p, a, b, c) || PointInTriangle(p, a, c, d);

    public static bool SegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 point)
    {
        // Without a hit the point stays at zero, so check the result before using it.
        point = default;
        if (!Geometry2.Segments(p1.x, p1.y, p2.x, p2.y, p3.x, p3.y, p4.x, p4.y, out var u, out var v)) return false;
        point = new Vector2(u, v);
        return true;
    }
}
