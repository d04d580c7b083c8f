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
        t = t > 1f ? 1f : t < 0f ? 0f : t;
        return new Vector2(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    }

    public static float SideValue(Vector2 a, Vector2 b, Vector2 c) =>
        (a.x - c.x) * (b.y - c.y) - (b.x - c.x) * (a.y - c.y);

    public static bool IsLeftOfLine(Vector2 p, Vector2 a, Vector2 b) =>
        (p.y - a.y) * (b.x - a.x) - (p.x - a.x) * (b.y - a.y) > 0f;

    public static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Geometry2.SameSide(p.x, p.y, a.x, a.y, b.x, b.y, c.x, c.y);

    public static bool PointInQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        PointInTriangle(p, a, b, c) || PointInTriangle(p, a, c, d);

    public static bool SegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 point)
    {
        point = default;
        if (!Geometry2.Segments(p1.x, p1.y, p2.x, p2.y, p3.x, p3.y, p4.x, p4.y, out var u, out var v)) return false;
        point = new Vector2(u, v);
        return true;
    }
}

/// <summary>The two-coordinate tests shared by the XY, XZ and plane forms.</summary>
internal static class Geometry2
{
    static float Side(float pu, float pv, float au, float av, float bu, float bv) =>
        (pu - bu) * (av - bv) - (au - bu) * (pv - bv);

    /// <summary>All three side values negative, or none: an edge point counts as inside for one winding.</summary>
    internal static bool SameSide(float pu, float pv, float au, float av, float bu, float bv, float cu, float cv)
    {
        var b1 = Side(pu, pv, au, av, bu, bv) < 0f;
        var b2 = Side(pu, pv, bu, bv, cu, cv) < 0f;
        var b3 = Side(pu, pv, cu, cv, au, av) < 0f;
        return b1 == b2 && b2 == b3;
    }

    /// <summary>Segment p1-p2 against p3-p4, both ends included; parallel segments never meet.</summary>
    internal static bool Segments(float p1u, float p1v, float p2u, float p2v, float p3u, float p3v, float p4u, float p4v,
        out float u, out float v)
    {
        u = v = 0f;
        var d1u = p2u - p1u;
        var d1v = p2v - p1v;
        var d2u = p4u - p3u;
        var d2v = p4v - p3v;
        var denominator = d1u * d2v - d1v * d2u;
        var t = ((p1v - p3v) * d2u - (p1u - p3u) * d2v) / denominator;
        if (t > 1f || t < 0f || float.IsNaN(t)) return false;
        var s = (d1u * (p1v - p3v) - d1v * (p1u - p3u)) / denominator;
        if (s < 0f || s > 1f || float.IsNaN(s)) return false;
        u = p1u + d1u * t;
        v = p1v + d1v * t;
        return true;
    }
}
