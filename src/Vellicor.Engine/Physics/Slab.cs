using System.Runtime.CompilerServices;
using Jitter2.LinearMath;
using NVector3 = System.Numerics.Vector3;

namespace Vellicor.Engine;

/// <summary>Ray against axis-aligned boxes by slabs, three axes at once.</summary>
internal static class Slab
{
    /// <summary>Inverse direction, with zero components nudged so no slab test meets 0 times infinity.</summary>
    public static Vector3 Inverse(Vector3 d) => new(1f / Nudge(d.x), 1f / Nudge(d.y), 1f / Nudge(d.z));

    static float Nudge(float v) => MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v;

    // Both are three floats in a row, so they are read in place as the SIMD type.
    public static ref readonly NVector3 AsNumerics(in Vector3 v) => ref Unsafe.As<Vector3, NVector3>(ref Unsafe.AsRef(in v));

    public static ref readonly NVector3 AsNumerics(in JVector v) => ref Unsafe.As<JVector, NVector3>(ref Unsafe.AsRef(in v));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Hit(in NVector3 min, in NVector3 max, in NVector3 origin, in NVector3 inv, float maxT, out float entry)
    {
        // The native min and max skip the NaN and signed-zero care, which finite rays and boxes never need.
        var t0 = (min - origin) * inv;
        var t1 = (max - origin) * inv;
        var lo = NVector3.MinNative(t0, t1);
        var hi = NVector3.MaxNative(t0, t1);
        var near = float.MaxNative(float.MaxNative(lo.X, lo.Y), float.MaxNative(lo.Z, 0f));
        var far = float.MinNative(float.MinNative(hi.X, hi.Y), float.MinNative(hi.Z, maxT));
        entry = near <= far ? near : float.PositiveInfinity;
        return near <= far;
    }
}
