namespace Vellicor.Core;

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
