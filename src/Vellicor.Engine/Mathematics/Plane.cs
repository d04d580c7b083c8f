/*
 * Describes a plane by a normal and an offset, such that Dot(normal, p) + distance is 0 for points
 * on it. The side, closest-point and distance queries rest on that signed sum, which is a true
 * distance only while the normal has length 1.
 */
using System.Globalization;

namespace Vellicor.Engine;

[Serializable]
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.normalized;
        // A plane facing up through (0, 3, 0) gets distance -3, so (0, 5, 0) measures 2.
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        // Only the normal is rescaled; d must already be measured along the unit normal.
        normal = inNormal.normalized;
        distance = d;
    }

    // Normal follows the winding a -> b -> c: normalize(cross(b - a, c - a)).
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        normal = Vector3.Cross(b - a, c - a).normalized;
        distance = -Vector3.Dot(normal, a);
    }

    /// <summary>
    /// Negating both keeps the same points on the plane and swaps its sides.
    /// </summary>
    public readonly Plane flipped => new() { normal = -normal, distance = -distance };

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;
    /// <summary>
    /// A point exactly on the plane counts as the negative side.
    /// </summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;
    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    // False for rays parallel to the plane or pointing away; `enter` is then 0 or the negative hit distance.
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.direction, normal);
        var toPlane = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(along) < 1e-7f)
        {
            enter = 0f;
            return false;
        }
        // From (0, 5, 0) straight down onto the ground plane, -5 / -1 gives 5. A start on the
        // plane gives 0 and so false.
        enter = toPlane / along;
        return enter > 0f;
    }

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(normal:{normal}, distance:{distance:F2})");
}
