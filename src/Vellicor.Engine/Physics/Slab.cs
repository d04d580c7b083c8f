using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>Ray against axis-aligned boxes by slabs.</summary>
internal static class Slab
{
    /// <summary>Inverse direction, with zero components nudged so no slab test meets 0 times infinity.</summary>
    public static Vector3 Inverse(Vector3 d) => new(1f / Nudge(d.x), 1f / Nudge(d.y), 1f / Nudge(d.z));

    static float Nudge(float v) => MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v;

    public static bool Hit(in JVector min, in JVector max, Vector3 origin, Vector3 inv, float maxT, out float entry) =>
        Hit(new Vector3(min.X, min.Y, min.Z), new Vector3(max.X, max.Y, max.Z), origin, inv, maxT, out entry);

    public static bool Hit(Vector3 min, Vector3 max, Vector3 origin, Vector3 inv, float maxT, out float entry)
    {
        var t0x = (min.x - origin.x) * inv.x;
        var t1x = (max.x - origin.x) * inv.x;
        var t0y = (min.y - origin.y) * inv.y;
        var t1y = (max.y - origin.y) * inv.y;
        var t0z = (min.z - origin.z) * inv.z;
        var t1z = (max.z - origin.z) * inv.z;
        var near = MathF.Max(MathF.Max(MathF.Min(t0x, t1x), MathF.Min(t0y, t1y)), MathF.Max(MathF.Min(t0z, t1z), 0f));
        var far = MathF.Min(MathF.Min(MathF.Max(t0x, t1x), MathF.Max(t0y, t1y)), MathF.Min(MathF.Max(t0z, t1z), maxT));
        entry = near <= far ? near : float.PositiveInfinity;
        return near <= far;
    }
}
