using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.LinearMath;
using NVector3 = System.Numerics.Vector3;

namespace Vellicor.Engine;

/// <summary>Ray against axis-aligned boxes by slabs, three axes at once.</summary>
internal static class Slab
{
    /// <summary>Inverse direction, with zero components nudged so no slab test meets 0 times infinity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static NVector3 Inverse(Vector3 d)
    {
        // All three at once: |v| below the nudge becomes the nudge with v's sign (+ for -0), as one by one would.
        var v = AsNumerics(d).AsVector128();
        var tiny = Vector128.Create(NUDGE);
        var nudged = Vector128.ConditionalSelect(Vector128.LessThan(v, Vector128<float>.Zero), -tiny, tiny);
        var safe = Vector128.ConditionalSelect(Vector128.LessThan(Vector128.Abs(v), tiny), nudged, v);
        return (Vector128<float>.One / safe).AsVector3();
    }

    const float NUDGE = 1e-20f;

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
