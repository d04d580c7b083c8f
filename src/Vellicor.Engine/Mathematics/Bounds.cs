/*
 * Describes an axis-aligned box by its centre and half size, with tests for points, other boxes
 * and rays. Size, min and max are computed from those two fields on each read, and setting a
 * corner goes through SetMinMax, which turns corners back into centre and extents. The tests
 * compare corners axis by axis and so expect extents that are not negative.
 */
using System.Globalization;

namespace Vellicor.Engine;

[Serializable]
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // Moves one corner and keeps the other, so centre and extents both change: 0..4 with min
        // set to 2 becomes centre 3, extents 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>
    /// Grows from the box as it stands; a default box is a point at the origin, so the origin stays
    /// inside the result.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        // Two opposite corners are enough, as they hold the lowest and highest value on each axis.
        Encapsulate(bounds.center - bounds.extents);
        Encapsulate(bounds.center + bounds.extents);
    }

    /// <summary>
    /// The amount is added to the full size: 2 moves each face out by 1 and leaves the centre.
    /// </summary>
    public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;
    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y
            && point.z >= lo.z && point.z <= hi.z;
    }

    /// <summary>
    /// Boxes that only touch count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds bounds)
    {
        Vector3 lo = min, hi = max, otherLo = bounds.min, otherHi = bounds.max;
        return lo.x <= otherHi.x && hi.x >= otherLo.x && lo.y <= otherHi.y && hi.y >= otherLo.y
            && lo.z <= otherHi.z && hi.z >= otherLo.z;
    }

    /// <summary>
    /// A point inside comes back unchanged, which makes SqrDistance 0 there.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    // Slab test; `distance` is where the ray enters, negative when it starts inside.
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        Vector3 lo = min, hi = max, origin = ray.origin, direction = ray.direction;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to this pair of faces would divide by about zero; it misses if it
            // starts outside them, otherwise the axis sets no limit.
            if (MathF.Abs(direction[axis]) < 1e-12f)
            {
                if (origin[axis] < lo[axis] || origin[axis] > hi[axis])
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var inv = 1f / direction[axis];
            var t0 = (lo[axis] - origin[axis]) * inv;
            var t1 = (hi[axis] - origin[axis]) * inv;
            // A negative direction meets the high face first, so the two are swapped to keep t0 as
            // the entry.
            if (t0 > t1) (t0, t1) = (t1, t0);
            tMin = MathF.Max(tMin, t0);
            tMax = MathF.Min(tMax, t1);
        }
        // Misses when the ray leaves one slab before entering another, or when the box lies wholly
        // behind it. For a box of -1..1, starting at x -5 along +x gives 4 to 6, so distance 4.
        if (tMax < tMin || tMax < 0f)
        {
            distance = 0f;
            return false;
        }
        distance = tMin;
        return true;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
