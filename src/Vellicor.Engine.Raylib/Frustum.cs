/*
 * Takes the clip planes out of a view-projection matrix and tests boxes against them.
 */
namespace Vellicor.Engine.RaylibBackend;

/// <summary>The six planes of a view-projection matrix, for bounds tests.</summary>
internal struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    /// <summary>
    /// A point is in view when -w &lt;= x &lt;= w, and likewise for y and z; each half of that is
    /// one plane, the fourth row plus or minus another row.
    /// </summary>
    internal static Frustum From(in Matrix4x4 m)
    {
        var r0 = m.GetRow(0);
        var r1 = m.GetRow(1);
        var r2 = m.GetRow(2);
        var r3 = m.GetRow(3);
        return new Frustum { p0 = r3 + r0, p1 = r3 - r0, p2 = r3 + r1, p3 = r3 - r1, p4 = r3 + r2, p5 = r3 - r2 };
    }

    internal readonly bool Sees(in Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    /// <summary>
    /// r is the box's reach towards the plane. With plane (1, 0, 0, 1), centre x -1.5 and extent 1,
    /// the sum is -1.5 + 1 + 1 = 0.5, so the box still counts as inside.
    /// </summary>
    static bool Inside(Vector4 p, in Bounds b)
    {
        var c = b.center;
        var e = b.extents;
        var r = Mathf.Abs(p.x) * e.x + Mathf.Abs(p.y) * e.y + Mathf.Abs(p.z) * e.z;
        return p.x * c.x + p.y * c.y + p.z * c.z + p.w + r >= 0f;
    }
}
