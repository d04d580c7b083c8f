namespace Vellicor.Road;

/// <summary>Plane geometry on x and z that the road queries need; kept here until the shared vector helpers land.</summary>
internal static class RoadMath
{
    /// <summary>Positive when p lies on the forward side of the line from left to right (driving along +z with left at -x).</summary>
    public static float SideXZ(Vector3 p, Vector3 left, Vector3 right) =>
        (p.z - left.z) * (right.x - left.x) - (p.x - left.x) * (right.z - left.z);

    public static bool IsLeftOfLineXZ(Vector3 p, Vector3 left, Vector3 right) => SideXZ(p, left, right) > 0f;

    /// <summary>Intersects segment a-b with segment c-d on x and z; both ends inclusive, parallel or NaN never meet.</summary>
    public static bool SegmentIntersectionXZ(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 hit)
    {
        var den = (b.x - a.x) * (d.z - c.z) - (b.z - a.z) * (d.x - c.x);
        var t = ((a.z - c.z) * (d.x - c.x) - (a.x - c.x) * (d.z - c.z)) / den;
        var u = ((b.x - a.x) * (a.z - c.z) - (b.z - a.z) * (a.x - c.x)) / den;
        // Comparisons with NaN are false, which also rejects a zero denominator.
        if (den != 0f && t >= 0f && t <= 1f && u >= 0f && u <= 1f)
        {
            hit = new Vector3(a.x + (b.x - a.x) * t, 0f, a.z + (b.z - a.z) * t);
            return true;
        }
        hit = default;
        return false;
    }

    public static float DistanceXZ(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
