using System.Runtime.CompilerServices;

namespace Vellicor.Engine;

/// <summary>A box centred on the origin along the axes, against a triangle: the separating-axis test and a contact
/// point. A bike resting on the road meets a dozen road triangles every step, so this replaces a general convex
/// solver per triangle.</summary>
internal static class BoxTriangle
{
    /// <summary>Whether the box of half extents <paramref name="half"/> and the triangle overlap or touch.</summary>
    public static bool Overlap(Vector3 half, Vector3 a, Vector3 b, Vector3 c)
    {
        // The box's own axes: the triangle's bounds against the box.
        if (Apart(a.x, b.x, c.x, half.x) || Apart(a.y, b.y, c.y, half.y) || Apart(a.z, b.z, c.z, half.z)) return false;
        Vector3 e0 = b - a, e1 = c - b, e2 = a - c;
        // The triangle's plane.
        var n = Vector3.Cross(e0, e1);
        if (MathF.Abs(Vector3.Dot(n, a)) > Radius(half, n)) return false;
        // Each box axis crossed with each edge.
        return !(Separates(new Vector3(0f, -e0.z, e0.y), half, a, b, c) || Separates(new Vector3(0f, -e1.z, e1.y), half, a, b, c)
            || Separates(new Vector3(0f, -e2.z, e2.y), half, a, b, c) || Separates(new Vector3(e0.z, 0f, -e0.x), half, a, b, c)
            || Separates(new Vector3(e1.z, 0f, -e1.x), half, a, b, c) || Separates(new Vector3(e2.z, 0f, -e2.x), half, a, b, c)
            || Separates(new Vector3(-e0.y, e0.x, 0f), half, a, b, c) || Separates(new Vector3(-e1.y, e1.x, 0f), half, a, b, c)
            || Separates(new Vector3(-e2.y, e2.x, 0f), half, a, b, c));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Apart(float a, float b, float c, float half) =>
        MathF.Min(a, MathF.Min(b, c)) > half || MathF.Max(a, MathF.Max(b, c)) < -half;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Radius(Vector3 half, Vector3 axis) =>
        half.x * MathF.Abs(axis.x) + half.y * MathF.Abs(axis.y) + half.z * MathF.Abs(axis.z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Separates(Vector3 axis, Vector3 half, Vector3 a, Vector3 b, Vector3 c)
    {
        float pa = Vector3.Dot(axis, a), pb = Vector3.Dot(axis, b), pc = Vector3.Dot(axis, c);
        var r = Radius(half, axis);
        return MathF.Min(pa, MathF.Min(pb, pc)) > r || MathF.Max(pa, MathF.Max(pb, pc)) < -r;
    }

    /// <summary>Where the box meets the triangle: over the triangle, below the box's corners that lie behind its front
    /// face, halfway through <paramref name="depth"/>.</summary>
    public static Vector3 ContactPoint(Vector3 half, Vector3 a, Vector3 b, Vector3 c, Vector3 front, float depth)
    {
        var sum = Vector3.zero;
        var behind = 0;
        for (var k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? -half.x : half.x, (k & 2) == 0 ? -half.y : half.y, (k & 4) == 0 ? -half.z : half.z);
            if (Vector3.Dot(a - corner, front) <= 0f) continue;
            sum += corner;
            behind++;
        }
        // The deepest corner, should rounding leave none behind.
        var under = behind > 0
            ? sum / behind
            : new Vector3(-MathF.Sign(front.x) * half.x, -MathF.Sign(front.y) * half.y, -MathF.Sign(front.z) * half.z);
        return ClosestOnTriangle(under, a, b, c) - front * (depth * 0.5f);
    }

    // The point of the triangle nearest p, by the regions of its corners and edges.
    static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
